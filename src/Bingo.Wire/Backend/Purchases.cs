namespace Bingo.Wire;

/// <summary>Redeems a store receipt. Each is accepted once.</summary>
/// <param name="PurchasePrice">In the currency's minor units.</param>
/// <param name="RedemptionKey">
/// A random text that the client keeps while the purchase is pending. The account that redeemed the receipt asking again
/// with the key of its accepted request is a retry after a lost answer and is accepted again; asking from another account,
/// with another key or with none is a replay.
/// </param>
public sealed record ValidateGooglePlayPurchaseRequest(
    string ReceiptJson, string Signature, string CurrencyCode, uint PurchasePrice, string? RedemptionKey = null)
    : IBackendRequest<EmptyResult>;
