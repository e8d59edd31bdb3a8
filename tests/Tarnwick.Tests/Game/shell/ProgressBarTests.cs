/*
 * Checks where a reversed progress bar puts its picture and how much of it is filled, first set at
 * once and then after a timed change.
 */
using Tarnwick.Game;

namespace Tarnwick.Tests.Shell;

public class ProgressBarTests
{
    [Fact]
    public void A_reversed_progress_bar_slides_as_it_fills()
    {
        var rig = new ShellRig();
        var node = new Node("bar");
        var image = new Node("imageProgress", node) { Width = 200, Position = new Vector2(10, 5) }.Add<Image>();
        var bar = node.Add<ProgressBar>();
        bar.Type = ProgressBarType.HORIZONTAL_REVERS;

        // A quarter full leaves three quarters of the width to slide: 10 - 200 * 0.75 = -140.
        bar.SetProgress(1, false, 0.25f);
        Assert.Equal((new Vector2(-140, 5), 0.25f), (image.Node.Position, image.FillAmount));

        bar.SetProgress(1.5f, true, 1);
        rig.Wait(0.5f);
        Assert.Equal((new Vector2(10, 5), 1f), (image.Node.Position, image.FillAmount));
    }
}
