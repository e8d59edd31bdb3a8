using System.Globalization;

namespace Tarnwick.Content.Pipeline;

/// <summary>How far each kind of work has come, for a line on the terminal now and then while a build runs.</summary>
public sealed class Progress
{
    private readonly string[] activities;
    private readonly int[] totals, done, activityOfJob;

    /// <param name="activityOfEachJob">What each job does, such as "drawing pictures", in the order of the jobs.</param>
    public Progress(IReadOnlyList<string> activityOfEachJob)
    {
        activities = [.. activityOfEachJob.Distinct()];
        activityOfJob = [.. activityOfEachJob.Select(activity => Array.IndexOf(activities, activity))];
        (totals, done) = (new int[activities.Length], new int[activities.Length]);
        Array.ForEach(activityOfJob, activity => totals[activity]++);
    }

    /// <summary>May be called from any thread.</summary>
    public void Finished(int job) => Interlocked.Increment(ref done[activityOfJob[job]]);

    /// <summary>The kinds of work under way, or else the next one, each with its count; null when all are over.</summary>
    public string? Line()
    {
        var counts = Enumerable.Range(0, activities.Length).Select(activity => Volatile.Read(ref done[activity])).ToArray();
        var open = Enumerable.Range(0, activities.Length).Where(activity => counts[activity] < totals[activity]).ToList();
        var under = open.Where(activity => counts[activity] > 0).DefaultIfEmpty(open.FirstOrDefault(-1)).Where(activity => activity >= 0);
        var said = under.Select(activity =>
            string.Create(CultureInfo.InvariantCulture, $"{activities[activity]} {counts[activity]:N0} of {totals[activity]:N0}")).ToList();
        return said.Count == 0 ? null : "Content: " + string.Join(", ", said);
    }
}
