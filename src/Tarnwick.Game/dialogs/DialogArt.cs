namespace Tarnwick.Game;

/// <summary>Pieces that the dialogs around a level share.</summary>
public static class DialogArt
{
    public const string Folder = "images/dialogs/";

    private static readonly string[] s_sampleFaces = ["f1_a", "f1_b", "f1_c", "f2_a", "f2_b", "f2_c", "f3_a", "f3_b", "f3_c"];

    /// <summary>The ribbon's colour in the mode being played.</summary>
    public static Tone ModeTone => Globals.IsTwilight ? Tone.Violet : Tone.Red;

    /// <summary>A tile as it lies on the board, 122 by 152 at scale 1.</summary>
    public static Node TilePicture(this Node parent, string name, int setId, string face, float x = 0, float y = 0)
    {
        var tile = parent.Picture(name, "images/chips/tile", x, y);
        tile.Picture("face", $"images/chips/faces/set_{setId}_{face}_hr", -12, 13);
        return tile;
    }

    /// <summary>One of a few faces that give an idea of a set.</summary>
    public static Node SampleTile(this Node parent, int setId, int index, float x = 0, float y = 0) =>
        parent.TilePicture($"tile_{index}", setId, s_sampleFaces[index], x, y);

    /// <summary>Two fans of a set's tiles, about 700 by 420, which the trigger "show" deals out one by one.</summary>
    public static Node SetShowcase(this Node parent, string name, int setId, float y)
    {
        const int upperRow = 5;

        var showcase = parent.Group(name, 0, y);
        var animator = showcase.Add<Animator>();
        var deal = animator.AddClip("show", 1);
        for (var i = 0; i < s_sampleFaces.Length; i++)
        {
            var place = i < upperRow ? i - 2 : i - upperRow - 1.5f;
            var tile = showcase.SampleTile(setId, i, 6 + place * 140, (i < upperRow ? 110 : -80) - place * place * 8).Turned(-place * 6);
            deal.Scale(tile.Scaled(1.15f).Name, (i * 0.06f, 1), (i * 0.06f + 0.15f, 1.22f), (i * 0.06f + 0.4f, 1));
        }

        showcase.Twinkles(0, 0, 680, 380);
        return showcase;
    }

    /// <summary>Marks a button as costing a heart, in the builds that have hearts.</summary>
    public static Node WithHeart(this Node button) => Globals.gPremiumPcBuild ? button : button.WithIcon(Icons.Heart);
}
