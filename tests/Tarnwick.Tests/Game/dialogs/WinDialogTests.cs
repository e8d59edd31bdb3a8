using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

public sealed class WinDialogTests : IDisposable
{
    private readonly Playtester game = new();

    private static List<string> Drops => Globals.gDropItemsInfo.m_dropItemsName!;

    private int ItemsOwned => Globals.gCollectableItemsInfo.Sum(item => game.User.GetCollectableItemCount(item.m_name));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_win_and_its_replay_are_saved_and_both_bring_their_finds_to_the_map()
    {
        game.PrepareAt(2, 1).EnterLevel(2, 1);
        Assert.True(game.ClearBoard());
        game.Tap(DialogPlay.Outside);
        var first = game.WaitForButtons(game.WaitForDialog<WinDialog>());
        Assert.Equal(first.m_starsCollected, game.User.GetLevelResult(2, 1));
        Assert.Equal(first.m_starsCollected, ItemsOwned);

        var hearts = game.User.m_hearts;
        game.Tap("button_replay");
        game.WaitUntil(() => !first.Exists());
        game.WaitForLevel();
        Assert.Equal(hearts - 1, game.User.m_hearts);
        game.WaitForButtons(game.WinWith(2));
        Assert.Equal(first.m_starsCollected + 2, Drops.Count);

        game.Tap("button_to_map");
        game.WaitForScene(SceneNames.Map);
        Assert.False(Globals.gWasReplayLvl);
        Assert.Empty(game.Asserts);
    }

    [Fact]
    public void A_hidden_find_is_sold_once_and_never_through_a_dialog_on_top()
    {
        game.PrepareAt(2, 1, user => user.m_coins = 250).EnterLevel(2, 1);
        var win = game.WaitForButtons(game.WinWith(1));

        game.Tap(win.m_unknownObj[0]);
        game.Tap(win.m_unknownObj[1]);
        game.Tap(win.m_unknownObj[1]);
        Assert.Equal((150, 2, 2), (game.User.m_coins, ItemsOwned, Drops.Count));

        game.App.m_board.StartDialog<InfoDialog>(DialogNames.Info)!.Init(TextIds.StoreUnavailable, false);
        game.Tap(win.m_unknownObj[2]);
        Assert.Equal((150, 2), (game.User.m_coins, ItemsOwned));
    }

    [Fact]
    public void A_hidden_key_that_is_paid_for_is_the_players()
    {
        game.PrepareAt(4, 2, user => Profiles.ReachInTwilight(user, 1, 3, keys: 4)).EnterLevel(1, 3, twilight: true);
        var win = game.WaitForButtons(game.WinWith(1));
        game.User.m_coins = 150;

        game.Tap(win.m_unknownObj[1]);

        Assert.Equal((50, 6, 1f), (game.User.m_coins, game.User.GetKeysCount(), game.User.GetTwilightStarCoeff()));
    }

    [Fact]
    public void A_level_with_nothing_to_find_has_nothing_for_sale()
    {
        game.PrepareAt(2, 1, user => user.m_coins = 500).EnterLevel(2, 1);
        Globals.gCollectableItemsInfo.ForEach(item => item.AddCanNotBeFoundIn(2, 1));
        var win = game.WaitForButtons(game.WinWith(1));

        win.m_unknownObj.ForEach(game.Tap);

        Assert.Equal((500, 0, 0), (game.User.m_coins, ItemsOwned, Drops.Count));
    }

    [Fact]
    public void Before_a_locker_even_one_star_finds_the_part_that_is_missing()
    {
        game.PrepareAt(1, 5).EnterLevel(1, 4);
        var parts = CommonFunctions.GetCollectableItemInfoByName(CommonFunctions.GetActiveLevelLockerInfo()!.m_needItem)!.m_parts;
        var findable = CommonFunctions.GetAllCollectableItemsOnLevel(1, 4).Select(item => item.m_name);
        var missing = parts.Select(part => part.m_strValue).Intersect(findable).First();
        parts.ForEach(part => game.User.SetIntFlag(ProfileKeys.ItemCount(part.m_strValue), 99));

        for (int win = 0; win < 10; win++)
        {
            game.User.SetIntFlag(ProfileKeys.ItemCount(missing), 0);
            game.WinWith(1).RemoveDialog();
            Assert.Equal([missing], Drops);
        }
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void The_music_comes_back_however_the_show_ends(int stars, bool twilight, bool cutShort)
    {
        game.PrepareAt(4, 1).EnterLevel(1, 3, twilight);
        var music = MusicManager.Instance!.Node.GetAllInTree<AudioSource>()[0];
        MusicManager.Instance.FadeDownMusicVolume(null, 0.5f);
        var win = game.WinWith(stars);
        game.Wait(1.1f);
        Assert.Equal(0, music.Volume);

        if (cutShort)
            game.Tap(DialogPlay.Outside);
        game.Wait(cutShort ? 0.4f : 2.5f);

        Assert.Equal(1, win.m_buttonToMap.Node.Alpha);
        Assert.True(music.Volume > 0);
    }
}
