/*
 * Looks up a product's contents by id, draws a heap for each kind of good, and answers true from
 * the buy button or false from the cancel button and the back key.
 */
namespace Bingo.Game;

/// <summary>Shows what a product holds and asks whether to buy it, for no money.</summary>
public sealed class StoreSheet(Action<bool> answered) : StandInSheet<bool>("standin.store", answered)
{
    public void Show(Product product)
    {
        var price = Localization.Translate("standin.store.price", product.LocalizedPriceText);
        Present(onBack: false,
            Kit.Tile().Sized(0, 190).FullWidth(Sheet.Margin).Holding(Kit.Column(
                Kit.Row(Goods(product.Id).Where(good => good.Count > 0).Select(Heap)).Spaced(40),
                new Label(price, Fonts.Body.In(Palette.Muted)).Named("Price")).Spaced(4)),
            Kit.Row(CancelButton(), DefaultControl = Kit.Button("standin.store.buy", () => Answer(true))));
    }

    private static Stack Heap((string Icon, int Count) good) =>
        Kit.Column(Kit.Icon(good.Icon, 80), new Label(Kit.Digits(good.Count), Fonts.Heading)).Spaced(0);

    private static (string Icon, int Count)[] Goods(string productId)
    {
        var info = InfoController.Instance;
        // The id is tried as a single-currency deal first, with OneTimeDealId's result in place of
        // the product id unless that is null. A deal not listed in coinDeals counts as tickets.
        if (info.GetDeal(PurchaseController.OneTimeDealId(productId) ?? productId) is { } deal)
            return [(info.EconomyInfo.coinDeals.Contains(deal) ? Icons.Coin : Icons.Ticket, deal.total)];
        // A bundle may hold zero of a good, which Show filters out; an unknown id gives no goods,
        // and the price stands alone.
        return info.GetTimeDeal(productId) is { } bundle
            ? [(Icons.Coin, bundle.coins), (Icons.Ticket, bundle.tickets),
                (Icons.Energy, bundle.energy), (Icons.Key, bundle.keys)]
            : [];
    }
}
