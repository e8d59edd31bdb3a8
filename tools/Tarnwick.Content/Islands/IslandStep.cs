/*
 * Plans one job for each island in the table and pairs it with its biome. Reading the files and
 * comparing the lockers happen at once in Plan, while an island is drawn only when its job's
 * delegate runs. The jobs share one Kit, so a prop rendered for one island is reused by the
 * others.
 */
using System.Xml.Linq;

namespace Tarnwick.Content.Islands;

/// <summary>Builds every island of content/islands/islands.xml from its biome and the kit.</summary>
public sealed class IslandStep : IStep
{
    public string Activity => "building islands";

    public IEnumerable<Job> Plan(Sources sources)
    {
        // Without a table there is nothing to build, which is not an error.
        if (sources.Find("islands/islands.xml") is not { } table)
            return [];

        var islands = table.ReadXml();
        if (sources.Find("settings/islandLockers.xml") is { } settings)
            CheckLockers(islands, settings.ReadXml());

        var kit = new Kit(sources);
        // Two biomes with the same name make ToDictionary throw.
        var biomes = sources.In("islands", "biomes.xml").SelectMany(file => file.ReadXml().Elements())
            .ToDictionary(biome => biome.Text("name"));
        // The jobs are made lazily, so an unknown biome or a missing drawing is reported only when
        // the caller enumerates them.
        return islands.Elements().Select(island =>
            Plan(island, biomes.GetValueOrDefault(island.Text("biome"))
                ?? throw new ContentException(island, "there is no such biome"), kit));
    }

    /// <summary>A locker that the settings know and the map lacks, or has at another level, could never be opened.</summary>
    private static void CheckLockers(XElement islands, XElement settings)
    {
        var drawn = islands.Descendants("locker").Select(locker => (locker.Text("name"), locker.Text("lock_levels_after"))).ToHashSet();
        // What remains are the pairs found on one side only. A locker at level 3 on the map and 4
        // in the settings is listed twice, once for each. Levels are compared as text.
        drawn.SymmetricExceptWith(settings.Elements().Select(locker => (locker.Name.LocalName, locker.Text("lock_levels_after"))));
        if (drawn.Count > 0)
            throw new ContentException(settings, $"these lockers differ from islands/islands.xml: {string.Join(", ", drawn)}");
    }

    private static Job Plan(XElement island, XElement look, Kit kit)
    {
        var biome = new Biome(look);
        // Lists the drawings the island uses, whose texts go to the job beside the island's and
        // the biome's. A prop newly used by name in IslandArt belongs here too. PropFile ignores
        // the colour after '#'.
        var drawings = biome.Props.Concat([IslandArt.Mist, IslandArt.Foam, IslandArt.Skerry]).Select(kit.PropFile)
            .Concat([kit.Shared, kit.LandmarkFile(island.Text("landmark"))]);
        return new Job($"islands/{island.Text("id")}", [island.ToString(), look.ToString(), .. drawings.Select(file => file.Text)],
            output => new IslandArt(island, biome, kit, output).Write());
    }
}
