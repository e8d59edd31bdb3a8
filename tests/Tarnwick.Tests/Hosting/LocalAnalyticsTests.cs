/*
 * Checks the analytics file that LocalAnalytics writes: one JSON object a line, a bounded size,
 * and no exception when writing fails. The clock is passed in and fixed at the Unix epoch, so the
 * text of a line can be foretold.
 */
using System.Text.Json;
using Tarnwick.Game;
using Tarnwick.Hosting;

namespace Tarnwick.Tests.Hosting;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Reports_are_json_lines_in_files_of_bounded_size()
    {
        var path = folder.PathOf(LocalAnalytics.FileName);
        var analytics = new LocalAnalytics(path, () => DateTime.UnixEpoch, maxBytes: 1000);

        for (var i = 1; i <= 100; i++)
            analytics.Report(AnalyticsReport.CustomEvent, "inventory", ("coins", i));

        // The hundred lines come to about nine kilobytes, so two files of at most 1000 bytes mean
        // that older reports were dropped.
        Assert.Equal(2, new DirectoryInfo(folder.Root).GetFiles().Count(file => file.Length <= 1000));
        Assert.Equal(100, JsonElement.Parse(File.ReadLines(path).Last()).GetProperty("values").GetProperty("coins").GetInt32());
    }

    [Fact]
    public void A_report_reads_as_the_serializer_would_write_it()
    {
        var path = folder.PathOf(LocalAnalytics.FileName);
        // Each value takes another way of writing: a nested dictionary, a fraction, a truth value,
        // text with quotes and non-ASCII letters, and a whole number.
        var counts = new Dictionary<string, int> { ["coins"] = 3, ["stars"] = 2 };
        (string, object)[] values = [("earned", counts), ("price", 1.5f), ("success", true), ("item", "Зелье \"7\""), ("level", 4)];

        new LocalAnalytics(path, () => DateTime.UnixEpoch).Report(AnalyticsReport.ProgressionEnd, "1_2", values);

        var expected = JsonSerializer.Serialize(new
        {
            time = DateTime.UnixEpoch, kind = nameof(AnalyticsReport.ProgressionEnd), name = "1_2",
            values = values.ToDictionary(value => value.Item1, value => value.Item2),
        });
        // Compared as text, so the order of the properties and the escapes must match too.
        Assert.Equal(expected + "\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_stop_the_game()
    {
        // The path given is that of the folder itself, which cannot be opened as a file.
        var analytics = new LocalAnalytics(folder.Root, () => DateTime.UnixEpoch);

        Assert.Null(Record.Exception(() => analytics.Report(AnalyticsReport.CustomEvent, "game_started")));
    }
}
