/*
 * Checks the building blocks of the game's screens directly on the engine's stage: typed speech,
 * taps on a card and the animated cat. Tests build nodes, let time pass with Wait, and read the
 * resulting text, hit node or active parts. The cat tests find its parts by name, such as
 * arm_right, figure and the mouth_ prefix, so renaming a part breaks them.
 */
using Tarnwick.Game;
using Tarnwick.Tests.Engine;

namespace Tarnwick.Tests.Widgets;

public class KitTests : EngineTest
{
    [Theory]
    [InlineData("Hi", 0, "<color=#77481CFF>H</color><color=#77481CEA>i</color>")]
    [InlineData("Hi", 1, "H<color=#77481CFF>i</color>")]
    [InlineData("Hi", 2, "Hi")]
    [InlineData("", 0, "")]
    public void Typing_fades_the_next_letters_in(string text, int visible, string typed) =>
        Assert.Equal(typed, Typewriter.Compose(text, visible));

    [Fact]
    public void Letters_beyond_the_edge_keep_their_place_unseen()
    {
        const string text = "Twenty-five letters long.";
        var label = new Node("speech").Add(new Label { Text = Typewriter.Compose(text, 0.21f, Typewriter.TypingTime(text)) });

        Assert.StartsWith("Twent<color", label.Text);
        // Of 25 characters, 5 are plain, 10 are fading and the last 10 are fully transparent. They
        // stay in the text, so the line is laid out at its full width from the start.
        Assert.EndsWith("<color=#FFFFFF00>ters long.</color>", label.Text);
        Assert.Equal(text, label.PlainText);
    }

    [Fact]
    public void A_card_stops_taps_on_it_but_not_beside_it_and_its_close_button_is_on_top()
    {
        var dialog = new Node("dialog");
        dialog.Card(800, 600);
        var close = dialog.CloseButton().Sized(124, 124);

        // A card of 800 by 600 around the centre reaches 400 to each side and 300 up and down, so
        // x = -390 hits it and -410 misses.
        Assert.Same(dialog, Input.HitAt(Screen.ToScreen(new Vector2(-390, -290))));
        Assert.Null(Input.HitAt(Screen.ToScreen(new Vector2(-410, 0))));
        Assert.Same(close, Input.HitAt(close.ScreenPosition));
    }

    [Theory]
    [InlineData("greeting_1", "paw_open")]
    [InlineData("hand_1", "paw_open")]
    [InlineData("finger_up", "paw_point")]
    public void A_gesture_changes_the_paw_and_the_cat_settles_again(string trigger, string paw)
    {
        var cat = Stage.Root.Cat(0, 0);
        var arm = cat.FindDeep("arm_right")!;
        float rest = arm.Rotation;

        cat.Require<Animator>().SetTrigger(trigger);
        Wait(0.6f);
        // Exactly one paw may be active, so a gesture has to hide the usual one as it shows its
        // own.
        Assert.Equal(paw, Assert.Single(arm.Children, child => child.Active).Name);

        Wait(3);
        Assert.Equal("paw", Assert.Single(arm.Children, child => child.Active).Name);
        Assert.Equal((rest, "stay"), (arm.Rotation, cat.Require<Animator>().State));
    }

    [Fact]
    public void No_pose_disturbs_a_slide_and_every_face_has_one_mouth()
    {
        var cat = Stage.Root.CatBehind(0, 0, waits: true);
        var (animator, shown) = (cat.Require<Animator>(), cat.Position);
        foreach (var clip in animator.Clips)
        {
            CatSlide.In(cat, shown);
            animator.Play(clip.Name);
            Wait(0.5f);
            // Clips play while the slide is running, so none may write the position, scale or
            // alpha of the cat's root.
            Assert.Equal((shown, Vector2.One, 1f), (cat.Position, cat.Scale, cat.Alpha));
            Assert.Single(cat.Descendants(), node => node.Active && node.Name.StartsWith("mouth_", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_waiting_cat_that_rises_by_itself_is_first_seen_from_below_the_edge()
    {
        var cat = Stage.Root.CatBehind(0, 0, waits: true);
        var figure = cat.FindDeep("figure")!;
        Wait(0.5f);

        cat.Require<Animator>().Play("adv_win_show");
        // Stops at the first frame in which the cat can be seen, for up to 60 frames, since its
        // place at that moment is what counts.
        for (int frame = 0; frame < 60 && cat.Alpha == 0; frame++)
            Wait(Frame);

        Assert.Equal(1, cat.Alpha);
        Assert.True(figure.Y < -450, $"The cat appeared at {figure.Y}.");
    }
}
