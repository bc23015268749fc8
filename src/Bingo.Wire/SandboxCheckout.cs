using System.Text.Json.Serialization;

namespace Bingo.Wire;

/// <summary>Where the sandbox store has its receipts signed. It is a party of its own, so it needs no back-end login.</summary>
public static class SandboxCheckout
{
    /// <summary>A POST to this path followed by a product id answers a <see cref="PayloadGooglePlay"/>.</summary>
    public const string Path = "/Store/Checkout/";
}

/// <summary>The store's own receipt: a <see cref="PurchaseData"/> as JSON text, and the signature of that text.</summary>
public sealed record PayloadGooglePlay(string json, string signature);

/// <summary>What the store vouches for.</summary>
/// <param name="purchaseTime">Milliseconds since 1970.</param>
public sealed record PurchaseData(string orderId, string productId, long purchaseTime);

/// <summary>A receipt as the game gets it: the store's name, and that store's own receipt as JSON text.</summary>
public sealed record PurchaseReceipt(string Store, string Payload);

/// <summary>Reads and writes receipts. A missing or null field is malformed.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PayloadGooglePlay))]
[JsonSerializable(typeof(PurchaseData))]
[JsonSerializable(typeof(PurchaseReceipt))]
public sealed partial class ReceiptJson : JsonSerializerContext;
