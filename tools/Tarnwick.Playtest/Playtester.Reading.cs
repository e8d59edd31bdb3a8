using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnwick.Playtest;

public sealed partial class Playtester
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<AssertFailure> earlierAsserts = [];

    /// <summary>The template names of the open dialogs, oldest first.</summary>
    public List<string> Dialogs => [.. App.m_dialogs.Select(dialog => dialog.Name)];

    public List<Label> Labels => [.. Stage.Root.GetAllInTree<Label>()
        .Where(label => label is { Enabled: true, Alpha: > 0, PlainText: not "" } && IsVisible(label.Node))];

    public List<string> Texts => [.. Labels.Select(label => label.PlainText)];

    /// <summary>The objects that would answer a tap now.</summary>
    public List<Node> Tappable =>
        [.. Stage.Root.GetAllInTree<HitArea>().Where(Reacts).Select(area => area.Node).Where(node => ReachablePoint(node) != null)];

    public List<string> Buttons => [.. Tappable.Select(node => node.Name).Distinct()];

    /// <summary>The soft assertions of every launch so far, each with the place that raised it.</summary>
    public List<string> Asserts => [.. Failures.Select(failure => failure.ToString())];

    /// <summary>The soft assertions so far that the game's rules do not raise on bad input, and so show a fault.</summary>
    public List<string> UnexpectedAsserts =>
        [.. Failures.Where(failure => !RuleAsserts.IsExpected(failure)).Select(failure => failure.ToString())];

    public List<AssertFailure> Failures => [.. earlierAsserts, .. CommonFunctions.RecentFailures];

    public int Tiles => App.Level?.m_allChips.Count ?? 0;

    public static bool IsVisible(Node node) => node.ActiveInHierarchy && node.WorldAlpha > 0 && node.WorldScale.X != 0
        && Screen.Bounds.Overlaps(Rect.Around(node.WorldRect.Center, node.WorldRect.Size + Vector2.One));

    /// <summary>The speech bubbles on the screen whose cat is not: each should come and go with its cat.</summary>
    public List<string> LoneBubbles => [.. Speakers().Where(pair => IsSeen(pair.Bubble) && !IsSeen(pair.Cat))
        .Select(pair => pair.Bubble.Name)];

    public static string ToJson(object value) => JsonSerializer.Serialize(value, Readable);

    /// <summary>The last visible node of that name; "a/b" is a b somewhere under an a.</summary>
    public Node? FindVisible(string name) => Named(name).LastOrDefault(IsVisible);

    public Node? FindTappable(string name) => Named(name).LastOrDefault(node => ReachablePoint(node) != null);

    public string State() => ToJson(new
    {
        scene = Stage.SceneName, dialogs = Dialogs, texts = Texts, buttons = Buttons, tiles = Tiles, asserts = Asserts.Count,
        road = Road(),
    });

    /// <summary>The fields of <see cref="Globals"/> that carry one level from scene to scene.</summary>
    public static object Road() => new
    {
        clicked = new[] { Globals.gClickedIslandId, Globals.gClickedLevelId }, current_island = Globals.gCurrentIslandId,
        adventure = Globals.gAdventureLevel, holiday = Globals.gLevelFromHolydayDialog, replay = Globals.gWasReplayLvl,
        items_to_find = Globals.gItemToFindNames, coins_spent = Globals.gCoinsSpentInLevelCount,
        hard_pairs = Globals.gLastLevelHardChipsCount, paid_shuffles = Globals.gShuffleChipsUseCount,
        stars = Globals.gCollectedStars, balloons = Globals.gCollectedBallons, new_stars = Globals.gPlayedLvlNewStars,
        drops = Globals.gDropItemsInfo.m_dropItemsName, drops_due = Globals.gNeedDropItems,
        played = Globals.gPlayedLvlResult is { } played
            ? new { island = played.m_islandId, level = played.m_levelId, stars = played.m_starCount }
            : null,
        played_adventure = Globals.gPlayedAdvLvlResult != null, played_holiday = Globals.gPlayedHolydayLvlResult != null,
        show_hud = Globals.gNeedShowHud, last_played_island = Globals.gLastPlayedIslandId,
    };

    public void Shot(string file, float pixelsPerUnit = 0.5f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var picture = Stage.Capture(Stage.Root, Screen.Bounds, pixelsPerUnit);
        File.WriteAllBytes(file, picture.Texture.EncodePng());
    }

    private IEnumerable<(Node Bubble, Node Cat)> Speakers()
    {
        if (App.Map?.m_kepperCatObj.Get<CatObject>() is { m_onShowPhrase: true } && Stage.Root.FindDeep("map_cat_back") is { } ribbon)
            yield return (ribbon.Require("bubble"), ribbon.Require("cat"));
        if (App.GetDialog<TutorialDialog>() is { } tutorial)
            yield return (tutorial.Node.Require("bubble"), tutorial.m_catObj);
        if (App.GetDialog<LevelLockerDialog>() is { } workshop)
            yield return (workshop.m_infoBack, workshop.m_keeperCat);
    }

    // Half faded, or a third of it above the edge that it hides behind, counts as seen.
    private static bool IsSeen(Node node)
    {
        if (!IsVisible(node) || node.WorldAlpha < 0.5f)
            return false;

        var parts = node.Descendants().Prepend(node).Select(part => part.WorldRect).Where(rect => rect.Width > 0).ToList();
        var whole = Rect.Between(parts.Aggregate(parts[0].Min, (min, rect) => Vector2.Min(min, rect.Min)),
            parts.Aggregate(parts[0].Max, (max, rect) => Vector2.Max(max, rect.Max)));
        var window = Screen.Bounds;
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.ClipsChildren)
                window = window.Intersect(above.WorldRect);
        }
        return whole.Intersect(window).Height >= whole.Height / 3;
    }

    private static IEnumerable<Node> Named(string path) => path.Split('/').Aggregate(
        (IEnumerable<Node>)[Stage.Root],
        (parents, name) => parents.SelectMany(parent => parent.Descendants().Where(node => node.Name == name)));

    // A bare hit area only shields what is beneath it, and tiles are counted instead of listed.
    private static bool Reacts(HitArea area) =>
        area is Button
        || area.Node.GetAll<Component>().Any(part => part is not (Dialog or Chip) && part.GetType().Assembly != typeof(Node).Assembly);

    private void KeepAsserts()
    {
        if (Launches > 0)
            earlierAsserts.AddRange(CommonFunctions.RecentFailures);
    }
}
