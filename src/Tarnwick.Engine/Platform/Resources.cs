using System.Globalization;
using System.Text;

namespace Tarnwick.Engine;

/// <summary>The built content, by resource path without an extension. A missing resource is null.</summary>
public static class Resources
{
    public const string ImageIndex = "images.txt";

    // At full size the busiest map holds 47 MB of pictures and a full level 78 MB (measured), so both stay for a way back.
    private const long FullSizeBudget = 128 << 20;

    // Halved, the busiest map holds 25 MB and a full level 20 MB (measured): about one scene stays, as memory is short there.
    private const long HalfSizeBudget = 24 << 20;

    // A look through every sprite takes about 0.2 ms (measured over 1,102), and a scene's first frame makes a hundred pictures.
    private const int PicturesBetweenBudgetChecks = 8;

    private static readonly Dictionary<string, Sprite> sprites = [];
    private static readonly Dictionary<string, AudioClip> clips = [];
    private static readonly List<Texture> holding = [];

    // Sounds whose files are there but damaged: named in the log once, and silent from then on.
    private static readonly HashSet<string> damagedClips = [];
    private static IFolder? content;
    private static long lastRelease, releaseBeforeLast, picturesMade;

    public static string? LoadText(string path) =>
        (LoadBytes(path + ".xml") ?? LoadBytes(path + ".txt")) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>A file of the content folder, named with its extension.</summary>
    public static byte[]? LoadBytes(string file) => content?.Read(file);

    /// <summary>Cheap: the pixels are decoded when the sprite is first drawn.</summary>
    public static Sprite? LoadSprite(string path) => sprites.GetValueOrDefault(path);

    /// <summary>Every sprite whose path starts with the prefix, in path order.</summary>
    public static List<Sprite> SpritesUnder(string prefix) =>
        [.. sprites.Where(s => s.Key.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => s.Value)];

    public static AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var clip) || content is not { } folder)
            return clip;

        string file = path + ".wav";
        if ((clip = AudioClip.FromWav(path, () => folder.Open(file))) == null)
        {
            if (folder.Read(file) != null && damagedClips.Add(path))
                Log.Write($"The content file {file} is damaged: it is no sound that can be played, so it stays silent.");
            return null;
        }

        clips[path] = clip;
        using (var stream = folder.Open(file))
        {
            if (AudioClip.CutShort(stream) && damagedClips.Add(path))
                Log.Write($"The content file {file} is damaged: it is cut short, so only its start plays.");
        }
        return clip;
    }

    public static Template? LoadTemplate(string path) => Templates.Load(path);

    /// <summary>Raised after a release, when the host may hand memory that the native libraries have freed back to the system.</summary>
    public static event Action? Released;

    /// <summary>
    /// Frees what has not been drawn since the release before last, which spares the scene that a player keeps coming back
    /// to. Whatever is freed returns by itself when it is needed again.
    /// </summary>
    public static void ReleaseUnused()
    {
        foreach (var sprite in sprites.Values.Where(sprite => sprite.Texture.LastDrawn < releaseBeforeLast))
            sprite.Texture.Release();
        ForgetClips();
        (releaseBeforeLast, lastRelease) = (lastRelease, Time.Frame);
        Released?.Invoke();
    }

    /// <summary>Frees the pictures drawn longest ago when a long stay in one scene has decoded too many.</summary>
    internal static void KeepWithinBudget(int levelShown)
    {
        if (++picturesMade % PicturesBetweenBudgetChecks != 0)
            return;

        // Mostly all that is held fits, and sorting every picture to find that out took half a millisecond here each time.
        // Only the hundred or so that hold pixels are sorted: going through all thousand took 4 ms in a level's win.
        long held = 0, budget = levelShown == 0 ? FullSizeBudget : HalfSizeBudget;
        holding.Clear();
        foreach (var sprite in sprites.Values)
        {
            if (sprite.Texture.BytesHeld is > 0 and var bytes)
            {
                held += bytes;
                holding.Add(sprite.Texture);
            }
        }
        if (held <= budget)
            return;

        // A picture still being decoded aside holds nothing yet, and letting it go would waste the decoding and bring back the
        // stall that it was begun to spare: the next island's picture, say, which has not been drawn since the map opened.
        held = 0;
        foreach (var texture in holding.OrderByDescending(texture => texture.LastDrawn))
        {
            if ((held += texture.BytesHeld) > budget && texture.LastDrawn < Time.Frame - 1 && !texture.IsDecodingAhead)
                texture.Release();
        }
    }

    internal static void Reset(IFolder folder)
    {
        lastRelease = releaseBeforeLast = 0;
        if (ReferenceEquals(folder, content))
            return;

        content = folder;
        sprites.Clear();
        damagedClips.Clear();
        ForgetClips();
        Font.Forget();
        foreach (string line in IndexLines(folder.Read(ImageIndex) ?? []))
        {
            if (SpriteColumns(line) is { } columns)
                AddSprite(folder, columns);
            else
                Log.Write($"The content file {ImageIndex} has a damaged line, \"{line}\"; that picture is left out.");
        }
    }

    /// <summary>What is wrong with the index of the pictures; null when it is whole.</summary>
    public static string? IndexProblem(byte[] index)
    {
        if (index.Length > 0 && index[^1] != '\n')
            return "it is cut short";
        var lines = IndexLines(index);
        int damaged = lines.FindIndex(line => SpriteColumns(line) == null);
        return lines.Count == 0 ? "it is empty" : damaged >= 0 ? $"line {damaged + 1} is damaged" : null;
    }

    private static List<string> IndexLines(byte[] index) =>
        [.. Encoding.UTF8.GetString(index).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    // A line of the index: the resource path, the file, the size and the four borders.
    private static string[]? SpriteColumns(string line)
    {
        var columns = line.Split('\t');
        return columns.Length == 8 && columns[2..].All(column => float.TryParse(column, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            ? columns : null;
    }

    // A clip still playing keeps its samples until its voice ends.
    private static void ForgetClips()
    {
        foreach (var clip in clips.Values)
            clip.Release();
        clips.Clear();
    }

    private static void AddSprite(IFolder folder, string[] columns)
    {
        float Number(int column) => float.Parse(columns[column], CultureInfo.InvariantCulture);

        string path = columns[0], file = columns[1];
#pragma warning disable CA2000 // A resource's sprite and its texture last as long as the game.
        sprites[path] = new Sprite(new Texture(() => folder.Read(file), file), new Vector2(Number(2), Number(3)))
        {
            Name = path[(path.LastIndexOf('/') + 1)..],
            Borders = new Borders(Number(4), Number(5), Number(6), Number(7)),
        };
#pragma warning restore CA2000
    }
}
