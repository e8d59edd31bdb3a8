namespace Tarnwick.Content.Levels;

/// <summary>A named drawing: a silhouette of one layer for a recipe to build on, or a whole level drawn layer by layer.</summary>
public sealed record Figure(string Key, int NameId, Layout Layout, SourceLine Source)
{
    public static Dictionary<string, Figure> ReadAll(IEnumerable<SourceFile> files)
    {
        var figures = new Dictionary<string, Figure>();
        foreach (var (heading, rows) in files.Sections("figure"))
        {
            if (heading.Words is not [_, var key, var nameId])
                throw heading.Error("expected \"figure KEY NAME_TEXT_ID\"");

            var tiles = rows.SelectMany(ReadRow).ToList();
            if (tiles.Count == 0)
                throw heading.Error($"\"{key}\" has no tiles");
            if (!figures.TryAdd(key, new Figure(key, heading.ParseNumber(nameId), new Layout(tiles), heading)))
                throw heading.Error($"\"{key}\" is drawn twice");
        }

        return figures;
    }

    /// <summary>A character is half a tile wide, and the layers stand side by side with " | " between them.</summary>
    private static IEnumerable<Tile> ReadRow(SourceLine line, int row)
    {
        // A leading blank shifts the row by half a tile, so the trimmed text will not do.
        var layers = line.File.Text.Split('\n')[line.Number - 1].Split("| ");
        for (var layer = 1; layer <= layers.Length; layer++)
        {
            var marks = layers[layer - 1];
            for (var column = 0; column < marks.Length; column++)
            {
                if (marks[column] is '.' or ' ')
                    continue;

                var tile = new Tile(column * Tile.Half, row * Tile.Size, layer);
                yield return marks[column] switch
                {
                    '#' => tile,
                    'v' => tile with { Y = tile.Y + Tile.Half },
                    '*' => tile with { IsStar = true },
                    var mark => throw line.Error($"unknown mark '{mark}'"),
                };
            }
        }
    }
}
