namespace Bingo.Platform;

/// <summary>The keys under which a product names its id in each store.</summary>
public static class StoreNames
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";
    public const string AmazonApps = "AmazonApps";
    public const string WinRT = "WinRT";
}

/// <summary>The game sells only what is used up and can be bought again.</summary>
public enum ProductType
{
    Consumable,
}

/// <summary>Why a store could not start.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not happen. The sandbox store gives only some of these.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A product that the game wants to sell.</summary>
/// <param name="StoreIds">Its id by <see cref="StoreNames"/> key; any other store knows it by its own id.</param>
/// <param name="ListPrice">For a store that has no price list of its own.</param>
public sealed record ProductDefinition(string Id, IReadOnlyDictionary<string, string> StoreIds, decimal ListPrice)
{
    public ProductType Type => ProductType.Consumable;
}

/// <summary>A product as the store offers it to this user.</summary>
public sealed record Product(ProductDefinition Definition, string StoreSpecificId)
{
    public string Id => Definition.Id;
    public bool AvailableToPurchase { get; init; }
    public string LocalizedTitle { get; init; } = "";
    public string LocalizedDescription { get; init; } = "";
    public string IsoCurrencyCode { get; init; } = "";
    public decimal LocalizedPrice { get; init; }
    public string LocalizedPriceText { get; init; } = "";
}

/// <summary>A product that has been paid for.</summary>
/// <param name="Receipt">A <see cref="Wire.PurchaseReceipt"/> as JSON text. It can be redeemed, so it is never logged
/// whole.</param>
public sealed record Purchase(Product Product, string TransactionId, string Receipt);

/// <summary>The in-app store. It answers on the loop, never inside the call.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener);
}

/// <summary>Sells the products of an initialised store.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    void InitiatePurchase(Product product);

    /// <summary>Ends a purchase. Until then the store keeps it, across runs.</summary>
    void ConfirmPendingPurchase(Purchase purchase);
}

/// <summary>What an initialised store does besides selling.</summary>
public interface IStoreExtensions
{
    /// <summary>Hands every unconfirmed purchase to the listener again.</summary>
    void OfferPendingPurchases();
}

/// <summary>Receives the answers of an <see cref="IStore"/>.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason, string message);

    /// <summary>The purchase is pending until the listener confirms it.</summary>
    void ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}
