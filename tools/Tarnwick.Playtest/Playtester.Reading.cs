using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarnwick.Playtest;

public sealed partial class Playtester
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<string> earlierAsserts = [];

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
    public List<string> Asserts => [.. earlierAsserts, .. CurrentAsserts];

    public int Tiles => App.Level?.m_allChips.Count ?? 0;

    private static IEnumerable<string> CurrentAsserts => CommonFunctions.RecentFailures.Select(failure => failure.ToString());

    public static bool IsVisible(Node node) => node.ActiveInHierarchy && node.WorldAlpha > 0 && node.WorldScale.X != 0
        && Screen.Bounds.Overlaps(Rect.Around(node.WorldRect.Center, node.WorldRect.Size + Vector2.One));

    public static string ToJson(object value) => JsonSerializer.Serialize(value, Readable);

    /// <summary>The last visible node of that name; "a/b" is a b somewhere under an a.</summary>
    public Node? FindVisible(string name) => Named(name).LastOrDefault(IsVisible);

    public Node? FindTappable(string name) => Named(name).LastOrDefault(node => ReachablePoint(node) != null);

    public string State() => ToJson(new
    {
        scene = Stage.SceneName, dialogs = Dialogs, texts = Texts, buttons = Buttons, tiles = Tiles, asserts = Asserts.Count,
    });

    public void Shot(string file, float pixelsPerUnit = 0.5f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var picture = Stage.Capture(Stage.Root, Screen.Bounds, pixelsPerUnit);
        File.WriteAllBytes(file, picture.Texture.EncodePng());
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
            earlierAsserts.AddRange(CurrentAsserts);
    }
}
