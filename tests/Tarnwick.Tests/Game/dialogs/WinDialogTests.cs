/*
 * Checks what a win brings: stars or keys, finds, a saved result, hidden finds for sale and the
 * show around them. A level ends either through ClearBoard, which plays the tiles away, or through
 * WinWith, which takes the number of stars to win with. WaitForButtons then marks the end of the
 * show, when the dialog can be used. Finds are checked in two places, which the tests compare: the
 * list of drops in the globals and the item counts in the profile.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public class WinDialogTests : GameTest
{
    private static List<string> Drops => Globals.gDropItemsInfo.m_dropItemsName!;

    /// <summary>
    /// Adds up the counts of every collectable kind, so a test need not know which item was found.
    /// </summary>
    private int ItemsOwned => Globals.gCollectableItemsInfo.Sum(item => Game.User.GetCollectableItemCount(item.m_name));

    [Fact]
    public void The_cat_rises_once_and_makes_way_for_itself_in_a_tutorial()
    {
        Game.PrepareAt(1, 3).EnterLevel(1, 3);
        var cat = Game.WinWith(1).m_catAnim.Node;
        var head = cat.FindDeep("skull")!;
        // Holds only the changes: frames of false, false, true, true, false leave false, true,
        // false. The first entry is there so that the handler has one to compare with from the
        // start.
        List<bool> sightings = [false];
        Game.FrameEnded += () =>
        {
            // Seen means not just opaque but risen: the skull has to be above the origin of the
            // cat's parent.
            bool seen = cat.Alpha > 0 && head.WorldPosition.Y > cat.Parent!.WorldPosition.Y;
            if (seen != sightings[^1])
                sightings.Add(seen);
        };

        Game.WaitForPhrase();
        Assert.Equal([false, true, false], sightings);
        Game.ReadTutorial();
        Game.Wait(1);
        // Reading the tutorial brings the cat back once, and it is still up a second later.
        Assert.Equal([false, true, false, true], sightings);
    }

    [Fact]
    public void A_win_and_its_replay_are_saved_and_both_bring_their_finds_to_the_map()
    {
        Game.PrepareAt(2, 1).EnterLevel(2, 1);
        Assert.True(Game.ClearBoard());
        // The tap during the show must not cost the player the result or the finds checked below.
        Game.Tap(DialogPlay.Outside);
        var first = Game.WaitForButtons(Game.WaitForDialog<WinDialog>());
        Assert.Equal(first.m_starsCollected, Game.User.GetLevelResult(2, 1));
        // One find for each star, from a profile that started with none.
        Assert.Equal(first.m_starsCollected, ItemsOwned);

        var hearts = Game.User.m_hearts;
        Game.Tap("button_replay");
        Game.WaitUntil(() => !first.Exists());
        Game.WaitForLevel();
        Assert.Equal(hearts - 1, Game.User.m_hearts);
        Game.WaitForButtons(Game.WinWith(2));
        // A replay adds to the list instead of starting it anew: after a first win with three
        // stars, it holds five names.
        Assert.Equal(first.m_starsCollected + 2, Drops.Count);

        Game.Tap("button_to_map");
        Game.WaitForScene(SceneNames.Map);
        Assert.False(Globals.gWasReplayLvl);
        Assert.Empty(Game.Asserts);
    }

    /// <summary>
    /// Runs each mode twice, once leaving the game as soon as the board is empty and once waiting
    /// for the dialog. Both ways must end in the same profile, so the reward cannot depend on the
    /// dialog being shown.
    /// </summary>
    [Theory]
    [InlineData(false, true)]  // stars, a result and finds
    [InlineData(false, false)]
    [InlineData(true, true)]   // keys and a result
    [InlineData(true, false)]
    public void A_win_is_the_players_once_the_board_is_empty_whether_the_game_closes_then_or_its_dialog_comes(bool twilight, bool closes)
    {
        if (twilight)
            Game.PrepareAt(4, 2, user => Profiles.ReachInTwilight(user, 1, 3, keys: 4)).EnterLevel(1, 3, twilight: true);
        else
            Game.PrepareAt(2, 1).EnterLevel(2, 1);
        // Twilight levels pay in keys and the others in stars.
        int Paid() => twilight ? Game.User.GetKeysCount() : Game.User.GetStarsCount();
        string result = ProfileKeys.LevelResult(twilight ? "island_1_3_twilight" : "island_2_1");
        var (paid, items) = (Paid(), ItemsOwned);

        Assert.True(Game.ClearBoard());
        // Read before the restart, which takes this level away.
        int stars = Game.App.Level!.m_starsCollected;
        if (closes)
            Game.Restart();
        else
            Game.WaitForButtons(Game.WaitForDialog<WinDialog>());

        Assert.Equal(stars, Game.User.GetIntFlagByName(result));
        // Three stars in twilight turn 4 keys into 7 and leave the items alone; elsewhere the
        // items grow by the same number as the stars.
        Assert.Equal((paid + stars, items + (twilight ? 0 : stars)), (Paid(), ItemsOwned));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_star_that_a_pair_in_the_air_wins_after_the_board_is_empty_is_the_players_too(bool closes)
    {
        var board = Game.PrepareAt(2, 1).EnterLevel(2, 1);
        (board.m_star1ScoresNeed, board.m_star2ScoresNeed, board.m_star3ScoresNeed) = (0, 0, int.MaxValue);
        var (paid, items) = (Game.User.GetStarsCount(), ItemsOwned);
        Assert.True(Game.ClearBoard(leave: 4));
        Game.Wait(10); // the multiplier sinks back to one

        // The first of the last two pairs ends the level with two stars, and the second, landing later, scores the third.
        board.m_scoresCollectMult = 1;
        // From a score of 100 the third star needs 115. The first pair alone must stay short of
        // that and both together must reach it, which is why the multiplier has been set to one.
        board.m_star3ScoresNeed = board.m_scores + 15;
        // Sorting by IdForComapre puts matching tiles side by side, so the first two and the last
        // two each make a pair.
        var last = board.m_allChips.OrderBy(tile => tile.IdForComapre).ToList();
        board.RemovePair(last[..2], needCheckWin: true);
        // The frame in between keeps the pairs from landing together; the second is still in the
        // air when the level completes.
        Game.Frame();
        board.RemovePair(last[2..], needCheckWin: true);
        Game.WaitUntil(() => board.m_state == GameBoardState.LEVEL_COMPLETE);
        Assert.Equal(2, board.m_starsCollected);
        Game.WaitUntil(() => board.m_starsCollected == 3, 2);
        if (closes)
            Game.Restart(killed: true);
        else
            Game.WaitForButtons(Game.WaitForDialog<WinDialog>());

        Assert.Equal((3, paid + 3, items + 3), (Game.User.GetLevelResult(2, 1), Game.User.GetStarsCount(), ItemsOwned));
    }

    [Fact]
    public void A_hidden_find_is_sold_once_and_never_through_a_dialog_on_top()
    {
        Game.PrepareAt(2, 1, user => user.m_coins = 250).EnterLevel(2, 1);
        var win = Game.WaitForButtons(Game.WinWith(1));

        Game.Tap(win.m_unknownObj[0]);
        Game.Tap(win.m_unknownObj[1]);
        Game.Tap(win.m_unknownObj[1]);
        // One star brought one item and 100 coins bought another: 250 becomes 150 and the items
        // come to 2. Neither the tap on the first object nor the second tap on the next one may
        // cost anything.
        Assert.Equal((150, 2, 2), (Game.User.m_coins, ItemsOwned, Drops.Count));

        Game.App.m_board.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.StoreUnavailable, false);
        // The remaining 150 coins would pay for another find, so it is only the dialog on top that
        // prevents the sale.
        Game.Tap(win.m_unknownObj[2]);
        Assert.Equal((150, 2), (Game.User.m_coins, ItemsOwned));
    }

    [Fact]
    public void A_hidden_key_that_is_paid_for_is_the_players()
    {
        Game.PrepareAt(4, 2, user => Profiles.ReachInTwilight(user, 1, 3, keys: 4)).EnterLevel(1, 3, twilight: true);
        var win = Game.WaitForButtons(Game.WinWith(1));
        Game.User.m_coins = 150;

        Game.Tap(win.m_unknownObj[1]);

        // The key won with one star and the key bought for 100 coins bring 4 keys to 6 and 150
        // coins to 50.
        Assert.Equal((50, 6, 1f), (Game.User.m_coins, Game.User.GetKeysCount(), Game.User.GetTwilightStarCoeff()));
    }

    [Fact]
    [ExpectsAsserts("CommonFunctions.Items.cs", "WinDialog.Items.cs")]
    public void A_level_with_nothing_to_find_has_nothing_for_sale()
    {
        Game.PrepareAt(2, 1, user => user.m_coins = 500).EnterLevel(2, 1);
        // Has to come before the win, because that is when the finds are chosen.
        Globals.gCollectableItemsInfo.ForEach(item => item.AddCanNotBeFoundIn(2, 1));
        var win = Game.WaitForButtons(Game.WinWith(1));

        win.m_unknownObj.ForEach(Game.Tap);

        Assert.Equal((500, 0, 0), (Game.User.m_coins, ItemsOwned, Drops.Count));
    }

    /// <summary>
    /// The profile stands at level 5, but level 4 is the one played.
    /// </summary>
    [Fact]
    public void Before_a_locker_even_one_star_finds_the_part_that_is_missing()
    {
        Game.PrepareAt(1, 5).EnterLevel(1, 4);
        var parts = LockerPlay.NeededParts;
        var findable = CommonFunctions.GetAllCollectableItemsOnLevel(1, 4).Select(item => item.m_name);
        // Takes the first part that the locker needs and level 4 can yield. All needed parts are
        // then set to 99, so the one put back to zero in each round is the only one lacking.
        var missing = parts.Select(part => part.m_strValue).Intersect(findable).First();
        parts.ForEach(part => Game.User.SetIntFlag(ProfileKeys.ItemCount(part.m_strValue), 99));

        for (int win = 0; win < 10; win++)
        {
            Game.User.SetIntFlag(ProfileKeys.ItemCount(missing), 0);
            Game.WinWith(1).RemoveDialog();
            // Ten wins must each give this part, so a single matching find proves nothing. The
            // list has one entry every time: without a replay, earlier finds do not add up.
            Assert.Equal([missing], Drops);
        }
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void The_music_comes_back_however_the_show_ends(int stars, bool twilight, bool cutShort)
    {
        Game.PrepareAt(4, 1).EnterLevel(1, 3, twilight);
        var music = MusicManager.Instance!.Node.GetAllInTree<AudioSource>()[0];
        // Silences the music first, so that a volume above zero at the end must come from the win
        // dialog's own doing.
        MusicManager.Instance.FadeDownMusicVolume(null, 0.5f);
        var win = Game.WinWith(stars);
        Game.Wait(1.1f);
        Assert.Equal(0, music.Volume);

        if (cutShort)
            Game.Tap(DialogPlay.Outside);
        // After the cut the button and the music have 0.4 seconds to return, against 2.5 when the
        // show runs to its end. The volume need only be above zero, as it may still be rising.
        Game.Wait(cutShort ? 0.4f : 2.5f);

        Assert.Equal(1, win.m_buttonToMap.Node.Alpha);
        Assert.True(music.Volume > 0);
    }
}
