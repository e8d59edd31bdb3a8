/*
 * Builds the instruments of a source file once, so that statements can share them by name.
 */
namespace Tarnwick.Content.Audio;

/// <summary>The instruments, by name.</summary>
internal sealed class Orchestra(SourceFile file)
{
    /// <summary>
    /// A lookup accepts a repeated name; Find then takes the first.
    /// </summary>
    private readonly ILookup<string, Instrument> instruments =
        Statement.ReadBlocks(file, "instrument").ToLookup(block => block[0].Word(1), block => new Instrument(block));

    public Instrument Find(Statement statement, int word) => instruments[statement.Word(word)].FirstOrDefault()
        ?? throw statement.Error($"there is no instrument \"{statement.Word(word)}\"");
}
