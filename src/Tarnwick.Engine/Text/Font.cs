using System.Buffers.Binary;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>A typeface from the content folder.</summary>
public sealed class Font
{
    // Text is measured once at this size and scaled, so that it breaks into the same lines in every window.
    private const float MeasuringSize = 100;

    private static Task? scan;

    private readonly string file;
    private SKFont? measuring;
    private Shaper? shaper;

    private Font(string file) => this.file = file;

    public static Font Bold { get; } = new("fonts/bold.ttf");

    public static Font SemiBold { get; } = new("fonts/semibold.ttf");

    /// <summary>The files of the typefaces, named as in the content folder.</summary>
    public static IReadOnlyList<string> Files => [Bold.file, SemiBold.file];

    /// <summary>The height of a capital letter, as a share of the font size.</summary>
    internal float CapHeight => Measuring.Metrics.CapHeight is > 0 and var height ? height / MeasuringSize : 0.72f;

    private SKFont Measuring => measuring ??= Create(Load(file), MeasuringSize);

    /// <summary>
    /// Starts the system's font manager on a worker. Its first use scans every font installed, which takes about as long as
    /// opening the window, and the first paint needs it; whoever needs it before the scan is over waits for the rest.
    /// </summary>
#pragma warning disable RS0030 // A worker of the engine's own: it only warms the font manager, and whoever needs it waits.
    public static void PrepareAhead() => scan ??= Task.Run(() => SKTypeface.Default);
#pragma warning restore RS0030

    internal static void Forget()
    {
        foreach (var font in (Font[])[Bold, SemiBold])
        {
            font.measuring = null;
            font.shaper?.Dispose();
            font.shaper = null;
        }
    }

    /// <summary>
    /// What is wrong with a typeface file; null when it is whole. Every table of the file is summed, as its directory asks,
    /// so that a file cut short or with flipped bytes is told at once, and not by a crash in the middle of a word.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        const int header = 12, record = 16;
        int tables = bytes.Length >= header ? BinaryPrimitives.ReadUInt16BigEndian(bytes[4..]) : 0;
        if (tables == 0 || bytes.Length < header + tables * record)
            return "it is no typeface";
        for (int i = 0; i < tables; i++)
        {
            var entry = bytes.Slice(header + i * record, record);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > bytes.Length)
                return "it is cut short";

            // The header's own sum leaves out a field that sums up the whole file, so a change there shows in no sum.
            if (!entry[..4].SequenceEqual("head"u8) && Sum(bytes.Slice((int)offset, (int)length)) != sum)
                return "its bytes have changed";
        }
        return null;
    }

    internal SKFont AtSize(float size) => Create(Measuring.Typeface, size);

    // A table is summed as big-endian words, its last one padded with zeros.
    private static uint Sum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int at = 0; at < whole; at += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
        for (int at = whole; at < table.Length; at++)
            sum += (uint)table[at] << (24 - 8 * (at - whole));
        return sum;
    }

    // The typeface keeps its own reference to the data. Without a usable file the letters are the system's, and the log says why.
    private static SKTypeface Load(string file)
    {
        var bytes = Resources.LoadBytes(file);
        if ((bytes == null ? "it is missing" : Problem(bytes)) is { } problem)
        {
            Log.Write($"The content file {file} cannot be used ({problem}); letters are drawn in the system's typeface.");
            return SKTypeface.Default;
        }
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data) ?? SKTypeface.Default;
    }

    /// <summary>The glyphs of the text with the font's kerning and letter forms; a line break starts a new paragraph.</summary>
    internal ShapedText Shape(string text) => (shaper ??= new Shaper(Measuring.Typeface)).Shape(this, text);

    private static SKFont Create(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false, Edging = SKFontEdging.Antialias,
    };

    /// <summary>The shaping engine's view of the typeface, with one buffer that every label of the font reuses.</summary>
    private sealed class Shaper : IDisposable
    {
        private readonly HarfBuzzSharp.Font font;
        private readonly HarfBuzzSharp.Buffer buffer = new();
        private readonly float perUnit;

        public Shaper(SKTypeface typeface)
        {
            using var stream = typeface.OpenStream(out int index);
#pragma warning disable CA2000 // The blob disposes the data when the shaping engine lets go of it.
            var data = SKData.Create(stream);
#pragma warning restore CA2000
            using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
            using var face = new Face(blob, index);
            font = new HarfBuzzSharp.Font(face);
            font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            perUnit = 1f / face.UnitsPerEm;
        }

        public ShapedText Shape(Font owner, string text)
        {
            var glyphs = new List<(ushort Glyph, int Letter, Vector2 At)>(text.Length);
            float[] advances = new float[text.Length];
            for (int start = 0; start < text.Length;)
            {
                int end = text.IndexOf('\n', start) is >= 0 and var lineBreak ? lineBreak : text.Length;
                if (end > start)
                    ShapeParagraph(text, start, end, glyphs, advances);
                start = end + 1;
            }
            return new ShapedText(owner, text, [.. glyphs], advances);
        }

        private void ShapeParagraph(string text, int start, int end, List<(ushort, int, Vector2)> glyphs, float[] advances)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text, start, end - start);
            buffer.GuessSegmentProperties();
            font.Shape(buffer);

            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            float pen = 0;
            for (int i = 0; i < infos.Length; i++)
            {
                int letter = (int)infos[i].Cluster;
                var position = positions[i];
                glyphs.Add(((ushort)infos[i].Codepoint, letter,
                    new Vector2(pen + position.XOffset * perUnit, -position.YOffset * perUnit)));
                advances[letter] += position.XAdvance * perUnit;
                pen += position.XAdvance * perUnit;
            }
        }

        public void Dispose()
        {
            buffer.Dispose();
            font.Dispose();
        }
    }
}
