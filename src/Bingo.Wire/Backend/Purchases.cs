namespace Bingo.Wire;

/// <summary>Redeems a store receipt. Each is accepted once.</summary>
/// <param name="PurchasePrice">In the currency's minor units.</param>
/// <param name="RedemptionKey">
/// A random text that the client keeps while the purchase is pending. Asking again with the key of the accepted request is
/// a retry after a lost answer and is accepted again; asking with any other key, or with none, is a replay.
/// </param>
public sealed record ValidateGooglePlayPurchaseRequest(
    string ReceiptJson, string Signature, string CurrencyCode, uint PurchasePrice, string? RedemptionKey = null)
    : IBackendRequest<EmptyResult>;
