/*
 * Lays out the stars of a level and animates those gained in the last play. The island, holiday
 * and adventure entry points each compare this icon with a record of the last play, work out how
 * many stars were known before it, and pass both counts to PlaceStars. The holiday and adventure
 * records are marked as used afterwards, so their animation runs once.
 */
namespace Tarnwick.Game;

// The stars under a level icon. Those won in the last play grow in one after another.
public partial class LevelIcon
{
    private const string StarTemplate = "prefabs/level_star";
    private const float StarTime = 0.5f;

    private readonly List<Node> m_stars = [];

    public void SetStars(int stars, int islandId)
    {
        var record = CommonFunctions.gLastPlayedLvlPrevResult;
        bool justPlayed = record.m_islandId == islandId && record.m_lvlId == ID;
        // For any other level the known count equals the full count, so nothing is animated.
        PlaceStars(MapMenu.ForMode(StarTemplate), stars, justPlayed ? record.m_stars : stars, onIsland: true);
    }

    public void SetHolydayLvlStars(int stars)
    {
        // Taken by reference, so that the -1 written below reaches the shared record.
        ref var record = ref CommonFunctions.gLastPlayedHolydayLvlPrevResult;
        bool justPlayed = record.m_lvlId == ID;
        PlaceStars(StarTemplate, stars, justPlayed ? record.m_stars : stars, onIsland: false);
        if (justPlayed)
            record.m_lvlId = -1;
    }

    /// <summary>New stars fly on to the adventure's chest, and the level's balloons to the treasure counter.</summary>
    public void SetAdventureStars(int stars)
    {
        ref var record = ref CommonFunctions.gLastPlayedAdvLvlPrevResult;
        bool justPlayed = record.m_lvlId == ID;
        int known = justPlayed ? record.m_stars : stars;
        PlaceStars(StarTemplate, stars, known, onIsland: false, star => FlyNewStarToChest(star.WorldPosition));
        if (!justPlayed)
            return;

        record.m_lvlId = -1;
        // Balloons start half a second apart: three of them at 0.5, 1 and 1.5 s. The count falls
        // only when one arrives, so it holds still during this loop.
        for (int i = 0; i < Globals.gCollectedBallons; i++)
            ReleaseBalloon(StarTime * (i + 1));
    }

    public static void FlyNewStarToChest(Vector2 worldPosition) => App.GetDialog<AdventureDialog>()?.FlyStarToChest(worldPosition);

    /// <summary>The <paramref name="known"/> stars stand at once and then make room for the others.</summary>
    private void PlaceStars(string template, int count, int known, bool onIsland, Action<Node>? onGrown = null)
    {
        m_stars.ForEach(star => star.Destroy());
        m_stars.Clear();
        // A worse replay animates nothing: 3 stars known and 2 to show gives 2 known.
        known = Math.Clamp(known, 0, count);
        float firstDelay = known == 0 && !onIsland ? 1 : StarTime;
        float AngleOf(int number, int total) => onIsland ? CommonFunctions.GetStarAngle(number, total) : 0;

        for (int number = 1; number <= count; number++)
        {
            var star = Templates.Require(template, Node);
            m_stars.Add(star);
            // With 1 star known of 3, the first is placed as if alone and slides to its place
            // among three after a second. The second and third are placed among three from the
            // start and grow in at 1 and 1.5 s.
            int total = number <= known ? known : count;
            (star.Position, star.Rotation) = (CommonFunctions.GetStarPos(number, total), AngleOf(number, total));
            if (number > known)
            {
                star.Scale = Vector2.Zero;
                star.ScaleTo(1, StarTime).Delay(firstDelay + (number - 1) * StarTime).Eased(Ease.OutBack).Then(() => onGrown?.Invoke(star));
            }
            else if (known < count)
            {
                star.MoveTo(CommonFunctions.GetStarPos(number, count), 1).Delay(1);
                star.RotateTo(AngleOf(number, count), 1).Delay(1);
            }
        }
        // Must follow the loop, because the look depends on the number of stars in the list.
        RefreshLook();
    }

    private void ReleaseBalloon(float delay)
    {
        var balloon = Templates.Require("prefabs/drop_balloon", Node);
        balloon.Scale = Vector2.Zero;
        balloon.ScaleTo(0.5f, 0.2f).Delay(delay).Then(() =>
        {
            var scale = Node.WorldScale;
            // On a screen of 1000 by 600 at scale 1 this gives (-450, 350).
            var corner = new Vector2(-Globals.gGameWidth, Globals.gGameHeight) / 2 + 50 * scale;
            balloon.MoveWorldAlong(CommonFunctions.CalcBezierPath(balloon.WorldPosition, corner, (int)(200 * scale.Y), 1), 1).Then(() =>
            {
                // Lowered before the map's progress is refreshed, so the arriving balloon is no
                // longer among those on their way.
                Globals.gCollectedBallons--;
                App.Map?.SetTreasureProgress(false);
                balloon.Destroy();
            });
        });
    }
}
