using System.Reflection;

namespace Tarnwick.Playtest;

/// <summary>Marks a static method that takes a <see cref="Gallery"/>, brings up some screens and pictures them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryPageAttribute : Attribute;

/// <summary>Pictures of every screen and dialog, each checked for text that does not fit.</summary>
public sealed class Gallery(PlaytestOptions options, string? folder) : IDisposable
{
    /// <summary>The smallest lettering, in screen units, that still reads in a small window.</summary>
    public const float SmallestText = 26;

    Playtester? game;

    /// <summary>The pages by name, such as "MapPages.Twilight".</summary>
    public static SortedDictionary<string, Action<Gallery>> Pages { get; } = new(typeof(Gallery).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(GalleryPageAttribute)))
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}", method => method.CreateDelegate<Action<Gallery>>()), StringComparer.Ordinal);

    /// <summary>Where the pictures go; with none the screens are only checked.</summary>
    public string? Folder => folder;

    public List<string> Problems { get; } = [];

    /// <summary>Starts a fresh game in the gallery's language, ending the one before.</summary>
    public Playtester Start(Func<PlaytestOptions, PlaytestOptions>? change = null)
    {
        game?.Dispose();
        return game = new Playtester(change?.Invoke(options) ?? options);
    }

    public void Shot(string name)
    {
        foreach (var label in game!.Labels)
        {
            float size = label.FittedFontSize * Math.Abs(label.Node.WorldScale.Y);
            bool squeezed = label.FittedFontSize < label.FontSize && size < SmallestText;
            if (label.Overflows || squeezed)
                Problems.Add($"{name} ({options.Language}): \"{label.PlainText}\" {(squeezed ? $"shrinks to {size:0}" : "overflows")} in {label.Node}");
        }
        if (folder != null)
            game.Shot(Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => game?.Dispose();
}
