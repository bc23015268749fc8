using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

// A paid purchase stays pending in the store until the back end has refused its receipt or holds the credited record.
public sealed partial class PurchaseController
{
    private const string RedemptionKeyPrefix = "redemption.";

    /// <summary>Names the account that first sent the receipt for validation.</summary>
    private const string RedeemerPrefix = "redeemer.";

    /// <summary>The transactions of the purchases that were finished here last, newest last.</summary>
    private const string FinishedKey = "finishedPurchases";

    /// <summary>Far more than are finished before an upload carries a record without them.</summary>
    private const int MostFinishedRemembered = 100;

    private readonly HashSet<string> _beingValidated = [];

    public void ProcessPurchase(Purchase purchase)
    {
        var product = purchase.Product;
        // An administrator's record is thrown away, so the purchase waits for the player.
        if (PlayerController.IAmAnAdmin || ResumeCredited(purchase) || IsAnotherAccounts(purchase)
            || !_beingValidated.Add(purchase.TransactionId))
            return;
        Log.Info($"Purchase OK: {product.Id}");
        Log.Info($"Receipt: {Secret.Mask(purchase.Receipt)}");
        Log.Info($"TransactionId: {Secret.Mask(purchase.TransactionId)}");
        if (ReadPayload(purchase.Receipt) is not { } payload)
        {
            Failed(product.Id);
            Complete(purchase);
            return;
        }

        BackendController.ValidatePurchase(product.Id, payload.json, payload.signature, product.IsoCurrencyCode,
            product.LocalizedPrice, Accepted, Failed, RedemptionKey(purchase), refused: () => Complete(purchase),
            askedBefore: AskedBefore(purchase));

        void Accepted(string productId, string currency, decimal price)
        {
            _beingValidated.Remove(purchase.TransactionId);
            PlayerController.Instance.NoteCreditedPurchase(purchase.TransactionId);
            ProcessPurchased(productId, currency, price);
            BackendController.StoreRecord(() => Complete(purchase));
        }

        void Failed(string productId)
        {
            _beingValidated.Remove(purchase.TransactionId);
            OnValidationFailed(productId);
        }
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        FinishWithFailure(product.StoreSpecificId, reason.ToString());
        Log.Info($"Purchase failed: {product.Id}");
        Log.Info(reason.ToString());
    }

    private static PayloadGooglePlay? ReadPayload(string receipt)
    {
        try
        {
            var outer = JsonSerializer.Deserialize(receipt, ReceiptJson.Default.PurchaseReceipt);
            return outer is null ? null : JsonSerializer.Deserialize(outer.Payload, ReceiptJson.Default.PayloadGooglePlay);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>On disk before the first request goes out, so that a retry is told from a replay even after a crash.</summary>
    private static string RedemptionKey(Purchase purchase)
    {
        var name = RedemptionKeyPrefix + purchase.TransactionId;
        if (!Preferences.Has(name))
        {
            Preferences.Set(name, Guid.NewGuid().ToString("N"));
            Preferences.Flush();
        }
        return Preferences.GetString(name);
    }

    /// <summary>
    /// Whether the account that is logged in has sent this receipt before, and may have had it accepted without hearing so.
    /// The first account to send it is noted on disk before its request goes out.
    /// </summary>
    private static bool AskedBefore(Purchase purchase)
    {
        var name = RedeemerPrefix + purchase.TransactionId;
        if (BackendController.PlayFabId is not { Length: > 0 } account)
            return false;
        if (Preferences.Has(name))
            return Preferences.GetString(name) == account;
        Preferences.Set(name, account);
        Preferences.Flush();
        return false;
    }

    /// <summary>
    /// Whether another account sent this receipt first. Its credit may have reached no upload before it logged out, so the
    /// purchase waits in the store for that account to come back, neither credited here nor finished.
    /// </summary>
    private static bool IsAnotherAccounts(Purchase purchase)
    {
        var name = RedeemerPrefix + purchase.TransactionId;
        return BackendController.PlayFabId is { Length: > 0 } account && Preferences.Has(name)
            && Preferences.GetString(name) != account;
    }

    /// <summary>Credits the product and names the kind of deal that it was; null when it is none.</summary>
    private static string? Credit(string id, string currency, decimal price)
    {
        var player = PlayerController.Instance;
        if (player.BuyCoins(id, currency, price))
            return "Coins";
        if (player.BuyTickets(id, currency, price, false))
            return "Tickets";
        if (OneTimeDealId(id) is { } dealId && player.BuyTickets(dealId, currency, price, true))
            return "Tickets One Time";
        return player.BuyLimitedTimeDeal(id, currency, price) ? "Limited Time Deal" : null;
    }

    /// <summary>
    /// Goes on with a purchase whose product the record holds. False when it does not: the purchase was never credited, or
    /// the credit was lost to a crash before its save, to another account or to a login that preferred another copy.
    /// </summary>
    private bool ResumeCredited(Purchase purchase)
    {
        if (!PlayerController.Instance.HoldsPurchase(purchase.TransactionId))
            return false;
        // Until a login has chosen between the two copies, this record may not be the one that counts.
        if (BackendController.isAllowedToSavePlayer)
            BackendController.StoreRecord(() => Complete(purchase));
        return true;
    }

    private void ProcessPurchased(string productid, string isoCurrencyCode, decimal localizedPrice)
    {
        Log.Info($"[ProcessPurchased] Process Purchased {productid}");
        Log.Info(Credit(productid, isoCurrencyCode, localizedPrice) is { } kind
            ? $"ProcessPurchase {kind}: PASS. Product: '{productid}'"
            : $"ProcessPurchase: FAIL. Unrecognized product: '{productid}'");
        _IsPurchaseFinished = true;
    }

    private void Complete(Purchase purchase)
    {
        // The key goes first: should the store offer the purchase again after all, it is refused as a replay.
        Preferences.Delete(RedemptionKeyPrefix + purchase.TransactionId);
        Preferences.Delete(RedeemerPrefix + purchase.TransactionId);
        // Noted in the write that ends its keys: the purchase can be credited no more, so its id may leave any record.
        RememberFinished(purchase.TransactionId);
        Preferences.Flush();
        m_StoreController?.ConfirmPendingPurchase(purchase);
        PlayerController.Instance.ForgetFinishedPurchases(held => held == purchase.TransactionId);
        Log.Info($"[ProcessPurchase] Complete {purchase.Product.Id}");
    }

    /// <summary>
    /// After a login: the record that counts may be a copy that was uploaded before a purchase here was finished, and still
    /// name its transaction. Only this device knows that its purchase has ended; another device's may still be pending.
    /// </summary>
    private static void ForgetPurchasesFinishedHere()
    {
        var finished = FinishedHere();
        PlayerController.Instance.ForgetFinishedPurchases(finished.Contains);
    }

    private static void RememberFinished(string transactionId) => Preferences.Set(FinishedKey, JsonSerializer.Serialize(
        FinishedHere().Where(finished => finished != transactionId).Append(transactionId).TakeLast(MostFinishedRemembered)));

    private static string[] FinishedHere()
    {
        try
        {
            return JsonSerializer.Deserialize<string[]>(Preferences.GetString(FinishedKey, "[]")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void OnValidationFailed(string productId) => FinishWithFailure(productId, "Validation not verified");

    private void FinishWithFailure(string productId, string reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{productId}', PurchaseFailureReason: {reason}");
        _IsPurchaseFinished = true;
    }
}
