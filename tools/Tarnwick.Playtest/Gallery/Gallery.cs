using System.Reflection;

namespace Tarnwick.Playtest;

/// <summary>Marks a static method that takes a <see cref="Gallery"/>, brings up some screens and pictures them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryPageAttribute : Attribute;

/// <summary>Pictures of every screen and dialog, each checked for text that does not fit.</summary>
public sealed class Gallery(PlaytestOptions options, string? folder) : IDisposable
{
    /// <summary>The smallest lettering, in screen units, that still reads in a small window.</summary>
    public const float SmallestText = 34;

    /// <summary>
    /// A label that grows or shrinks by more than this share in a frame is arriving or leaving; a gentle pulse stays below it.
    /// </summary>
    private const float RestingChange = 0.004f;

    private Playtester? game;

    /// <summary>The pages by name, such as "MapPages.Twilight".</summary>
    public static SortedDictionary<string, Action<Gallery>> Pages { get; } = new(typeof(Gallery).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(GalleryPageAttribute)))
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}", method => method.CreateDelegate<Action<Gallery>>()),
        StringComparer.Ordinal);

    /// <summary>Where the pictures go; with none the screens are only checked.</summary>
    public string? Folder => folder;

    public List<string> Problems { get; } = [];

    /// <summary>A sky that covers the running game, to lay art out on.</summary>
    public static Node Sheet(string sky = "back")
    {
        var sheet = new Node("sheet");
        sheet.SetSorting(SortingLayers.Dialog, BaseBoard.AboveDialogsOrder);
        sheet.Add<Image>().SetSprite(Resources.LoadSprite("images/map/" + sky));
        return sheet;
    }

    /// <summary>Starts a fresh game in the gallery's language, ending the one before.</summary>
    public Playtester Start(Func<PlaytestOptions, PlaytestOptions>? change = null)
    {
        game?.Dispose();
        return game = new Playtester(change?.Invoke(options) ?? options);
    }

    /// <summary>Pictures the screen, then plays one frame to tell the labels at rest from those on their way.</summary>
    public void Shot(string name)
    {
        if (folder != null)
            game!.Shot(Path.Combine(folder, name + ".png"));

        var before = game!.Labels.ToDictionary(label => label, ScaleOf);
        game.Frame();
        foreach (var label in game.Labels)
            Check(name, label, atRest: Math.Abs(ScaleOf(label) / before.GetValueOrDefault(label) - 1) < RestingChange);
    }

    /// <summary>Checks all the texts that a label can come to show, and leaves it as it was.</summary>
    public void TryTexts(string name, Label label, IEnumerable<string> texts)
    {
        string shown = label.Text;
        foreach (string text in texts)
        {
            label.Text = text;
            Check(name, label, atRest: true);
        }
        label.Text = shown;
    }

    public void Dispose() => game?.Dispose();

    private static float ScaleOf(Label label) => Math.Abs(label.Node.WorldScale.Y);

    private void Check(string name, Label label, bool atRest)
    {
        float size = MathF.Round(label.FittedFontSize * ScaleOf(label));
        if (label.Overflows || (atRest && size < SmallestText))
            Problems.Add($"{name} ({options.Language}): \"{label.PlainText}\" "
                + $"{(label.Overflows ? "overflows" : $"is {size} high")} in {label.Node}");
    }
}
