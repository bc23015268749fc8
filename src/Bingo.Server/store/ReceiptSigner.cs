using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Bingo.Files;
using Bingo.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Bingo.Server;

/// <summary>
/// The sandbox store's end of a purchase: it signs receipts for the shop's products with a key made on first use, and checks
/// them.
/// </summary>
internal sealed class ReceiptSigner(ServerOptions options, ShopCatalog shop)
{
    private const string KeyFileName = "store.key";
    private const int KeyBytes = 32;
    private const int OrderIdLength = 32;

    private readonly Lock _keyLock = new();
    private byte[]? _key;

    private byte[] Key
    {
        get
        {
            lock (_keyLock)
                return _key ??= LoadOrCreateKey(Path.Combine(options.DataFolder, KeyFileName));
        }
    }

    public void MapTo(IEndpointRouteBuilder routes) =>
        routes.MapPost(SandboxCheckout.Path + "{product}", context =>
        {
            var product = (string)context.GetRouteValue("product")!;
            if (!shop.Sells(product))
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }
            return context.Response.WriteAsJsonAsync(Issue(product), ReceiptJson.Default.PayloadGooglePlay);
        });

    /// <summary>What the receipt says; null unless this server signed exactly this text, for a product that the shop sells.</summary>
    public PurchaseData? Verify(string json, string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sign(json)), Encoding.UTF8.GetBytes(signature))
        && JsonSerializer.Deserialize(json, ReceiptJson.Default.PurchaseData) is { } order && shop.Sells(order.productId)
            ? order
            : null;

    private static byte[] LoadOrCreateKey(string path)
    {
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyBytes } kept)
            return kept;

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        PrivateFolder.Create(Path.GetDirectoryName(path)!);
        using var file = PrivateFile.Create(path);
        file.Write(key);
        file.Flush(flushToDisk: true);
        return key;
    }

    private PayloadGooglePlay Issue(string productId)
    {
        var order = new PurchaseData(
            RandomNumberGenerator.GetHexString(OrderIdLength), productId, options.Clock.GetUtcNow().ToUnixTimeMilliseconds());
        var json = JsonSerializer.Serialize(order, ReceiptJson.Default.PurchaseData);
        return new PayloadGooglePlay(json, Sign(json));
    }

    // The signer is also the only one who checks, so a shared-key signature is enough.
    private string Sign(string json) => Convert.ToBase64String(HMACSHA256.HashData(Key, Encoding.UTF8.GetBytes(json)));
}
