namespace Tarnwick.Content.Audio;

/// <summary>A chord symbol such as "Am", "Fmaj7" or "G/B". Root and bass are semitones above C, the rest above the root.</summary>
internal sealed record Chord(int Root, int Bass, int Third, int Seventh)
{
    private const int Fifth = 7;
    private const int Octave = 12;

    public static Chord Read(string symbol, Statement place)
    {
        var parts = symbol.Split('/');
        var rootLength = parts[0] is [_, '#' or 'b', ..] ? 2 : Math.Min(1, parts[0].Length);
        var unknown = place.Error($"\"{symbol}\" is not a chord");
        var (third, seventh) = parts[0][rootLength..] switch
        {
            "" => (4, Octave),
            "m" => (3, Octave),
            "7" => (4, 10),
            "m7" => (3, 10),
            "maj7" => (4, 11),
            "sus" => (5, Octave),
            _ => throw unknown,
        };
        var root = PitchClass(parts[0][..rootLength]) ?? throw unknown;
        return new Chord(root, parts.Length == 1 ? root : PitchClass(parts[1]) ?? throw unknown, third, seventh);
    }

    /// <summary>Semitones above C of a letter with or without "#" or "b"; none for anything else.</summary>
    public static int? PitchClass(string name)
    {
        if (name is not ([_] or [_, '#' or 'b']) || !char.IsLetter(name[0]))
            return null;

        var natural = "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0]));
        return natural < 0 ? null : natural + name switch { [_, '#'] => 1, [_, 'b'] => -1, _ => 0 };
    }

    /// <summary>
    /// The pitches that a figure stands for: "0" the bass note, "x" the whole chord, any other a degree above the root.
    /// Bass, root and whole chord lie in the octave from <paramref name="lowest"/> up, so one chord leads smoothly to the next.
    /// </summary>
    public int[]? Pitches(string figure, int lowest)
    {
        int Place(int pitchClass) => lowest + ((pitchClass - lowest) % Octave + Octave) % Octave;
        return figure switch
        {
            "0" => [Place(Bass)],
            "x" => [Place(Root + Seventh), Place(Root + Third), Place(Root + Fifth)],
            "1" => [Place(Root)],
            "3" => [Place(Root) + Third],
            "5" => [Place(Root) + Fifth],
            "7" => [Place(Root) + Seventh],
            "8" or "10" or "12" or "14" or "15" => Pitches($"{int.Parse(figure) - 7}", lowest + Octave),
            _ => null,
        };
    }
}
