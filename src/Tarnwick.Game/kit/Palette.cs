namespace Tarnwick.Game;

/// <summary>The colour of a button, ribbon or bar. Green goes on, blue goes back, gold costs coins, violet is the twilight.</summary>
public enum Tone { Green, Blue, Gold, Red, Violet, Cream }

/// <summary>The colours that code shares with the art.</summary>
public static class Palette
{
    /// <summary>Lettering on parchment.</summary>
    public static readonly Color Brown = Color.FromBytes(119, 72, 28);

    /// <summary>The outline of white lettering on wood, parchment or scenery.</summary>
    public static readonly Color Bark = Color.Hex(0x4a2a12);

    public static readonly Color Sunlight = Color.Hex(0xfff3b0);
    public static readonly Color Gold = Color.Hex(0xffcb35);
    public static readonly Color Green = Color.Hex(0x62c62c);
    public static readonly Color Blue = Color.Hex(0x38a3f0);
    public static readonly Color Red = Color.Hex(0xee4d3e);
    public static readonly Color Violet = Color.Hex(0x925ce6);
    public static readonly Color Pink = Color.Hex(0xff8db8);

    /// <summary>The dark edge of things in this tone, and of white lettering on them.</summary>
    public static Color Outline(this Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x24650f,
        Tone.Blue => 0x164f8e,
        Tone.Gold => 0x96500a,
        Tone.Red => 0x7c2019,
        Tone.Violet => 0x3c1c78,
        _ => 0x7a4420,
    });
}
