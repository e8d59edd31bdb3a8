namespace Tarnwick.Game;

/// <summary>A consumable product as the store lists it.</summary>
public sealed record StoreProduct(string Id, string PriceText, decimal Price, string CurrencyCode, bool Available = true)
{
    /// <summary>The product's identifier in this particular store.</summary>
    public string StoreSpecificId { get; init; } = Id;
}

/// <summary>A product as the game's catalogue describes it. A real store lists its own titles and prices; a stand-in uses these.</summary>
public sealed record ProductDefinition(string Id, string Title, string PriceText, decimal Price);

/// <summary>A paid purchase that waits to be granted.</summary>
public sealed record Purchase(StoreProduct Product, string TransactionId);

/// <summary>The game's answer to a purchase.</summary>
public enum PurchaseResult
{
    /// <summary>Granted and saved: the store may forget it.</summary>
    Complete,

    /// <summary>Not granted: the store keeps it and delivers it again at the next start.</summary>
    Pending,
}

/// <summary>The in-app store.</summary>
public interface IStoreService
{
    /// <summary>Registers the consumable products; the listener hears how that went, and of every later purchase.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}

/// <summary>An initialised store.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(StoreProduct product);
}

/// <summary>What only some platforms' stores can do.</summary>
public interface IStoreExtensions
{
    string PlatformName { get; }

    /// <summary>True on the platforms that restore earlier purchases.</summary>
    bool CanRestore { get; }

    /// <summary>Restored purchases arrive through <see cref="IStoreListener.ProcessPurchase"/>.</summary>
    void RestoreTransactions(Action<bool> done);
}

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    PurchaseResult ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}
