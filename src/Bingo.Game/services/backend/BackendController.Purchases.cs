using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    public delegate void ValidatePurchaseCallBack(string productId, string _CurrencyCode, decimal _PurchasePrice);

    public delegate void ValidatePurchaseErrorCallBack(string productId);

    /// <summary>Asks the back end to accept a store receipt. Without a login the error callback runs at once.</summary>
    /// <param name="redemptionKey">See <see cref="ValidateGooglePlayPurchaseRequest"/>.</param>
    /// <param name="refused">Runs before the error callback when the receipt is no good and no retry can help.</param>
    /// <param name="askedBefore">
    /// This account has sent the receipt before without hearing the outcome. A server that does not know redemption keys
    /// refuses the repeat as used, which then means that it accepted the earlier request.
    /// </param>
    public static void ValidatePurchase(
        string productId, string _Receipt, string _Signature, string _CurrencyCode, decimal _PurchasePrice,
        ValidatePurchaseCallBack? callback, ValidatePurchaseErrorCallBack errorcallback,
        string? redemptionKey = null, Action? refused = null, bool askedBefore = false)
    {
        if (!IsLoggedIn())
        {
            errorcallback(productId);
            return;
        }
        var price = uint.CreateSaturating(UtilsBingo.ToLowestDenomination(_CurrencyCode, _PurchasePrice));
        Log.Info("[ValidatePurchase]");
        Send(new ValidateGooglePlayPurchaseRequest(_Receipt, _Signature, _CurrencyCode, price, redemptionKey), result =>
        {
            Log.Info($"[ValidatePurchase] completed {result}");
            callback?.Invoke(productId, _CurrencyCode, _PurchasePrice);
        }, error =>
        {
            if (askedBefore && error.Error is BackendErrorCode.ReceiptAlreadyUsed)
            {
                Log.Info($"[ValidatePurchase] completed by an earlier request {error}");
                callback?.Invoke(productId, _CurrencyCode, _PurchasePrice);
                return;
            }
            Log.Warning($"[ValidatePurchase] Google Play purchase validation error: {error}");
            if (error.Error is BackendErrorCode.InvalidReceipt or BackendErrorCode.ReceiptAlreadyUsed)
                refused?.Invoke();
            errorcallback(productId);
        });
    }
}
