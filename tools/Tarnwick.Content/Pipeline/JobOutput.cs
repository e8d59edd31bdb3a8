using System.Text;

namespace Tarnwick.Content.Pipeline;

/// <summary>What a job made: files by their path in the output folder, and its lines of the sprite index.</summary>
public sealed class JobOutput
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public List<string> Sprites { get; } = [];

    public void Write(string path, byte[] bytes) => Files.Add(path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
