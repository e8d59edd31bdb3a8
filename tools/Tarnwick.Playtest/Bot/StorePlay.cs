namespace Tarnwick.Playtest;

/// <summary>Short cuts for playtests that are about the store and the offers.</summary>
public static class StorePlay
{
    /// <summary>Taps the map's coin counter and waits until the store's rows have arrived.</summary>
    public static StoreDialog OpenStore(this Playtester game)
    {
        game.Tap(game.App.Map!.m_buttonBuyCoins.Node);
        return game.WaitForStore();
    }

    public static StoreDialog WaitForStore(this Playtester game)
    {
        game.WaitUntil(() => game.FindTappable("store_dialog/button_close") != null);
        game.Wait(0.6f);
        return game.App.GetDialog<StoreDialog>()!;
    }

    public static void ShowWholeStore(this Playtester game)
    {
        game.Tap("button_more");
        game.Wait(1);
    }

    /// <summary>Turns the wheel until the row's buy button is in reach.</summary>
    public static void ScrollTo(this Playtester game, StoreRow row)
    {
        for (int turns = 0; turns < 30 && row.Node.WorldPosition.Y < -800; turns++)
        {
            game.Wheel(Vector2.Zero, -2);
            game.Wait(1);
        }
    }

    public static void SpendAllHearts(User user) => (user.m_hearts, Globals.gHeartsRegenerateTime) = (0, Globals.gHeartSpawnTime);

    /// <summary>A player on island 4 whose saved game has that offer running.</summary>
    public static Playtester PrepareOffer(this Playtester game, OfferType offer) =>
        game.PrepareAt(4, 2, _ => (Globals.gCurrentOffer, Globals.gOfferTime) = (offer, 5000));
}
