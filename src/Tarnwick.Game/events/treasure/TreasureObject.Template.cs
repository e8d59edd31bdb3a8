using Tarnwick.Game.Util;

namespace Tarnwick.Game;

// A level is two islets, one to each side of the lane that the airship rises in.
public partial class TreasureObject
{
    public const string Art = "images/treasure/";
    public const string LevelTemplate = "prefabs/treasure/level";
    public const string LastPrizeTemplate = "prefabs/treasure/last_prize";

    /// <summary>The distance from one level to the next.</summary>
    public const float Spacing = 490;

    private const float IsletX = 358;

    [Template(LevelTemplate)]
    internal static void BuildLevel(Node root)
    {
        root.Sized(Screen.Width, Spacing).Add<HitArea>();
        var level = root.Add<TreasureObject>();
        var content = level.m_rootObject = root.Group("root");
        level.BuildMarker(content);
        level.BuildFreeSide(content.Group("free", -IsletX));
        level.BuildAdsSide(content.Group("ads", IsletX));
        level.BuildClouds((-IsletX, -64, 1), (IsletX, -64, 1));
        level.AddEntrance().PopIn("free", 0, 0.45f).PopIn("ads", 0.1f, 0.45f);
    }

    private static (Node Icon, Image Picture, Label Amount, Node TakenMark) BuildIslet(Node side)
    {
        side.Picture("islet", Art + "islet_meadow", 0, -50);
        side.ContactShadow(0, -26, 170);
        var icon = side.Group("prize", 0, 64);
        icon.Glow(0, 0, 330, Palette.Sunlight.WithAlpha(0.8f));
        var picture = icon.Icon("picture", "", 0, 0, 172).Bob(10, Chance.Range(2.2f, 3));
        var amount = icon.WhiteText("amount", 0, -64, 220, 64, 48, Tone.Red);
        icon.Add(new TreasurePrize { _prizeCountLabel = amount.Node });
        icon.SparkleBurst(0, 0, 220).Wait();

        icon.Add<Animator>().On("take", "take_a_prize").AddClip("take_a_prize", 1.1f)
            .Scale("", (0, 1), (0.12f, 0.85f), (0.45f, 1.5f, Ease.OutBack), (0.8f, 1.5f), (1.1f, 0, Ease.InBack))
            .MoveY("", (0.1f, 0), (0.5f, 90, Ease.OutCubic), (1.1f, 190, Ease.InCubic))
            .At(0.15f, CommonFunctions.PlayAllParticleSystems).At(0.1f, _ => SoundsManager.Play(Sounds.Reward));
        return (icon, picture.Require<Image>(), amount, side.Icon("taken", Icons.Tick, 52, 26, 124));
    }

    private void BuildFreeSide(Node side)
    {
        (m_currentFreeIcon, m_freePrizeIcon, m_freePrizeCountLabel, m_imageFreePrizeTaken) = BuildIslet(side);
        m_takePrizeButton = side.PillButton("button_take", Tone.Green, 0, -112, 290, 108).WithCaption(TextIds.TakePrize).Require<Button>();
    }

    private void BuildAdsSide(Node side)
    {
        (m_currentAdsIcon, m_adsPrizeIcon, m_adsPrizeCountLabel, m_imageAdsPrizeTaken) = BuildIslet(side);
        var coins = m_currentAdsIcon.Icon("coins", Icons.Coin, 112, 74, 80);
        m_coinsCountLabel = coins.WhiteText("amount", 0, -46, 120, 54, 40, Tone.Gold);
        m_currentAdsIcon.Require<TreasurePrize>()._coinsCountLabel = coins;
        m_takePrizeAdButton = side.PillButton("button_take_ad", Tone.Violet, 0, -112, 320, 108)
            .WithCaption(TextIds.WatchAd).WithIcon(Icons.Video).Require<Button>();
    }

    private void BuildMarker(Node content)
    {
        content.Picture("bunting", Art + "bunting", 0, -128);
        (m_activeLevelSprite, m_disabledLevelSprite) = (Resources.LoadSprite(Art + "marker_lit"), Resources.LoadSprite(Art + "marker"));
        m_levelImg = content.Picture("marker", Art + "marker", 0, -172).Require<Image>();
        m_levelUpLabel = m_levelImg.Node.WhiteText("number", 0, 2, 90, 70, 50);
        m_levelUpLabel.Wrap = false;
    }

    private void BuildClouds(params (float X, float Y, float Scale)[] places)
    {
        m_cloudObject = Node.Group("clouds");
        m_cloudObject.Alpha = 0;
        var animator = m_cloudObject.Add<Animator>().On("clouds_remove", "treasure_clouds_remove");
        animator.AddClip("clouds_show", 0.3f).Fade("", (0, 0), (0.3f, 1));
        animator.AddClip("clouds_stay", 0.1f).Fade("", (0, 1));
        var parting = animator.AddClip("treasure_clouds_remove", 1.6f).Fade("", (0.7f, 1), (1.6f, 0));
        foreach (var (x, y, scale) in places)
        {
            var cloud = m_cloudObject.Group(x < 0 ? "left" : "right", x, y).Scaled(scale);
            cloud.Picture("cover", Art + "cloud_cover").Bob(8, Chance.Range(3f, 4)).Scale = new(Math.Sign(x), 1);
            var padlock = cloud.Icon("lock", Icons.Lock, 0, -26, 76);
            parting.MoveX(cloud.Name, (0.3f, 0), (1.6f, Math.Sign(x) * 360, Ease.InCubic)).PopOut($"{cloud.Name}/{padlock.Name}", 0, 0.4f);
        }
    }

    /// <summary>A level is unseen until the dialog has it arrive or stay; answers the clip of the arrival.</summary>
    private Clip AddEntrance()
    {
        m_rootObject.Alpha = 0;
        var animator = Node.Add(new Animator { ReturnsToRest = true });
        animator.AddClip("stay", 0.1f).Fade("root", (0, 1));
        return animator.AddClip("show", 0.6f).Fade("root", (0, 0), (0.25f, 1));
    }

    /// <summary>The islets change with the sky that they hang in.</summary>
    private void ChooseScenery(int level)
    {
        string kind = level switch { <= 12 => "meadow", <= 22 => "blossom", <= 35 => "autumn", _ => "crystal" };
        foreach (string side in (string[])["free", "ads"])
        {
            var islet = m_rootObject.Require<Image>(side + "/islet");
            islet.Sprite = Resources.LoadSprite($"{Art}islet_{kind}");
            islet.Node.Scale = new((side == "free") == (level % 2 == 0) ? 1 : -1, 1);
        }
    }
}
