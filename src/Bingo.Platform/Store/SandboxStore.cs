/*
 * Plays a whole purchase through without a real store. Initialize has to come first, since it sets
 * the products and the listener that the rest relies on. InitiatePurchase asks the person,
 * CheckOut fetches a receipt in the background, and the purchase is then saved as pending and
 * handed to the listener. It stays pending until ConfirmPendingPurchase removes it, and
 * OfferPendingPurchases hands it over again until then.
 */
using System.Globalization;
using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Platform;

/// <summary>What the sandbox store shows to the person.</summary>
public interface IStoreSheet
{
    void AskToBuy(Product product, Action<bool> answered);

    /// <summary>Says why a purchase that they agreed to did not happen.</summary>
    void TellFailure(PurchaseFailureReason reason);
}

/// <summary>The stand-in for an in-app store. It asks, has the server sign a receipt, and moves no money.</summary>
public sealed class SandboxStore(App app, string server) : IStore, IStoreController, IStoreExtensions
{
    private const string Currency = "USD";
    private const int MostReceiptBytes = 16 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Ids of products from the agreement to buy until the receipt request is over. After a
    /// success, the entry in Pending takes over.
    /// </summary>
    private readonly HashSet<string> _underWay = [];
    private IStoreListener? _listener;

    public IReadOnlyList<Product> Products { get; private set; } = [];

    /// <summary>
    /// The file is read at first use, not when the store is made.
    /// </summary>
    private PendingPurchases Pending => field ??= new PendingPurchases(app.DataFolder);
    private IStoreListener Listener => _listener ?? throw new InvalidOperationException("The store is not initialised.");

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener)
    {
        _listener = listener;
        // Set before the post, so that the listener finds the products in place. One product with
        // a price is enough to start.
        Products = [.. catalogue.Select(Offer)];
        app.Post(() =>
        {
            if (Products.Any(product => product.AvailableToPurchase))
                listener.OnInitialized(this, this);
            else
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "No product has a price");
        });
    }

    public void InitiatePurchase(Product product) => app.Post(() =>
    {
        // A product with a purchase still open is refused, and what is pending is offered again so
        // that the listener can finish it. One still waiting for its receipt is not among those
        // offers.
        if (_underWay.Contains(product.Id) || Pending.All.Any(pending => pending.ProductId == product.Id))
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            OfferPendingPurchases();
            return;
        }
        App.Service<IStoreSheet>().AskToBuy(product, agreed =>
        {
            if (agreed)
                CheckOut(product);
            else
                Listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        });
    });

    /// <summary>
    /// Goes by transaction id; an unknown one changes nothing.
    /// </summary>
    public void ConfirmPendingPurchase(Purchase purchase) => Pending.Remove(purchase.TransactionId);

    /// <summary>
    /// Walks a copy, because the listener may confirm during ProcessPurchase and so remove an entry
    /// from the list.
    /// </summary>
    public void OfferPendingPurchases() => app.Post(() =>
    {
        // A product that has left the catalogue stays pending, in case it comes back.
        foreach (var pending in Pending.All.ToArray())
        {
            if (Products.FirstOrDefault(product => product.Id == pending.ProductId) is { } product)
                Listener.ProcessPurchase(new Purchase(product, pending.TransactionId, pending.Receipt));
        }
    });

    /// <summary>
    /// A product without a Google Play id goes by its own id. A price of 1.5 reads "$1.50" in any
    /// culture; a product priced 0 is listed but cannot be bought.
    /// </summary>
    private static Product Offer(ProductDefinition definition) =>
        new(definition, definition.StoreIds.GetValueOrDefault(StoreNames.GooglePlay, definition.Id))
        {
            AvailableToPurchase = definition.ListPrice > 0,
            LocalizedTitle = definition.Id,
            LocalizedDescription = "Sandbox product",
            IsoCurrencyCode = Currency,
            LocalizedPrice = definition.ListPrice,
            LocalizedPriceText = definition.ListPrice.ToString("$0.00", CultureInfo.InvariantCulture),
        };

    private void CheckOut(Product product)
    {
        var client = Http.Client;
        _underWay.Add(product.Id);
        app.InBackground(ending => FetchReceipt(client, product, ending), purchase =>
        {
            // Cleared before either outcome is reported, so that a new try after a failure is not
            // refused.
            _underWay.Remove(product.Id);
            if (purchase is null)
            {
                Fail(product, PurchaseFailureReason.PurchasingUnavailable);
                return;
            }
            // Saved before the listener hears of it: a confirmation inside ProcessPurchase then
            // finds the entry to remove, and a purchase cut short by the program's end can be
            // offered in the next run.
            Pending.Add(purchase);
            Listener.ProcessPurchase(purchase);
        });
    }

    /// <summary>
    /// Gives null for every failure, including the end of the program and the 15-second limit, and
    /// CheckOut reports each as PurchasingUnavailable.
    /// </summary>
    private async Task<Purchase?> FetchReceipt(HttpClient client, Product product, CancellationToken ending)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ending);
        deadline.CancelAfter(Patience);
        try
        {
            var address = server + SandboxCheckout.Path + Uri.EscapeDataString(product.StoreSpecificId);
            using var request = new HttpRequestMessage(HttpMethod.Post, address);
            // Returns once the headers are in, which leaves the body to the next step, where one
            // over 16,384 bytes throws instead of filling memory.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(MostReceiptBytes, deadline.Token);
            var payload = await response.Content.ReadAsStringAsync(deadline.Token);

            var signed = JsonSerializer.Deserialize(payload, ReceiptJson.Default.PayloadGooglePlay);
            // The payload is JSON whose json member is itself JSON text, and the order id is in
            // that inner text. The receipt wraps the payload exactly as it came.
            var data = JsonSerializer.Deserialize(signed?.json ?? "", ReceiptJson.Default.PurchaseData);
            var receipt = JsonSerializer.Serialize(
                new PurchaseReceipt(StoreNames.GooglePlay, payload), ReceiptJson.Default.PurchaseReceipt);
            return data is null ? null : new Purchase(product, data.orderId, receipt);
        }
        catch (Exception)
        {
            // Whatever went wrong, nothing was bought and the listener is owed its answer.
            return null;
        }
    }

    /// <summary>
    /// For purchases that the person agreed to or that were refused before asking. A cancelled one
    /// goes straight to the listener, as the person already knows.
    /// </summary>
    private void Fail(Product product, PurchaseFailureReason reason)
    {
        App.Service<IStoreSheet>().TellFailure(reason);
        Listener.OnPurchaseFailed(product, reason);
    }
}
