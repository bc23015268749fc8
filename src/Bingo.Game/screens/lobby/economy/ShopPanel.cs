namespace Bingo.Game;

/// <summary>One currency's shop: a tile for each of its deals, scrolling sideways when there are more than fit.</summary>
public sealed class ShopPanel : Popup
{
    private const float TileGap = 12;
    private const float SideMargin = 12;
    private const int FewestColumns = 3;
    private const int MostColumns = 5;

    private readonly CurrencyType _currency;
    private readonly Action<int> _buy;
    private readonly Action<int>? _buyOneTime;
    private readonly Stack _shelf = Kit.Column().FullWidth();
    private DealUI[] _tiles = [];

    public ShopPanel(CurrencyType currency, Action<int> buy, Action<int>? buyOneTime = null, Node? footer = null)
        : base(new Sheet(TitleOf(currency)))
    {
        (_currency, _buy, _buyOneTime) = (currency, buy, buyOneTime);
        Sheet.Body.Padded(SideMargin, 12).Spaced(0).Add(_shelf);
        if (footer is not null)
            Sheet.Body.Add(footer);
        Stock();
        Name = TitleOf(currency);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A document downloaded while the scene is on show may list other deals than the one that the tiles were made for.
        if (_tiles.Length != DealUI.DealsOf(_currency).Length)
            Stock();
        Array.ForEach(_tiles, tile => tile.Fill());
        DefaultControl = _tiles.FirstOrDefault()?.BuyButton;
    }

    private void Stock()
    {
        _shelf.DestroyChildren();
        _tiles = [.. DealUI.DealsOf(_currency).Select((_, deal) => new DealUI(_currency, deal, _buy, _buyOneTime))];
        var row = Kit.Row(_tiles).Spaced(TileGap).Padded(TileGap, 22);
        var width = (Math.Clamp(_tiles.Length, FewestColumns, MostColumns) * (DealUI.TileWidth + TileGap)) + TileGap;
        Sheet.Body.Sized(width + (2 * SideMargin), 0);
        _shelf.Add(_tiles.Length switch
        {
            0 => Kit.Paragraph("shop.empty").Having(text => text.Size = text.Size with { Y = 160 }),
            <= MostColumns => row,
            _ => new ScrollList(row, Axes.Horizontal).Sized(width, row.Height),
        });
    }

    private static string TitleOf(CurrencyType currency) => $"shop.{currency.ToString().ToLowerInvariant()}";
}
