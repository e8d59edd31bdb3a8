namespace Tarnwick.Content.Levels;

/// <summary>Builds and checks every level. It is one job, because no layout may repeat another.</summary>
internal sealed class LevelStep : IStep
{
    public IEnumerable<Job> Plan(Sources sources)
    {
        yield return new Job("levels", sources.In("levels", ".txt").Select(file => file.Text), output =>
        {
            var levels = new LevelSources(sources).ReadLevels();
            LevelRules.Check(levels);
            if (Chapter.All.Except(levels.Select(level => level.Chapter)).FirstOrDefault() is { } missing)
                throw new ContentException(Path.Combine(sources.Root, LevelSources.PlanFolder), 1, $"{missing.Folder} has no plan");

            foreach (var level in levels)
                output.Write(LevelFile.PathOf(level), LevelFile.ToXml(level).ToString().ReplaceLineEndings("\n"));
        });
    }
}
