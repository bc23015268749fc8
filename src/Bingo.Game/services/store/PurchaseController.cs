/*
 * Builds the store catalogue from the deals in the economy data, copies the store's localized
 * prices back onto those deals, and starts purchases. OnCreate hands the catalogue to the store,
 * which answers through OnInitialized or OnInitializeFailed; until OnInitialized has kept the
 * controller, BuyConsumable only logs a warning. ProcessPurchase and OnPurchaseFailed later lead
 * to _IsPurchaseFinished being set, which a caller picks up by polling IsPurchaseFinished. A
 * one-time variant is a product of its own, told apart by ONE_TIME_PREFIX alone, so registering,
 * buying, pricing and crediting must agree on it.
 */
namespace Bingo.Game;

/// <summary>Registers the deals that cost money with the store, shows the store's prices on them, and starts purchases.</summary>
public sealed partial class PurchaseController : Singleton<PurchaseController>, IStoreListener
{
    /// <summary>
    /// Goes into the ids sent to the stores as well, so a new value would no longer match products
    /// set up there under the old one.
    /// </summary>
    public const string ONE_TIME_PREFIX = "onetime.";

    /// <summary>
    /// Product ids registered so far, prefix included, so a deal and its one-time variant count as
    /// two entries.
    /// </summary>
    private readonly HashSet<string> iapList = [];
    private IStoreController? m_StoreController;
    private IStoreExtensions? m_StoreExtensionProvider;
    private bool _IsPurchaseFinished;

    /// <summary>True once after a purchase has ended, however it ended: reading it clears it.</summary>
    public bool IsPurchaseFinished
    {
        get
        {
            var finished = _IsPurchaseFinished;
            _IsPurchaseFinished = false;
            return finished;
        }
    }

    /// <summary>Asked for only so that the controller comes to life and the store starts early.</summary>
    public string GetDummy() => "Dummy";

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <summary>Every product is a consumable, so there is nothing to restore and no screen offers it.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
            Log.Info("RestorePurchases FAIL. Not initialized.");
    }

    /// <summary>
    /// Registers a product, and its one-time variant, under the same id in every store. Uncalled on purpose: the catalogue is
    /// made from whole deals.
    /// </summary>
    public void AddDeal(string productid, bool onetime, List<ProductDefinition> builder) =>
        AddDeal(new Deal { productid = productid, onetime = onetime }, builder);

    public void BuyConsumable(string productid, bool onetime)
    {
        if (m_StoreController is not { } store)
        {
            Log.Warning("BuyProductID FAIL. Not initialized.");
            return;
        }
        try
        {
            var id = onetime ? ONE_TIME_PREFIX + productid : productid;
            // A product the store doesn't know and one it knows but can't sell both fail this
            // pattern and end in the same warning.
            if (store.Products.FirstOrDefault(product => product.Id == id) is not { AvailableToPurchase: true } product)
            {
                Log.Warning("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                return;
            }
            Log.Info($"Purchasing product asychronously: '{id}'");
            store.InitiatePurchase(product);
            // Reached only if InitiatePurchase did not throw, so a checkout that failed to start
            // is not reported.
            BingoAnalytics.TrackEventInitiatedCheckout(id, product.IsoCurrencyCode, product.LocalizedPrice);
        }
        catch (Exception error)
        {
            Log.Error($"BuyProductID: FAIL. Exception during purchase. {error}");
        }
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
        foreach (var product in controller.Products.Where(product => product.AvailableToPurchase))
        {
            Log.Info(string.Join(" - ", product.Id, product.Definition.Type, product.LocalizedTitle, product.LocalizedDescription,
                product.IsoCurrencyCode, FormattableString.Invariant($"{product.LocalizedPrice}"), product.LocalizedPriceText));
            // The prefix decides which price is updated: "onetime.coins5" sets the one-time price
            // of deal "coins5", while "coins5" sets its regular price.
            if (OneTimeDealId(product.Id) is { } dealId)
                InfoController.Instance.UpdateOnetimeDeal(dealId, product.LocalizedPriceText);
            else
                InfoController.Instance.UpdateInappDeal(product.Id, product.LocalizedPriceText);
        }
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        Log.Warning($"Billing failed to initialize! {message}");
        OnInitializeFailed(reason);
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Log.Warning("Billing failed to initialize!");
        if (reason == InitializationFailureReason.AppNotKnown)
            Log.Error("Is your App correctly uploaded on the relevant publisher console?");
        else if (reason == InitializationFailureReason.PurchasingUnavailable)
            Log.Warning("Billing disabled!");
        else
            Log.Warning("No products available for purchase!");
    }

    /// <summary>The deal that a one-time product belongs to; null for any other product.</summary>
    internal static string? OneTimeDealId(string productId) =>
        productId.StartsWith(ONE_TIME_PREFIX, StringComparison.Ordinal) ? productId[ONE_TIME_PREFIX.Length..] : null;

    protected override void OnCreate()
    {
        BackendController.AccountReady += () =>
        {
            // Must come before the offer: ProcessPurchase takes a transaction still named in the
            // record for a credited one and would resume it.
            ForgetPurchasesFinishedHere();
            // Null until OnInitialized has run; a login before that offers nothing here.
            m_StoreExtensionProvider?.OfferPendingPurchases();
        };
        App.Service<IStore>().Initialize(BuildCatalogue(InfoController.Instance.EconomyInfo), this);
    }

    private List<ProductDefinition> BuildCatalogue(EconomyInfo economy)
    {
        List<ProductDefinition> catalogue = [];
        foreach (var deal in economy.coinDeals.Concat(economy.ticketDeals))
            AddDeal(deal, catalogue);
        // Limited-time deals get no one-time variant, hence Register instead of AddDeal.
        foreach (var deal in economy.TimeDeals)
            Register(catalogue, "", deal, deal.amount);
        return catalogue;
    }

    private void AddDeal(Deal deal, List<ProductDefinition> catalogue)
    {
        Register(catalogue, "", deal, deal.amount);
        if (deal.onetime)
            Register(catalogue, ONE_TIME_PREFIX, deal, deal.onetimeamount);
    }

    private void Register(List<ProductDefinition> catalogue, string prefix, StoreOffer offer, float price)
    {
        // The first registration of an id wins; a later duplicate is dropped along with its price
        // and store ids. Coin deals come first, then ticket deals, then limited-time ones.
        if (!iapList.Add(prefix + offer.productid))
            return;
        var storeIds = new Dictionary<string, string>
        {
            [StoreNames.AppleAppStore] = IdFor(offer.apple),
            [StoreNames.GooglePlay] = IdFor(offer.google),
            [StoreNames.AmazonApps] = IdFor(offer.amazon),
            [StoreNames.WinRT] = IdFor(offer.windows),
        };
        // Saturating, because a plain cast from float to decimal throws on NaN or a value out of
        // range; here NaN becomes 0 and a huge price the largest decimal.
        catalogue.Add(new ProductDefinition(prefix + offer.productid, storeIds, decimal.CreateSaturating(price)));

        // A store without an id of its own falls back to the product id. With prefix "onetime."
        // and product "coins5", an empty id gives "onetime.coins5" and "c5" gives "onetime.c5".
        string IdFor(string storeId) => prefix + (string.IsNullOrEmpty(storeId) ? offer.productid : storeId);
    }
}
