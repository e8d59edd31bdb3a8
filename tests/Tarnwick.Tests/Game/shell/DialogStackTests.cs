/*
 * Opens, covers, hides and closes dialogs on a board run by ShellRig and reads what that does to
 * the dialogs, the board and the app. The lengths of the waits matter, as they put a check before,
 * during or after a transition. The rig's dialogs count requests to close in Dismissals and can
 * turn them down through Refuses, which tells a tap or key that was ignored from one that was
 * passed on.
 */
using Tarnwick.Game;
using static Tarnwick.Game.DialogTypes;

namespace Tarnwick.Tests.Shell;

public class DialogStackTests
{
    [Theory]
    [InlineData(INFO_DIALOG)] // slides
    [InlineData(WIN_DIALOG)] // fades
    public void A_modal_dialog_holds_the_board_until_it_has_gone(DialogTypes kind)
    {
        var rig = new ShellRig(board: BoardType.GAME_BOARD);
        var overlay = rig.Board.m_dialogFadeObj.Require<Image>();

        var dialog = rig.Open(kind);
        rig.Wait(1.2f);
        Assert.True(dialog.m_isFullShown);
        // One kind arrives by moving and the other by fading, so position, scale and alpha are all
        // checked: both must come to the same rest.
        Assert.Equal((Vector2.Zero, Vector2.One, 1f), (dialog.Node.Position, dialog.Node.Scale, dialog.Node.Alpha));
        Assert.Equal((0.85f, false, false), (overlay.Alpha, rig.Board.m_hudLayerObj.BlocksPointer, rig.Board.m_chipsLayer.Interactable));

        dialog.Close();
        rig.Wait(1);
        Assert.False(dialog.Exists());
        Assert.Equal((0f, true, true), (overlay.Alpha, rig.Board.m_hudLayerObj.BlocksPointer, rig.Board.m_chipsLayer.Interactable));
    }

