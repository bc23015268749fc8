using System.Text.Json;
using Bingo.Content;

namespace Bingo.Server;

/// <summary>
/// What the shop sells for money: the coin, ticket and limited-time deals of the economy document, under the ids by which the
/// game asks the store for them, each ticket or coin deal that has a one-time offer also under that offer's id.
/// </summary>
internal sealed class ShopCatalog
{
    private const string OneTimePrefix = "onetime.";

    private readonly HashSet<string> _products;

    private ShopCatalog(IEnumerable<string> products) => _products = [.. products];

    public static ShopCatalog Load()
    {
        using var document = BuiltInContent.Open("Info/EconomyInfo_v00002.json")!;
        var economy = JsonSerializer.Deserialize<Economy>(document, JsonSerializerOptions.Web)!;
        return new ShopCatalog(economy.CoinDeals.Concat(economy.TicketDeals)
            .SelectMany(deal => deal.OneTime ? [deal.StoreId, OneTimePrefix + deal.StoreId] : new[] { deal.StoreId })
            .Concat(economy.TimeDeals.Select(deal => deal.StoreId)));
    }

    public bool Sells(string product) => _products.Contains(product);

    private sealed record Economy(Deal[] CoinDeals, Deal[] TicketDeals, Deal[] TimeDeals);

    /// <param name="Google">The id in the store that the game speaks to, when it differs from the product's own.</param>
    private sealed record Deal(string ProductId = "", string? Google = null, bool OneTime = false)
    {
        public string StoreId => string.IsNullOrEmpty(Google) ? ProductId : Google;
    }
}
