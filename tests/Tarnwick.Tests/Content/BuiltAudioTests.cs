/*
 * Measures the shipped WAV files themselves, so the built content must be in place. One test reads
 * the samples of each clip straight from its bytes and checks length, level and quiet ends. The
 * other decodes the same folders through Studio and holds loudness and peaks to its constants.
 */
using System.Runtime.InteropServices;
using Tarnwick.Content.Audio;

namespace Tarnwick.Tests.Content;

public class BuiltAudioTests
{
    [Theory]
    [InlineData("sounds", .05, 2.5)]
    [InlineData("music", 90, 180)]
    public void Clips_differ_are_audible_never_clip_and_start_and_end_in_silence(string folder, double shortest, double longest)
    {
        var files = Directory.GetFiles(ShippedContent.PathOf(folder), "*.wav");
        var heard = new HashSet<long>();
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var bytes = File.ReadAllBytes(file);
            // In a WAV with the plain 44-byte header, the byte rate lies at 28, the data size at
            // 40 and the first sample at 44. A further chunk before the data would shift the last
            // two.
            var (bytesPerSecond, dataSize) = (BitConverter.ToInt32(bytes, 28), BitConverter.ToInt32(bytes, 40));
            var levels = Array.ConvertAll(MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray(), sample => Math.Abs((int)sample));

            Assert.Equal(bytes.Length - 44, dataSize);
            Assert.InRange((double)dataSize / bytesPerSecond, shortest, longest);
            Assert.InRange(levels.Max(), 3000, 30000);
            Assert.InRange(levels[..4].Concat(levels[^4..]).Max(), 0, 100);
            // The sum of absolute levels serves as a fingerprint: a copied clip fails, and so
            // would two clips that merely share a sum.
            Assert.True(heard.Add(levels.Sum(level => (long)level)), "another clip is the same");
        });
    }

    [Fact]
    public void Music_is_mastered_to_one_loudness_and_nothing_peaks_near_full_scale()
    {
        foreach (var file in Directory.GetFiles(ShippedContent.PathOf("sounds"), "*.wav"))
            Assert.True(Loudness.PeakDecibels(Studio.Decode(File.ReadAllBytes(file)).Channels) < Studio.PeakLimit, file);
        Assert.All(Directory.GetFiles(ShippedContent.PathOf("music"), "*.wav"), file =>
        {
            var (channels, rate) = Studio.Decode(File.ReadAllBytes(file));
            Assert.Equal(Studio.CommonLevel, Loudness.Integrated(channels, rate), 0.5);
            Assert.True(Loudness.PeakDecibels(channels) < Studio.PeakLimit, file);
        });
    }
}