    [Fact]
    public void A_covered_dialog_dims_whole_and_gets_its_present_colours_back()
    {
        var rig = new ShellRig();
        // The count is shared by the whole run, so the test compares it with its value at the
        // start and not with zero.
        var failures = CommonFunctions.FailureCount;
        var lower = rig.Open(OPTIONS_DIALOG);
        var upper = rig.Open(STORE_DIALOG);
        rig.Wait(1);
        // Added after the dialog was covered, and still dimmed from green 1 to 0.5, so dimming has
        // to reach parts that turn up later.
        var late = new Node("late", lower.Node).Add(new Label { Color = new Color(0, 1, 0) });
        rig.Wait(0.1f);
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), new Color(0, 0.5f, 0), Color.White), (lower.Card.Color, late.Color, upper.Card.Color));
        Assert.False(lower.Node.Interactable);

        // Both changes are made while the dialog is dimmed and must survive the uncovering.
        // Putting back colours remembered from the moment of covering would lose the red and the
        // lower alpha.
        late.Color = new Color(1, 0, 0);
        lower.Card.Alpha = 0.25f;
        upper.Close();
        rig.Wait(1.5f);
        Assert.Equal((Color.White.WithAlpha(0.25f), new Color(1, 0, 0)), (lower.Card.Color, late.Color));
        Assert.True(lower.Node.Interactable);
        Assert.Equal(failures, CommonFunctions.FailureCount);
    }

    [Theory]
    [InlineData(TUTORIAL_DIALOG, null, 1)]
    [InlineData(INFO_DIALOG, INFO_DIALOG, 1)]
    [InlineData(INFO_DIALOG, STORE_DIALOG, 0.5f)]
    public void Companions_and_skipped_kinds_do_not_dim(DialogTypes above, DialogTypes? skipped, float brightness)
    {
        var rig = new ShellRig();
        var lower = rig.Open(LEVEL_UP_DIALOG);
        // The list names kinds that may lie above without dimming: INFO above with INFO listed
        // leaves 1, but with only STORE listed it gives 0.5. A tutorial needs no entry.
        lower.m_skipTypesToApplayDarkColor = skipped is { } kind ? [kind] : null;
        rig.Open(above);

        rig.Wait(1);

        Assert.Equal(brightness, lower.Card.Color.R);
    }

    [Fact]
    public void The_newer_dialog_is_on_top_whatever_the_orders_inside_the_older()
    {
        var rig = new ShellRig();
        var lower = rig.Open(STORE_DIALOG);
        lower.NeedDarkColor = false;
        // An order of 5000 inside the older dialog must count only within it. The red card of the
        // newer one has to win the sampled pixel all the same.
        lower.Card.Node.SetSorting(SortingLayers.Dialog, 5000);
        rig.Open(WAIT_DIALOG).Card.Color = new Color(1, 0, 0);

        rig.Wait(1);

        Assert.Equal(new Color(1, 0, 0), Stage.Capture(Stage.Root, new Rect(0, 0, 4, 4)).Texture.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(INFO_DIALOG, 1, 400, 1)]
    [InlineData(INFO_DIALOG, 1, 290, 0)] // on the card
    [InlineData(INFO_DIALOG, 0.3f, 400, 0)] // still arriving
    [InlineData(TASK_DIALOG, 1, 400, 0)]
    public void A_tap_outside_asks_a_dialog_to_close_itself(DialogTypes kind, float after, float y, int dismissals)
    {
        var rig = new ShellRig();
        var dialog = rig.Open(kind);
        // After 0.3 seconds the dialog is still arriving and ignores the tap. After a full second
        // a tap at 400 misses the card and counts, while one at 290 hits it. The task dialog takes
        // no notice of taps outside.
        rig.Wait(after);

        rig.Tap(0, y);

        Assert.Equal(dismissals, dialog.Dismissals);
    }

    [Fact]
    public void A_dialog_and_its_advertisement_panel_count_as_one()
    {
        var rig = new ShellRig();
        var panel = rig.Open(START_LEVEL_VIEW_ADS, y: -650);
        var main = rig.Open(LEVEL_START_DIALOG);
        rig.Wait(1);

        // This tap lies outside the main card but on its panel, so it must not count as a tap
        // outside. The later one at 800 misses both, and only the main dialog is asked to close.
        rig.Tap(0, -650);
        rig.Tap(0, 0);
        Assert.Equal(0, main.Dismissals);

        rig.Tap(0, 800);
        Assert.Equal((1, 0), (main.Dismissals, panel.Dismissals));
    }

    [Theory]
    [InlineData(BoardType.MAP_BOARD, NO_MOVES_DIALOG, false, true)]
    [InlineData(BoardType.MAP_BOARD, NO_MOVES_DIALOG, true, false)]
    [InlineData(BoardType.GAME_BOARD, OPTIONS_DIALOG, false, true)]
    [InlineData(BoardType.GAME_BOARD, NO_MOVES_DIALOG, false, false)]
    [InlineData(BoardType.LOADING_BOARD, INFO_DIALOG, false, false)]
    public void The_back_key_goes_through_a_dialogs_own_close_once(BoardType board, DialogTypes kind, bool refuses, bool closes)
    {
        var rig = new ShellRig(board: board);
        var dialog = rig.Open(kind);
        dialog.Refuses = refuses;
        rig.Wait(1);

        // Two presses in a row: a dialog that closes hears only the first, one that refuses hears
        // both, and one that the key may not close on this board hears neither.
        rig.Back();
        rig.Back();
        rig.Wait(1);

        Assert.Equal(closes ? 0 : 1, rig.App.GetDialogsCount());
        Assert.Equal(closes ? 1 : refuses ? 2 : 0, dialog.Dismissals);
    }

    [Fact]
    public void A_hidden_dialog_comes_back_with_its_input_and_a_queued_one_waits_for_a_removal()
    {
        var rig = new ShellRig();
        var hidden = rig.Open(LEVEL_START_DIALOG);
        rig.Wait(1);
        hidden.HideDialog(1, 0.1f, false);
        var cover = rig.Open(BUY_HEARTS_DIALOG);
        rig.Wait(1);
        // Hiding parks the dialog one screen width to the left and keeps it alive, so that
        // ShowHiddenDialogs can bring it back.
        Assert.Equal(-Screen.Width, hidden.Node.X);

        cover.Close();
        Dialog.ShowHiddenDialogs();
        rig.Wait(2);
        Assert.Equal((0f, true, true), (hidden.Node.X, hidden.Node.Interactable, hidden.m_isFullShown));

        var queued = rig.Open(WIN_DIALOG, queued: true);
        // A queued dialog is not a hidden one: this call leaves it unseen, and only the removal of
        // the dialog before it lets it appear.
        Dialog.ShowHiddenDialogs();
        rig.Wait(2);
        Assert.Equal(0, queued.Node.Alpha);
        hidden.Close();
        rig.Wait(1.5f);
        Assert.Equal(1, queued.Node.Alpha);
    }

    [Fact]
    public void Uncovering_a_closing_dialog_does_not_revive_its_buttons()
    {
        var rig = new ShellRig();
        var lower = rig.Open(NO_MOVES_DIALOG);
        var upper = rig.Open(INFO_DIALOG);
        rig.Wait(1);

        // Closing the upper dialog would normally give the lower one its input back, but the lower
        // is itself on the way out by then and must stay dead to taps.
        upper.Close();
        lower.HideDialog(1, 2, true);
        rig.Wait(1);

        Assert.False(lower.Node.Interactable);
    }

    [Theory]
    [InlineData("no_such_dialog")]
    [InlineData("not_a_dialog")]
    [ExpectsAsserts("BaseBoard.Dialogs.cs")]
    public void A_dialog_that_cannot_be_made_leaves_the_board_as_it_was(string name)
    {
        var rig = new ShellRig();
        // This name has a template, but its node carries no dialog, so it fails later than the
        // name without a template. The node made on the way must not stay in the dialog layer.
        Templates.Register(DialogNames.Folder + "not_a_dialog", _ => { });

        Assert.Null(rig.Board.StartDialog(name));

        Assert.Empty(rig.App.m_dialogs);
        Assert.Empty(rig.Board.m_dialogLayer.Children);
        Assert.True(rig.Board.m_hudLayerObj.BlocksPointer);
    }

    [Fact]
    public void The_scene_changes_only_behind_a_full_fade_and_takes_its_dialogs_along()
    {
        var rig = new ShellRig();
        var first = rig.Board;
        rig.Open(INFO_DIALOG);
        // The fade is cleared first, so the scene change has to cover the screen from nothing. The
        // old board is still there after 0.9 seconds and replaced by 1.1.
        rig.App.StartFadeToAlpha(0);
        rig.Wait(0.8f);

        first.StartLoadScene(ShellRig.Scene);
        rig.Wait(0.9f);
        Assert.Same(first, rig.Board);

        rig.Wait(0.2f);
        Assert.NotSame(first, rig.Board);
        Assert.Empty(rig.App.m_dialogs);
    }
}
