namespace Tarnwick.Content.Data;

/// <summary>Copies content/data as it stands, once its XML has proved well-formed.</summary>
public sealed class DataStep : IStep
{
    public IEnumerable<Job> Plan(Sources sources) => sources.In("data").Select(file => new Job(file.Path, [file.Text], output =>
    {
        if (file.Path.EndsWith(".xml", StringComparison.Ordinal))
            file.ReadXml();
        output.Write(file.Path, file.Text);
    }));
}
