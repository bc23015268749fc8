using Bingo.Wire;

namespace Bingo.Server;

/// <summary>Accepts each genuine store receipt once, and keeps a record of it.</summary>
internal sealed class PurchaseOperations(Database database, ReceiptSigner store, Throttles throttles)
{
    private const int CurrencyCodeLength = 3;

    public void MapTo(BackendApi api) => api.Map<ValidateGooglePlayPurchaseRequest>(Validate);

    private void Validate(string player, ValidateGooglePlayPurchaseRequest request, ClientAddress from)
    {
        Refusal.UnlessLength(request.CurrencyCode, 0, CurrencyCodeLength, nameof(request.CurrencyCode));
        var order = store.Verify(request.ReceiptJson, request.Signature)
            ?? throw new Refusal(BackendErrorCode.InvalidReceipt, "The store did not sign this receipt for a product of the shop");
        throttles.CountRedemption(player, from);

        var key = string.IsNullOrEmpty(request.RedemptionKey) ? null : Tokens.Hash(request.RedemptionKey);
        var isFirstUse = database.Execute($"""
            INSERT OR IGNORE INTO purchases
            VALUES ({order.orderId}, {player}, {order.productId}, {request.CurrencyCode}, {request.PurchasePrice}, {key})
            """) > 0;
        // The order is the key of the table, so of simultaneous first uses one inserts; the row never changes after.
        // A retry is the first redeemer asking again with its key. A missing key is NULL, which equals nothing.
        if (!isFirstUse && !database.Any($"""
            SELECT 1 FROM purchases WHERE order_id = {order.orderId} AND player = {player} AND redemption_key = {key}
            """))
        {
            throw new Refusal(BackendErrorCode.ReceiptAlreadyUsed, "This receipt has been used");
        }
    }
}
