namespace Bingo.Game;

/// <summary>One currency's shop: a tile for each of its deals, scrolling sideways when there are more than fit.</summary>
public sealed class ShopPanel : Popup
{
    private const float TileGap = 12;
    private const float SideMargin = 12;
    private const int FewestColumns = 3;
    private const int MostColumns = 5;

    private readonly DealUI[] _tiles;

    public ShopPanel(CurrencyType currency, Action<int> buy, Action<int>? buyOneTime = null, Node? footer = null)
        : base(new Sheet(TitleOf(currency)))
    {
        _tiles = [.. DealUI.DealsOf(currency).Select((_, deal) => new DealUI(currency, deal, buy, buyOneTime))];
        var row = Kit.Row(_tiles).Spaced(TileGap).Padded(TileGap, 22);
        var width = (Math.Clamp(_tiles.Length, FewestColumns, MostColumns) * (DealUI.TileWidth + TileGap)) + TileGap;
        var body = Sheet.Body.Padded(SideMargin, 12).Spaced(0).Sized(width + (2 * SideMargin), 0);
        body.Add(_tiles.Length switch
        {
            0 => Kit.Paragraph("shop.empty").Having(text => text.Size = text.Size with { Y = 160 }),
            <= MostColumns => row,
            _ => new ScrollList(row, Axes.Horizontal).Sized(width, row.Height),
        });
        if (footer is not null)
            body.Add(footer);
        Name = TitleOf(currency);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Array.ForEach(_tiles, tile => tile.Fill());
        DefaultControl = _tiles.FirstOrDefault()?.BuyButton;
    }

    private static string TitleOf(CurrencyType currency) => $"shop.{currency.ToString().ToLowerInvariant()}";
}
