namespace Tarnwick.Tests.Hosting;

// The tests run under the runtime options that the build gives every program of the game, so what the runtime reads here
// is what it reads for a player. A name it does not know is dropped without a word.
public class HeapSettingsTests
{
    [Theory]
    [InlineData("GCGen0MaxBudget", 2L << 20)] // the first generation is collected once it holds this much
    [InlineData("GCConserveMem", 5L)]         // a heap with much free space in it is compacted sooner
    [InlineData("GCRegionSize", 1L << 20)]    // each generation holds memory in regions of this size
    public void The_runtime_reads_the_heap_settings_that_the_build_gives(string setting, long expected)
    {
        Assert.True(GC.GetConfigurationVariables().TryGetValue(setting, out object? value), $"{setting} is unknown.");
        Assert.Equal(expected, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
