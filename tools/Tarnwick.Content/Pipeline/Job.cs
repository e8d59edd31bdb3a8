namespace Tarnwick.Content.Pipeline;

/// <summary>
/// A piece of work. It is redone only when its name, its inputs or the tool's code in the folder that defines
/// <paramref name="Run"/> have changed, so <paramref name="Inputs"/> must hold every text that the result depends on.
/// </summary>
public sealed record Job(string Name, IEnumerable<string> Inputs, Action<JobOutput> Run)
{
    /// <summary>Makes a fault that points at the job's source, for when two jobs turn out to have one name.</summary>
    public Func<string, ContentException>? Blame { get; init; }

    /// <summary>A job that writes a text which is already known.</summary>
    public static Job ForText(string path, string text) => new(path, [text], output => output.Write(path, text));

    internal string ComputeKey() => Fingerprint.Of([Name, Fingerprint.OfCodeBeside(Run.Method.DeclaringType!), .. Inputs]);
}
