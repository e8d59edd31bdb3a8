using System.Reflection;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Playtest;

// The playtest runs the game without a display, so neither it nor the tests may bring the window's library along.
public class HeadlessTests
{
    [Fact]
    public void The_playtest_and_the_tests_carry_no_window_library()
    {
        var playtest = typeof(Playtester).Assembly;
        string[] windowed = ["Tarnwick", "SDL3-CS"];

        Assert.DoesNotContain(playtest.GetReferencedAssemblies(), name => windowed.Contains(name.Name));
        Assert.DoesNotContain(Assembly.GetExecutingAssembly().GetReferencedAssemblies(), name => windowed.Contains(name.Name));
        Assert.Empty(Directory.EnumerateFiles(AppContext.BaseDirectory, "*SDL3*"));
    }
}
