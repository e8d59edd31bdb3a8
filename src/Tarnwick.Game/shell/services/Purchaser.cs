namespace Tarnwick.Game;

/// <summary>The store client: registers the catalogue's products, starts purchases and has them granted.</summary>
public sealed class Purchaser : Component, IStoreListener
{
    /// <summary>The preferences key of the latest granted transactions. Not a profile flag: those travel to other devices.</summary>
    private const string GrantedKey = "granted_transactions";
    private const int RememberedGrants = 50;

    private IStoreController? m_StoreController;
    private IStoreExtensions? m_StoreExtensionProvider;
    private bool m_initializationRequested;

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        // Asked only once: a store redelivers its unconfirmed purchases to every initialisation.
        if (m_initializationRequested || Globals.gPremiumPcBuild)
            return;
        m_initializationRequested = true;

        if (GameRun.Options.ApplicationId.Contains("amazon", StringComparison.Ordinal))
            Globals.gAmazonBuild = true;
        // Start-up registers the products before the application is published to the rest of the game, so its own texts are used.
        var app = Node.Require<GameApp>();
        GameRun.Services.Store.Initialize(
            [.. Globals.gOfferData.Info.Select(offer =>
                new ProductDefinition(offer.SKU, app.GetGameText(offer.HeaderId), offer.PriceStr, (decimal)offer.PriceInDollars))],
            this);
    }

    public void BuyConsumable(string productName)
    {
        Globals.gGameApp.StartNoInternetDialogIfNeed();
        BuyProductID(productName);
    }

    public void BuyProductID(string productId)
    {
        if (m_StoreController is not { } store)
        {
            Log.Write("BuyProductID FAIL. Not initialized.");
            return;
        }

        DevToDevRealization.CustomEventWithParams("start_real_purchase", "item", productId);
        if (store.Products.FirstOrDefault(listed => listed.Id == productId) is not { Available: true } product)
        {
            Log.Write("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Globals.gGameApp.m_board?.StartDialog(DialogNames.Wait);
        Log.Write($"Purchasing product asychronously: '{product.Id}'");
        store.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (m_StoreExtensionProvider is not { } platform)
        {
            Log.Write("RestorePurchases FAIL. Not initialized.");
        }
        else if (!platform.CanRestore)
        {
            Log.Write("RestorePurchases FAIL. Not supported on this platform. Current = " + platform.PlatformName);
        }
        else
        {
            Log.Write("RestorePurchases started ...");
            platform.RestoreTransactions(result =>
                Log.Write($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
    }

    /// <summary>Receipts are not validated: the store's word is taken.</summary>
    public void ValidatePurchaseAndSendFBEvent(Purchase purchase) { }

    public void OnInitializeFailed(string reason) => Log.Write("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseResult ProcessPurchase(Purchase purchase)
    {
        var (product, transactionId) = purchase;
        Globals.gGameApp.CloseWaitDialog();
        Log.Write($"ProcessPurchase: PASS. Product: '{product.Id}'");

        // A crash before the confirmation makes the store deliver again; the note of the grant is written in one go with the goods.
        var granted = Stage.Host.Preferences.Get(GrantedKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (!granted.Contains(transactionId))
        {
            if (!CommonFunctions.WasRealPurchase(product.StoreSpecificId, transactionId))
                return PurchaseResult.Pending;
            Stage.Host.Preferences.Set(GrantedKey, string.Join('\n', granted.Append(transactionId).TakeLast(RememberedGrants)));
            DevToDevRealization.RealPayment((float)product.Price, product.StoreSpecificId, product.CurrencyCode, transactionId);
        }

        // The store forgets a confirmed purchase, so the goods must be on disk first.
        return Globals.User.Save(false, false) ? PurchaseResult.Complete : PurchaseResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        Globals.gGameApp.CloseWaitDialog();
        Log.Write($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        CommonFunctions.gRealPurchasesWasInitialized = true;
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        foreach (var product in controller.Products)
        {
            if (Globals.gOfferData.GetInfoBySKU(product.Id) is { } offer)
                offer.PriceStr = product.PriceText;
            else
                CommonFunctions.Fail();
        }

        Globals.gGameApp.GetDialog<StoreDialog>()?.UpdateItemsPrice();
        Globals.gGameApp.GetDialog<OfferDialog>()?.UpdatePriceStr();
    }

    protected override void OnStart() => InitializePurchasing();
}
