/*
 * Plays through the dialogs that end or restart a level: no moves left, win and options. Tests
 * start their own Playtester, which is disposed at the end, then set the player's goods, enter a
 * level and bring up the dialog directly or through play. From there they tap buttons and check
 * what was paid and where the player ends up.
 */
using Tarnwick.Game;
using Tarnwick.Playtest;

namespace Tarnwick.Tests.Dialogs;

/// <summary>The no-moves dialog, and the replay that it shares with the options and the win dialog.</summary>
public class LevelExitTests
{
    [Fact]
    public void Each_shuffle_of_a_level_costs_more_until_the_last_price()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 1, user => user.m_coins = 1000);
        var board = game.EnterLevel(2, 1);
        // Prices are keyed by the number of shuffles already made. The first costs 10 and the
        // second 20; the third has no entry and stays at 20, which gives 990, 970 and 950.
        Globals.gShuffleChipsPrice = new() { [0] = 10, [1] = 20 };

        foreach (int coinsLeft in (int[])[990, 970, 950])
        {
            board.StartNoMovesDialog(false);
            game.Tap("button_shuffle");
            game.Wait(2);
            // The tiles must come to rest before the dialog is started again for the next, dearer
            // shuffle.
            game.WaitForRest();
            Assert.Equal(coinsLeft, game.User.m_coins);
        }
    }

    [Fact]
    public void An_owned_bomb_is_used_before_coins()
    {
        using var game = new Playtester();
        game.PrepareAt(3, 1, user => user.SetIntFlag(ProfileKeys.HintCount(ProfileKeys.BombHint), 1));
        game.EnterLevel(3, 1).StartNoMovesDialog(true);
        // Taken after the dialog has opened and before the tap, so that a change can come only
        // from using the bomb.
        var (coins, tiles) = (game.User.m_coins, game.Tiles);

        game.Tap("button_shuffle");
        // Fewer tiles show that the bomb really went off, and the unchanged coins below that it
        // was not bought.
        game.WaitUntil(() => game.Tiles < tiles && game.Dialogs.Count == 0);

        Assert.Equal((coins, 0), (game.User.m_coins, game.User.GetHintCount(ProfileKeys.BombHint)));
    }

    [Fact]
    public void After_the_store_the_offer_is_back_and_declining_it_twice_leaves_the_level()
    {
        using var game = new Playtester();
        game.PrepareAt(2, 1, user => user.m_coins = 0);
        game.EnterLevel(2, 1).StartNoMovesDialog(false);
        // With no offer running and no coins, the shuffle button has to lead to the ordinary
        // store.
        Globals.gCurrentOffer = OfferType.none;
        game.Tap("button_shuffle");
        game.WaitForDialog<StoreDialog>();
        game.Wait(2);
        game.Tap("store_dialog/button_close");

        game.WaitForDialog<NoMovesDialog>();
        game.Tap("button_close");
        // The first close must not begin a scene change; only the second one leaves for the map.
        Assert.Equal("", game.App.m_loadingScene);
        game.Tap("button_close");

        game.WaitForScene(SceneNames.Map);
    }

    [Theory]
    [InlineData(DialogNames.Win)]
    [InlineData(DialogNames.NoMoves)]
    [InlineData(DialogNames.Options)]
    public void A_replay_is_free_in_the_premium_build(string dialog)
    {
        using var game = new Playtester(PlaytestOptions.For(GameVariant.Premium));
        game.PrepareAt(1, 3);
        var board = game.EnterLevel(1, 3);
        // Set after entering, so the replay itself meets an empty heart count.
        game.User.m_hearts = 0;

        if (dialog == DialogNames.NoMoves)
        {
            board.StartNoMovesDialog(false);
            // Closing once keeps the no-moves dialog open, and its button_shuffle then starts the
            // replay. The other two dialogs have a button_replay.
            game.Tap("button_close");
        }
        else if (dialog == DialogNames.Win)
            game.WaitForButtons(game.WinWith(3));
        else
            game.Escape();
        game.Wait(1);
        game.Tap(dialog == DialogNames.NoMoves ? "button_shuffle" : "button_replay");

        // A replay builds a new level object, so comparing it with the old board proves the
        // restart.
        game.WaitUntil(() => game.App.Level is { } next && next != board);
        Assert.Equal(0, game.User.m_hearts);
    }
}
