/*
 * Brings output folders up to date with the sources. Build holds a lock file while it compares a
 * stamp with each folder, and returns 0 when none is stale. Otherwise the steps plan their jobs,
 * Run takes each result from the cache or makes and stores it, and Collect merges the results into
 * one set of files. The stale folders are touched only after all of that has returned.
 */
using System.Diagnostics;
using System.Text;

namespace Tarnwick.Content.Pipeline;

/// <summary>Plans every step, runs the jobs that the cache lacks and brings the output up to date.</summary>
public sealed class Builder(Sources sources, string cacheFolder)
{
    private const string SpriteIndex = "images.txt";
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(2);

    private readonly JobCache cache = new(cacheFolder);

    public IEnumerable<IStep> Steps { get; init; } = IStep.FindAll();

    /// <summary>Returns how many jobs had to be run.</summary>
    public int Build(string output, string? copy = null)
    {
        // Without the trimming, a path that ends in a separator would put the lock inside the
        // folder instead of beside it. The lock is held until Build returns or throws.
        using var turn = WaitForTurn(Path.TrimEndingDirectorySeparator(Path.GetFullPath(output)) + ".lock");
        var clock = Stopwatch.StartNew();
        // Paths are hashed along with texts, so renaming a source makes the folders stale too.
        var stamp = Fingerprint.Of([Fingerprint.OfAllCode(), .. sources.All.SelectMany(file => new[] { file.Path, file.Text })]);
        var stale = new[] { output, copy }.OfType<string>().Select(path => new OutputFolder(path))
            .Where(folder => !folder.IsCurrent(stamp)).ToList();
        if (stale.Count == 0)
            return 0;

        var planned = Work.Map([.. Steps], step => (step.Activity, Jobs: step.Plan(sources).ToList()));
        var jobs = planned.SelectMany(step => step.Jobs).ToList();
        RefuseNamesakes(jobs);
        sources.Log.WriteLine($"Content: making what {output} lacks");
        var progress = new Progress([.. planned.SelectMany(step => Enumerable.Repeat(step.Activity, step.Jobs.Count))]);
        var files = Collect(Run(jobs, progress, out var made));
        stale.ForEach(folder => folder.Update(stamp, files));
        // This has to follow Run, which renews the date of each cache entry it uses.
        cache.DropUnused();

        var (megabytes, seconds) = (files.Values.Sum(bytes => (long)bytes.Length) / 1e6, clock.Elapsed.TotalSeconds);
        sources.Log.WriteLine($"Content: {made} of {jobs.Count} jobs run, {files.Count} files, {megabytes:0.0} MB, {seconds:0.0} s");
        return made;
    }

    private void RefuseNamesakes(List<Job> jobs)
    {
        // Each namesake gets its own fault, so that the message points at all the sources
        // involved. Jobs without Blame yield equal messages, which ContentException merges into
        // one.
        var faults = jobs.GroupBy(job => job.Name).Where(namesakes => namesakes.Count() > 1).SelectMany(namesakes => namesakes)
            .Select(job => (job.Blame ?? Fault)($"{job.Name} is made more than once")).ToList();
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    private ContentException Fault(string problem) => new(sources.Root, 1, problem);

    // The first build of a checkout makes everything, which takes a minute or more on a small machine: say what is going on.
    private JobOutput[] Run(List<Job> jobs, Progress progress, out int made)
    {
        // A lambda cannot capture an out parameter, so the count is kept here and copied to made
        // at the end.
        int ran = 0;
        // A timer made this way stays idle until Change starts it, so a run of less than two
        // seconds reports no progress.
        using var report = new Timer(_ =>
        {
            if (progress.Line() is { } line)
                sources.Log.WriteLine(line);
        });
        report.Change(ProgressInterval, ProgressInterval);
        // Works on indexes because Progress knows a job only by its position; its list of
        // activities was built in the same order as the jobs.
        var outputs = Work.Map([.. Enumerable.Range(0, jobs.Count)], index =>
        {
            var (job, key) = (jobs[index], jobs[index].ComputeKey());
            if (cache.Find(key) is not { } output)
            {
                job.Run(output = new JobOutput());
                cache.Store(key, output);
                Interlocked.Increment(ref ran);
            }
            progress.Finished(index);
            return output;
        });
        made = ran;
        return outputs;
    }

    private SortedDictionary<string, byte[]> Collect(JobOutput[] outputs)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (path, bytes) in outputs.SelectMany(output => output.Files))
        {
            // Job names are unique by now, but two jobs may still write the same path, and keeping
            // either result would hide the other.
            if (!files.TryAdd(path, bytes))
                throw Fault($"{path} is written twice");
        }

        // Sorting and the fixed "\n" make the index the same bytes whatever the order of the jobs
        // or the platform.
        var sprites = outputs.SelectMany(output => output.Sprites).Order(StringComparer.Ordinal);
        files.Add(SpriteIndex, Encoding.UTF8.GetBytes(string.Concat(sprites.Select(line => line + "\n"))));
        return files;
    }

    /// <summary>Projects build side by side, and each asks for the content; the later ones find the work done.</summary>
    private static FileStream WaitForTurn(string lockPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(lockPath)!);
        while (true)
        {
            try
            {
                // FileShare.None makes this fail while another build has the file open. Closing it
                // frees the turn, so a lock file left on disk blocks nobody. If opening fails and
                // no such file exists, the cause is something else and the exception goes to the
                // caller.
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                Thread.Sleep(50);
            }
        }
    }
}
