using System.Text;

namespace Tarnwick.Hosting;

/// <summary>A store that charges nothing. Like a real one, it keeps a purchase until the game confirms it, across runs too.</summary>
public sealed class LocalStore(IFolder data, ServiceCallbacks callbacks) : IStoreService, IStoreController, IStoreExtensions
{
    /// <summary>The unconfirmed purchases: a transaction id, a blank and a product id on each line.</summary>
    public const string FileName = "pending_purchases.txt";

    private readonly List<Purchase> pending = [];
    private readonly Dictionary<string, string> titles = [];
    private IStoreListener listener = null!;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public string PlatformName => "Desktop";

    public bool CanRestore => false;

    /// <summary>The stand-in charges the catalogue's own prices, in dollars.</summary>
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.listener = listener;
        Products = [.. products.Select(product => new StoreProduct(product.Id, product.PriceText, product.Price, "USD"))];
        foreach (var product in products)
            titles[product.Id] = product.Title;
        callbacks.Post(() => listener.OnInitialized(this, this));

        foreach (string line in Encoding.UTF8.GetString(data.Read(FileName) ?? []).Split('\n'))
        {
            if (line.Split(' ') is [var transaction, var id])
                pending.Add(new Purchase(Products.FirstOrDefault(product => product.Id == id) ?? new(id, "", 0, "USD"), transaction));
        }

        pending.ForEach(Deliver);
    }

    public void InitiatePurchase(StoreProduct product)
    {
        var content = new SheetContent(2700, Icons.Shop, product.PriceText, 2701) { Name = titles.GetValueOrDefault(product.Id, product.Id) };
        ConfirmSheet.Open(content, confirmed =>
        {
            if (confirmed)
                Pay(product);
            else
                callbacks.Post(() => listener.OnPurchaseFailed(product, "UserCancelled"));
        });
    }

    public void RestoreTransactions(Action<bool> done) => callbacks.Post(() => done(false));

    private void Pay(StoreProduct product)
    {
        // Not drawn from the run's seed: two runs with one seed would make the second purchase look granted already.
        var purchase = new Purchase(product, Guid.NewGuid().ToString("N"));
        pending.Add(purchase);
        WritePending();
        Deliver(purchase);
    }

    private void Deliver(Purchase purchase) => callbacks.Post(() =>
    {
        if (listener.ProcessPurchase(purchase) != PurchaseResult.Complete)
            return;
        pending.Remove(purchase);
        WritePending();
    });

    private void WritePending()
    {
        string lines = string.Concat(pending.Select(purchase => $"{purchase.TransactionId} {purchase.Product.Id}\n"));
        if (!data.Write(FileName, Encoding.UTF8.GetBytes(lines)))
            Log.Write($"{FileName} could not be written.");
    }
}
