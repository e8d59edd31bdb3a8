/*
 * Checks when tutorials open on a board and how an open one holds back the end of a level. Tests
 * set the user's flags before the level loads, then compare Game.Dialogs, the tiles and the
 * board's state.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Board;

public class BoardTutorialTests : BoardTest
{
    [Fact]
    public void Each_level_from_the_second_of_island_two_brings_one_booster()
    {
        foreach (var kind in (BoosterKind[])[BoosterKind.ShowMoves, BoosterKind.Bomb, BoosterKind.Undo])
            User.ClearFlag(kind.TutorialFlag);
        int undos = User.GetHintCount(ProfileKeys.UndoHint);

        // Select is lazy: the levels load in turn only when ToList runs in the assertion below, so
        // the undo count must be read after it.
        var seen = ((int[])[1, 2, 3, 4, 5]).Select(level => (Game.LoadLevel(2, level).GetActiveHintButtonsCount(), Game.Dialogs.Count));

        Assert.Equal([(0, 0), (1, 1), (2, 1), (3, 1), (3, 0)], seen.ToList());
        Assert.Equal(undos + 1, User.GetHintCount(ProfileKeys.UndoHint));
    }

    [Fact]
    [ExpectsAsserts("GameBoard.Tutorials.cs")]
    public void A_new_tile_is_introduced_only_where_there_is_one_to_tap()
    {
        User.SetFlagByName(ProfileKeys.NewChipTutor, SpecialFaces.Magnet);
        // An empty face leaves the tile without an image name, for the deal to fill.
        Lay([new(Star, 0, -8), new(Star, 8, -8), new("", 0, 8), new("", 8, 8)], twilight: true);
        Game.WaitForLevel();
        Assert.Empty(Game.Dialogs);

        Lay(Row("", "", "", ""));
        Game.WaitForLevel();
        Assert.Equal([DialogNames.Tutorial], Game.Dialogs);
        Assert.Equal(2, Faces.Count(face => face == SpecialFaces.Magnet));
        Assert.Equal("", User.GetFlagByName(ProfileKeys.NewChipTutor));
        // Tiles[1] has a neighbour on both sides, so it is not free and cannot be the tile to tap.
        Assert.False(Board.CheckClickOnTutorChip(Tiles[1].Node.ScreenPosition));
        Assert.True(Board.CheckClickOnTutorChip(Board.m_chipForTutor!.Node.ScreenPosition));
    }

    [Fact]
    public void A_board_cleared_under_a_tutorial_ends_when_that_closes()
    {
        Play(Apart(A, A));
        var tutorial = Board.StartDialog<TutorialDialog>(DialogNames.Tutorial, modal: false)!;
        tutorial.Init("use_bomb");
        Board.MakeBombHintAction(1, null, 0);
        Game.Wait(2);
        Assert.Equal(GameBoardState.PLAY, Board.m_state);

        // Closing completes the level even though needCheckWin is false.
        tutorial.CloseDialog(needCheckWin: false);
        Assert.Equal(GameBoardState.LEVEL_COMPLETE, Board.m_state);
    }
}
