namespace Tarnwick.Content.Levels;

/// <summary>Builds and checks every level. It is one job, because no layout may repeat another.</summary>
internal sealed class LevelStep : IStep
{
    public string Activity => "checking levels";

    public IEnumerable<Job> Plan(Sources sources)
    {
        // The island table's other attributes draw the map, and leave the levels alone.
        var counts = string.Join(" ", Chapter.ReadAll(sources).Select(chapter => $"{chapter.Folder}={chapter.LevelCount}"));
        yield return new Job("levels", [counts, .. sources.In("levels", ".txt").Select(file => file.Text)], output =>
        {
            var levelSources = new LevelSources(sources);
            var levels = levelSources.ReadLevels();
            LevelRules.Check(levels);
            if (levelSources.Chapters.Except(levels.Select(level => level.Chapter)).FirstOrDefault() is { } missing)
                throw new ContentException(Path.Combine(sources.Root, LevelSources.PlanFolder), 1, $"{missing.Folder} has no plan");

            foreach (var level in levels)
                output.Write(LevelFile.PathOf(level), LevelFile.ToXml(level).ToString().ReplaceLineEndings("\n"));
        });
    }
}
