/*
 * Interrupts a busy board with the back key, a bomb, a server notice or a lesson and checks which
 * dialogs come up afterwards. A test lays tiles with Play or enters a level through Game, sets off
 * the interruption, then lets Game run until the expected dialog stands or none is left. The calls
 * must keep their order, because the tests are about what has not yet finished when the next input
 * arrives.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

/// <summary>The back key and the buttons at moments when the board is busy with something else.</summary>
public class InterruptionTests : BoardTest
{
    [Fact]
    public void The_back_key_does_not_hold_up_a_deal_behind_the_cover()
    {
        Game.LoadLevel(5, 1);
        Game.Escape();

        Game.WaitForLevel();
        Assert.Empty(Game.Dialogs);
    }

    [Fact]
    public void The_back_key_opens_no_options_once_the_last_pair_is_taken()
    {
        Play(Apart(A, A));
        // Nothing waits between this tap and the back key, so the key comes before the win dialog
        // that the last line waits for.
        Game.TapPair(Tiles[0], Tiles[1]);
        Game.Escape();

        Assert.DoesNotContain(DialogNames.Options, Game.Dialogs);
        Game.WaitForDialog<WinDialog>();
    }

    [Fact]
    public void A_board_that_a_bomb_clears_under_the_options_is_won_when_they_close()
    {
        Play(Apart(A, A));
        Game.Tap(Board.m_buttonBombHint.Node);
        Game.Escape();
        // Long enough for the bomb to clear the board, yet the options must still be the only
        // dialog.
        Game.Wait(6);
        Assert.Equal([DialogNames.Options], Game.Dialogs);

        Game.Tap("button_close");
        Game.WaitForDialog<WinDialog>();
    }

    [Theory]
    [InlineData(1.6f)] // its button is pressed just before the win dialog is due
    [InlineData(5)]
    public void The_servers_notice_over_a_twilight_win_leads_to_the_map_and_changes_no_daytime_result(float seconds)
    {
        Play(Apart(Star, Star), twilight: true);
        Take(0, 1);
        // Differs from the 2 expected below, so a twilight win written to the daytime result would
        // show.
        Board.m_starsCollected = 3;
        User.LoadFromServerMobileProgressComplete("""{"level":99999999,"save_data":"coins=1"}""");
        Game.Wait(seconds);
        Game.TryTap(Game.FindTappable("button_ok"));

        Game.Settle();
        Assert.Equal(2, User.GetLevelResult(5, 1, needSkipTwilight: true));
    }

    [Fact]
    public void The_lesson_on_a_new_tile_ends_when_a_bomb_has_taken_the_tile()
    {
        User.SetFlagByName(ProfileKeys.NewChipTutor, SpecialFaces.Freeze);
        Game.EnterLevel(5, 1);
        var tile = Board.m_chipForTutor!;
        // Removes the tile and its partner directly, as a bomb does, so the lesson loses its tile
        // without the tap it waits for.
        Board.RemovePair([tile, Board.GetChipByPairId(tile, false)!], needCheckWin: true, fromBomb: true);

        Game.WaitForPhrase();
        Game.Tap(DialogPlay.Outside);
        Game.WaitUntil(() => Game.Dialogs.Count == 0);
    }

    [Fact]
    public void The_lesson_on_a_new_tile_does_not_talk_over_a_booster_lesson()
    {
        User.SetFlagByName(ProfileKeys.NewChipTutor, Joker);
        User.ClearFlag(ProfileKeys.WasBombTutorial);
        Game.EnterLevel(5, 1);

        Assert.Equal([DialogNames.Tutorial], Game.Dialogs);
        // The flag still names the joker, so the postponed lesson is not used up.
        Assert.Equal(Joker, User.GetFlagByName(ProfileKeys.NewChipTutor));
    }
}
