namespace Tarnwick.Playtest;

// A player who liked what they bought buys it again soon after, while the first purchase's dialogs are still leaving.
public sealed partial class Monkey
{
    private void BuyTwice()
    {
        if (ProductButton(_ => true) == null)
            OpenStore();
        if (ProductButton(_ => true) is not { } button)
            return;

        var (seller, sku) = (button.GetInParents<Dialog>()?.Node.Name, button.GetInParents<StoreRow>()?.m_sku);
        Buy(button, "");
        game.Wait(dice.Pick(0, 0.5f, dice.Between(1, 10)));
        if (sku != null && game.App.GetDialog<StoreDialog>() == null)
            OpenStore();
        if (sku != null && game.App.GetDialog<StoreDialog>() is { } store && !store.m_storeOffer.Concat<StoreRow>(store.m_coinOffer)
            .Any(row => row.m_sku == sku && Playtester.ReachablePoint(row.m_buttonBuy.Node) != null))
        {
            if (game.FindTappable("store_dialog/button_more") is not { } more)
                return;
            game.Tap(more);
            game.Wait(1);
            if (store.m_storeOffer.Concat<StoreRow>(store.m_coinOffer).FirstOrDefault(row => row.m_sku == sku) is { } row)
                game.ScrollTo(row);
        }

        if (ProductButton(node => node.GetInParents<Dialog>()?.Node.Name == seller && node.GetInParents<StoreRow>()?.m_sku == sku)
            is { } again)
            Buy(again, " again");
    }

    /// <summary>A buy button in reach in one of the dialogs that sell for real money.</summary>
    private Node? ProductButton(Func<Node, bool> wanted) =>
        game.Tappable.FirstOrDefault(node => node.GetInParents<Dialog>() switch
        {
            BuyHeartsDialog => node.Name == "button_buy_unlim",
            StoreDialog or OfferDialog or SpecialOfferDialog => node.Name == "button_buy",
            _ => false,
        } && wanted(node));

    private void OpenStore()
    {
        if (game.App.Map is { m_buttonBuyCoins.Node: var coins } && Playtester.ReachablePoint(coins) is { } point)
        {
            Tap(point, "the coin counter");
            game.TryWaitUntil(() => game.FindTappable("store_dialog/button_close") != null, 3);
        }
    }

    /// <summary>Taps the buy button and answers the store's sheet, mostly with a yes, as quickly or slowly as a player does.</summary>
    private void Buy(Node button, string again)
    {
        string product = button.GetInParents<StoreRow>()?.m_sku ?? button.GetInParents<Dialog>()?.Node.Name ?? button.Name;
        Tap(Playtester.ReachablePoint(button)!.Value, $"buy {product}{again}");
        game.Wait(dice.Pick(0.1f, 0.3f, 1));
        if (game.FindTappable($"{ConfirmSheet.NodeName}/button_confirm") == null)
            return;

        bool confirm = !dice.OneIn(4);
        Note(confirm ? "confirm the purchase" : "cancel the purchase");
        game.Tap($"{ConfirmSheet.NodeName}/{(confirm ? "button_confirm" : "button_cancel")}");
    }
}
