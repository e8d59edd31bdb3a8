namespace Tarnwick.Game;

public static partial class Kit
{
    /// <summary>A dark pill with the child "icon" over its left end and its number in "text_label".</summary>
    public static Node Counter(this Node parent, string name, string icon, float x, float y, float width = 250, float height = 80)
    {
        var counter = parent.Strip(name, Folder + "counter", x, y, width, height);
        counter.Icon("icon", icon, height * 0.22f - width / 2, 0, height * 1.3f);
        counter.WhiteText(Caption, height * 0.3f, 2, width - height * 1.2f, height * 0.8f, height * 0.54f, Tone.Blue).OneLine();
        return counter;
    }

    /// <summary>A small red disc with a count in "text_label".</summary>
    public static Node Badge(this Node parent, string name, float x, float y, float size = 76)
    {
        var badge = parent.Icon(name, Folder + "badge", x, y, size);
        badge.WhiteText(Caption, 0, size * 0.02f, size * 0.72f, size * 0.72f, size * 0.52f, Tone.Red).OneLine();
        return badge;
    }

    /// <summary>A tilted seal for a discount or a boast, with its words in "text_label".</summary>
    public static Node Rosette(this Node parent, string name, float x, float y, float size = 200)
    {
        var rosette = parent.Icon(name, Folder + "rosette", x, y, size).Turned(12);
        rosette.WhiteText(Caption, 0, 0, size * 0.66f, size * 0.5f, size * 0.26f, Tone.Red);
        return rosette;
    }

    /// <summary>An empty bar with its fill in "imageProgress". The reversed kind needs a sliding one.</summary>
    public static ProgressBar Bar(
        this Node parent, string name, Tone tone, float x, float y, float width, float height = 60, bool sliding = false)
    {
        float rim = height / 6;
        var bar = parent.Strip(name, Folder + "bar_back", x, y, width, height);
        var fill = bar.Strip("imageProgress", InTone("bar", tone), 0, 0, width - 2 * rim, height - 2 * rim).Require<Image>();
        (fill.FillAmount, fill.FillMethod) = (0, sliding ? FillMethod.FromRight : FillMethod.FromLeft);
        bar.Strip("frame", Folder + "bar_frame", 0, 0, width, height);
        return bar.Add<ProgressBar>();
    }
}
