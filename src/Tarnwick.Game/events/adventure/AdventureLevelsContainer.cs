/*
 * Builds the adventure's scene with its level icons and small chests, and works out from the star
 * results in the profile how far the player has come. InitLevelIcons fills the icon list on which
 * the level and star counts rest, so the dialog calls it before asking for them. It also pays the
 * chest that has just been reached. The dialog then runs UpdateAdvChestReward each frame while it
 * is fully shown, which only plays the opening.
 */
namespace Tarnwick.Game;

/// <summary>The adventure's trail with its level icons and small chests.</summary>
public class AdventureLevelsContainer : Component
{
    public const string TemplatePath = DialogNames.Folder + "adv_levels/adv_levels_1";

    private const int PercentOfStarsNeeded = 70;

    public readonly List<AdventureChest> m_adventureChests = [];
    public readonly List<LevelIcon> m_levelIcons = [];

    /// <summary>Seconds until a chest that has been reached opens.</summary>
    public float m_timeToUpdateReward = 1;

    /// <summary>
    /// Pays as well as names: Grant hands the prize to the player, so a second call would give a
    /// second prize.
    /// </summary>
    public static string GeneratePrizeName() => AdventurePrizes.Grant(AdventurePrizes.ShuffledPool()[0]);

    public int GetLevelsCount() => m_levelIcons.Count;

    /// <summary>
    /// True for an empty list too, and both star counts are then 0, so the adventure would pass for
    /// complete before InitLevelIcons has run.
    /// </summary>
    public bool IsAllLevelsComplete() => m_levelIcons.TrueForAll(static icon => StarsOn(icon) > 0);

    /// <summary>
    /// Ten levels need 10 * 3 * 70 / 100 = 21 stars; dividing last keeps the integer division from
    /// dropping the percentage to 0.
    /// </summary>
    public int GetNeededStarsCount() => m_levelIcons.Count * 3 * PercentOfStarsNeeded / 100;

    public int GetCollectedStarsCount() => m_levelIcons.Sum(StarsOn);

    public void InitLevelIcons()
    {
        m_levelIcons.AddRange(TrailCard.IconsOf(Node));
        int next = CommonFunctions.GetLastAvailableAdventureLevelId(m_levelIcons.Count);
        foreach (var icon in m_levelIcons)
        {
            icon.Available = icon.ID <= next;
            if (icon.Available && StarsOn(icon) > 0)
                icon.SetAdventureStars(StarsOn(icon));
        }

        InitAdvChests(next);
    }

    /// <summary>The chest before the next level pays at once; those opened earlier are gone.</summary>
    public void InitAdvChests(int nextLevel)
    {
        foreach (var chest in m_adventureChests)
        {
            // Setting NeedReward below leaves this mark in the profile, so reopening the dialog
            // hides the chest instead of paying again.
            if (Globals.User.IsMarked(ProfileKeys.AdventureChest(chest.ID)))
                chest.Node.Active = false;
            else if (chest.ID == nextLevel)
                (chest.NeedReward, chest.PrizeName) = (true, GeneratePrizeName());
        }
    }

    public void UpdateAdvChestReward()
    {
        if ((m_timeToUpdateReward -= Time.Delta) > 0)
            return;

        foreach (var chest in m_adventureChests)
        {
            if (!chest.NeedReward)
                continue;
            // The timer stays below zero from now on, so without this the chest would be triggered
            // again on the next frame.
            chest.NeedReward = false;
            chest.PlayCollectAction();
        }
    }

    private static int StarsOn(LevelIcon icon) => Globals.User.GetAdventureLevelResult(icon.ID);

    [Template(TemplatePath)]
    internal static void Build(Node root)
    {
        var scene = root.Scene("jungle");
        scene.Picture("cloud", "images/map/cloud_1", -290, 490).Scaled(0.6f).Moving(MotionKind.Bob, 7, 8);
        scene.Picture("cloud", "images/map/cloud_2", 330, 470).Scaled(0.5f).Moving(MotionKind.Bob, 9, 8);
        scene.Prop("parrot", 0, 440).Moving(MotionKind.Orbit, 11, 330, 34);
        scene.Prop("ship", -355, -430, 0.8f).Moving(MotionKind.Sway, 4, 4).Moving(MotionKind.Bob, 3, 4);
        foreach (float x in new[] { -165, 165 })
        {
            scene.Light(x, 318, 170, Palette.Gold.WithAlpha(0.6f), 0.9f);
            scene.Group("fire", x, 292).Moving(MotionKind.Flutter, 0.7f).Prop("flame", 0, 30);
        }

        // The three share one spot and period; starting at 0, 1/3 and 2/3 keeps them evenly
        // spread.
        for (int i = 0; i < 3; i++)
            scene.Prop("foam", -335, 262).Add(new AmbientMotion(MotionKind.Stream, 1.2f, new(0, 105), i / 3f));
        scene.Twinkles(120, -470, 640, 60);

        var icons = root.LevelIcons(
            new(-190, -335), new(0, -352), new(335, -290), new(290, -135), new(95, -160),
            new(-300, -160), new(-330, -5), new(-140, 20), new(250, 30), new(305, 205));
        icons.ForEach(icon => icon.m_adventureLevel = true);
        root.Add<AdventureLevelsContainer>().m_adventureChests.AddRange(
            AdventureChest.Create(root, 3, 172, -325), AdventureChest.Create(root, 6, -105, -150), AdventureChest.Create(root, 9, 60, 15));
        // Raises the scene and the siblings after it, so icons and chests must already be in
        // place.
        root.LiftScene();
    }
}
