/*
 * Checks how pointer input reaches nodes at the centre of the screen: clicks, groups, sorting, hit
 * lookup and list dragging. Click and the drag test only queue events on Input, and the tests then
 * run frames with Wait before they read the outcome. Target builds a box with a Button and a Probe
 * that writes to Seen, the log against which clicks are checked. Tests that ask only who lies on
 * top call Input.HitAt without running a frame.
 */
namespace Tarnwick.Tests.Engine;

public class PointerTests : EngineTest
{
    private static readonly Vector2 Centre = Screen.Size / 2;

    [Fact]
    public void An_instant_click_is_a_press_in_one_frame_and_a_release_in_the_next()
    {
        Target("button");
        // Building the target already logs its creation, so the log is emptied to leave only what
        // the frames add.
        Seen.Clear();
        Click();

        Wait(Frame);
        Assert.True(Input.PointerWentDown);
        Wait(Frame);

        Assert.Equal(["button start", "button enter", "button down", "button up", "button click"], Seen);
    }

    [Theory]
    [InlineData(true, true, 1, "upper click")]
    [InlineData(false, true, 1, null)] // shields what is beneath
    [InlineData(true, false, 1, "lower click")]
    [InlineData(true, true, 0, "lower click")]
    public void A_group_decides_who_gets_the_click(bool interactable, bool blocks, float alpha, string? expected)
    {
        Target("lower");
        Target("upper", new Node("group") { Interactable = interactable, BlocksPointer = blocks, Alpha = alpha });

        Click();
        Wait(0.1f);

        // SingleOrDefault gives null when nobody was clicked and throws when two nodes were, so a
        // click that reaches both also fails.
        Assert.Equal(expected, Seen.SingleOrDefault(entry => entry.EndsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sorting_inside_a_unit_never_rises_above_a_later_unit()
    {
        var lower = new Node("lower") { SortsAsUnit = true };
        var raised = Target("raised", lower);
        // An order of 2000 lifts this node above its later sibling "plain", but it counts only
        // inside the unit "lower".
        raised.SetSorting("Top", 2000);
        Target("plain", lower);
        Assert.Same(raised, Input.HitAt(Centre));

        var later = Target("later", new Node("upper") { SortsAsUnit = true });
        Assert.Same(later, Input.HitAt(Centre));
    }

    [Fact]
    public void A_hit_area_is_found_after_it_is_added_moved_copied_or_destroyed_where_none_was()
    {
        var (left, right) = (new Node("left", Box("branch")), Box("right"));
        var target = Box("target", left);
        Assert.Null(Input.HitAt(Centre));

        target.Add<Button>();
        Assert.Same(target, Input.HitAt(Centre));
        target.SetParent(right);
        Assert.Same(target, Input.HitAt(Centre));
        var copy = target.Clone(left);
        target.Destroy();
        Assert.Same(copy, Input.HitAt(Centre));
        copy.Destroy();
        Assert.Null(Input.HitAt(Centre));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_to_its_end_and_clicks_nothing()
    {
        var view = Box("view", side: 400).Add<ScrollView>();
        view.Content = new Node("content", view.Node) { Size = new(400, 600) };
        view.NormalizedPosition = 1;
        Target("row", view.Content).Size = view.Content.Size;

        // The press lands 190 from the centre, inside the view's half side of 200. The moves then
        // run from -190 to 170, a travel of 360 against the 200 by which the content exceeds the
        // view, so the list must stop at its end.
        Input.QueueMove(Centre - new Vector2(0, 190));
        Input.QueueButton(down: true);
        for (int y = -190; y < 190; y += 20)
        {
            Input.QueueMove(Centre + new Vector2(0, y));
            Wait(Frame);
        }
        Input.QueueButton(down: false);
        Wait(1);

        Assert.Equal(0, view.NormalizedPosition);
        Assert.DoesNotContain("row click", Seen);
    }

    private static void Click()
    {
        Input.QueueMove(Centre);
        Input.QueueButton(down: true);
        Input.QueueButton(down: false);
    }

    private Node Target(string name, Node? parent = null)
    {
        var node = Box(name, parent);
        node.Add<Button>();
        node.Add(new Probe(Seen));
        return node;
    }
}
