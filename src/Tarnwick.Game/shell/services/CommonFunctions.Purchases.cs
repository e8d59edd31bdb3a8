/*
 * Turns a bought product into goods on the player's profile. The name is looked up in the offer
 * catalogue, the goods are granted, the selling dialogs close, and a name from an offer family
 * also ends the current offer. The purchase is recorded last, once the goods have been handed
 * over.
 */
namespace Tarnwick.Game;

// Granting what was bought.
public static partial class CommonFunctions
{
    /// <summary>A product's hearts above this number are seconds of unlimited hearts.</summary>
    public const int MaxCountedHearts = 50;

    private static readonly string[] OfferFamilies = ["newbie", "sale", "payers", "halloween", "newyear"];

    /// <summary>
    /// A case-sensitive substring match: a name with "sale" anywhere in it counts as an offer, so
    /// an ordinary product must avoid these words.
    /// </summary>
    public static bool IsBuyOffer(string purchaseName) => OfferFamilies.Any(purchaseName.Contains);

    /// <summary>Grants a product and closes the dialogs that sold it; false for a product that the catalogue lacks.</summary>
    public static bool WasRealPurchase(string purchaseName, string transactionId)
    {
        if (Globals.gOfferData.GetInfoBySKU(purchaseName) is not { } product)
            return false;

        var app = Globals.gGameApp;
        GrantGoods(product, app);
        app.Level?.UpdateHintLabels();
        app.GetDialog<StoreDialog>()?.CloseDlg();
        app.GetDialog<BuyHeartsDialog>()?.CloseDlg();
        if (IsBuyOffer(purchaseName))
            EndBoughtOffer(app);
        app.m_user.SaveRealPurchaseInfo(purchaseName);
        return true;
    }

    private static void GrantGoods(OfferInfo product, GameApp app)
    {
        var user = app.m_user;
        // Hearts is either a duration or a count, never both: 3600 on an unlimited product gives
        // an hour, and does not also add 3600 hearts.
        if (product.HasUnlimitedHearts)
            Prizes.AddUnlimitedHearts(product.Hearts);
        else if (product.Hearts > 0)
            user.ChangeHeartsCount(product.Hearts);

        if (product.Coins > 0)
            user.ChangeCoinsCount(product.Coins, "");
        if (product.Moves > 0)
            user.ChangeHintCount(ProfileKeys.MoveHint, product.Moves);
        if (product.Undo > 0)
            user.ChangeHintCount(ProfileKeys.UndoHint, product.Undo);
        if (product.Bomb > 0)
            user.ChangeHintCount(ProfileKeys.BombHint, product.Bomb);

        // The holiday offers come with their tile sets.
        if (product.SKU.Contains("halloween"))
            user.Mark(ProfileKeys.HalloweenSet);
        if (product.SKU.Contains("newyear"))
            user.Mark(ProfileKeys.NewYearComplete);
    }

    private static void EndBoughtOffer(GameApp app)
    {
        // The map is absent when a purchase ends in another scene, so the offer state below is
        // reset whether or not there is an icon to hide.
        app.Map?.HideOfferIcon();
        Globals.gCurrentOffer = OfferType.none;
        Globals.gNeedUpdateOfferTime = false;
        Globals.gOfferTime = Globals.OfferDuration;
        app.GetDialog<OfferDialog>()?.CloseDlg();
        app.GetDialog<SpecialOfferDialog>()?.OnClose();
    }
}
