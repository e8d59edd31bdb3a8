/*
 * Checks the shared helpers for text, chance, movement, buttons and sorting. Most are plain
 * functions given a value and its expected result. The counter and the button run over time, so
 * those tests start the effect and then move the stage on with Run from CoreTest before they look
 * at the node.
 */
using Tarnwick.Game;
using static Tarnwick.Game.CommonFunctions;

namespace Tarnwick.Tests.Core;

public class CommonFunctionsTests : CoreTest
{
    /// <summary>
    /// The minus sign must not be counted as a digit, or -100000 would come out as "-,100,000".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("100", "100")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("-1000", "-1,000")]
    [InlineData("-100000", "-100,000")]
    public void Digits_are_grouped_in_threes(string digits, string grouped) => Assert.Equal(grouped, SeparteDigitsStr(digits));

    /// <summary>
    /// 90061 seconds are one day, one hour, one minute and one second, of which the last two are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(59, "00m 59s")]
    [InlineData(3600, "1h 00m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(90061, "1d 1h")]
    public void A_countdown_shows_its_two_largest_units(int seconds, string text) => Assert.Equal(text, GetTimeStr(seconds));

    /// <summary>
    /// The weights add up to 4. A share of 0.25 lands on 1, where a ends; b has no weight there, so
    /// c is drawn. A share of 1 lands on the very end and must give c, not the weightless d.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(0.25f, "c")]
    [InlineData(1, "c")]
    public void A_draw_always_lands_on_a_value_that_has_weight(float share, string value)
    {
        var choice = new RandomProb();
        foreach (var (name, weight) in new[] { ("a", 1), ("b", 0), ("c", 3), ("d", 0) })
            choice.AddValue(name, weight);

        Assert.Equal(value, choice.GetValueAt(share));
    }

    /// <summary>
    /// Both inner points lie halfway along, 200 to the side that the direction's sign picks. A
    /// flight of no length has no sideways direction, so its bow is zero.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 50, 200)]
    [InlineData(100, -1, 50, -200)]
    [InlineData(0, 1, 0, 0)] // a flight to where it starts
    public void A_flight_bows_sideways_from_its_middle(float endX, int direction, float x, float y) =>
        Assert.Equal([Vector2.Zero, new(x, y), new(x, y), new(endX, 0)], CalcBezierPath(Vector2.Zero, new(endX, 0), 200, direction));

    [Fact]
    public void A_counter_runs_to_its_value_and_ends_the_coin_sound()
    {
        var label = new Node("coins").Add(new Label { Text = "1,250" });
        Profile.NeedPlayCoinsSound = true;
        ChangeDigitsTextVal(label.Node, 1300, 1, 0);
        Run(0.5f);
        // Halfway from 1,250 to 1,300 is 1,275; the pattern accepts 1,260 to 1,289.
        Assert.Matches("^1,2[6-8].$", label.Text);

        Run(0.6f);
        Assert.Equal(("1,300", false), (label.Text, Profile.m_needPlayCoinsSound));
    }

    [Fact]
    public void Quick_clicks_do_not_shrink_a_button_for_good()
    {
        var press = new Node("button").Add<ButtonClickVisual>();
        for (var click = 0; click < 4; click++)
        {
            press.ClickVisual();
            // Shorter than the button's animation, so each click interrupts the one before. The
            // range shows that the shrinking does not add up from click to click.
            Run(0.04f);
            Assert.InRange(press.Node.Scale.X, 0.89f, 0.99f);
        }

        Run(0.1f);
        Assert.Equal(Vector2.One, press.Node.Scale);
    }

    [Fact]
    public void Sorting_rises_through_a_tree_and_passes_over_the_blink_image()
    {
        var root = new Node("root");
        // The second argument is the parent, so inner hangs below first, and the walk below meets
        // first, inner, blink_image and last.
        _ = new[] { new Node("inner", new Node("first", root)), new Node("blink_image", root), new Node("last", root) };
        var id = 10;
        SortingObjects(root, ref id, "Default");
        Assert.Equal([20, 22, 0, 28], root.Descendants().Select(node => node.SortingOrder));
    }
}
