/*
 * Reduces texts to short SHA-256 keys that tell when work must be redone. The tool's code is read
 * from resources embedded in its own assembly and chosen by the start of their names, so a type in
 * Tarnwick.Content.Levels takes in those under Levels, Pipeline and Packages.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tarnwick.Content.Pipeline;

/// <summary>Hashes of sources and of the tool's own code.</summary>
internal static class Fingerprint
{
    private static readonly Assembly Tool = typeof(Fingerprint).Assembly;
    private static readonly ConcurrentDictionary<string, string> Folders = new();

    public static string Of(IEnumerable<string> texts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var text in texts)
        {
            // The length marks where each text ends; without it "ab", "c" and "a", "bc" would hash
            // alike.
            hash.AppendData(BitConverter.GetBytes(text.Length));
            hash.AppendData(MemoryMarshal.AsBytes(text.AsSpan()));
        }
        // The first 16 of the 32 bytes are kept, which gives 32 hex digits.
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16);
    }

    public static string OfAllCode() => OfCodeIn("");

    /// <summary>Covers the folder that a type's namespace names, this folder and the package versions.</summary>
    public static string OfCodeBeside(Type type) =>
        OfCodeIn(type.Namespace!.Split('.').ElementAtOrDefault(2) ?? "") + OfCodeIn(nameof(Pipeline)) + OfCodeIn("Packages");

    /// <summary>
    /// Hashed once per folder and process, since embedded code cannot change during a run.
    /// </summary>
    private static string OfCodeIn(string folder) => Folders.GetOrAdd(folder, _ => Of(Tool.GetManifestResourceNames()
        .Where(name => name.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal)
        .Select(ReadResource)));

    private static string ReadResource(string name)
    {
        using var reader = new StreamReader(Tool.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
