using System.Xml.Linq;
using Tarnwick.Content.Islands;

namespace Tarnwick.Content.Levels;

/// <summary>A run of levels in one folder: an island by day or in twilight, or a holiday (whose island is 0).</summary>
public sealed record Chapter(string Folder, int Island, bool IsTwilight, int LevelCount)
{
    public const int FirstIslandWithDeadEnd = 4;

    /// <summary>Says how many levels each island has, by day and in twilight.</summary>
    public const string IslandTable = "islands/islands.xml";

    private const int HolidayLevels = 10;

    /// <summary>The game never builds the dead end in twilight.</summary>
    public bool AllowsDeadEnd => Island >= FirstIslandWithDeadEnd && !IsTwilight;

    /// <summary>
    /// Every chapter that the game offers: each island of the table that has levels (numbered from 1 in order) by day, then
    /// those that have twilight levels in twilight, then the holidays.
    /// </summary>
    public static IReadOnlyList<Chapter> ReadAll(Sources sources)
    {
        var table = sources.Find(IslandTable)
            ?? throw new ContentException(Path.Combine(sources.Root, IslandTable), 1, "the islands are missing");
        var islands = table.ReadXml().Elements("island").Where(island => island.Attribute("levels") != null).ToList();
        foreach (var (index, island) in islands.Index())
        {
            if (island.Text("id") != $"{index + 1}")
                throw new ContentException(island, $"the islands with levels are numbered in order, so this one is {index + 1}");
            if (Count(island, "levels") < 1 || Count(island, "twilight_levels") < 0)
                throw new ContentException(island, "an island has at least one level by day");
        }

        return
        [
            .. islands.Select((island, index) => new Chapter($"island_{index + 1}", index + 1, false, Count(island, "levels"))),
            .. islands
                .Select((island, index) => new Chapter($"island_{index + 1}_twilight", index + 1, true, Count(island, "twilight_levels")))
                .Where(chapter => chapter.LevelCount > 0),
            new("holydays/new_year", 0, false, HolidayLevels),
            new("holydays/halloween", 0, false, HolidayLevels),
        ];
    }

    private static int Count(XElement island, string name) => island.Number(name) is var count && count == (int)count
        ? (int)count
        : throw new ContentException(island, $"\"{name}\" counts levels, so it is a whole number");
}
