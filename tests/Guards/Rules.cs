namespace Tarnwick.Guards;

/// <summary>Faults that the analyzers find everywhere, and the rules that the game's fixed names keep off.</summary>
public static class Rules
{
    public static int Mute_field;

    public static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.InvariantCulture); // expect CA1309

    public static bool Prefixed(string text) => text.StartsWith("egl"); // expect CA1310

    public static int Number(string text) => int.Parse(text); // expect CA1305

    public static string Key(string name) => name.ToLower(); // expect CA1304 // expect CA1311

    public static char Initial(string name) => char.ToUpper(name[0]); // expect CA1304

    public static bool Leaked()
    {
        var writer = new BinaryWriter(Stream.Null); // expect CA2000
        return writer.BaseStream.CanWrite;
    }

    public static void Ignored(string text) => text.Trim(); // expect CA1806
}

public sealed class Holder // expect CA1001
{
    public int m_count;

    private readonly MemoryStream stream = new();

    public long Length => stream.Length;
}
