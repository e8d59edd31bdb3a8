using System.Collections.Concurrent;

namespace Tarnwick.Content.Pipeline;

/// <summary>Spreads work over the processors.</summary>
public static class Work
{
    /// <summary>Keeps the order of the items, and reports the faults of all of them together.</summary>
    public static TResult[] Map<TItem, TResult>(IReadOnlyList<TItem> items, Func<TItem, TResult> make)
    {
        var results = new TResult[items.Count];
        var faults = new ConcurrentBag<ContentException>();
        var oneAtATime = Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            try
            {
                results[index] = make(items[index]);
            }
            catch (ContentException fault)
            {
                faults.Add(fault);
            }
        });
        return faults.IsEmpty ? results : throw new ContentException(faults);
    }
}
