/*
 * Lays out one shop pack: picture, amount, bonus line, badges and price button. The currency
 * decides between two designs, one paid in coins and one paid at the store's price. The
 * constructor only places the parts and wires the buttons; Fill then writes the texts and chooses
 * which badges and which button are active, so it has to run before the pack is shown.
 */
namespace Bingo.Game;

public sealed partial class DealUI
{
    public const float TileWidth = 196;
    public const float TileHeight = 376;

    /// <summary>The pictures go from a single piece to this heap, which later packs share.</summary>
    private const int LargestHeap = 3;

    private readonly Label m_Number, m_Free, m_Total, m_Price, m_Coins, m_OneTimePrice, m_OneTimeDealPrice;
    private readonly Node m_Best, m_Popular, m_OneTime, _bonus;
    /// <summary>
    /// The two buttons occupy the same place at the foot of the tile, and Fill leaves exactly one
    /// of them active.
    /// </summary>
    private readonly GlossyButton m_OneTimeButton, m_DealButton;
    /// <summary>
    /// Without a one-time action this is false, which keeps Fill from ever activating the one-time
    /// button, whose click would then do nothing.
    /// </summary>
    private readonly bool _sellsOneTime;

    /// <param name="buyOneTime">Null in a shop that has no one-time offers.</param>
    public DealUI(CurrencyType currency, int deal, Action<int> buy, Action<int>? buyOneTime)
    {
        (m_CurrencyType, m_Deal, _sellsOneTime) = (currency, deal, buyOneTime is not null);
        var costsCoins = currency is CurrencyType.Energy or CurrencyType.Keys;

        // A pack that costs coins credits its number; one from the store credits its total, which is the number plus the bonus.
        m_Number = Kit.Value(costsCoins ? Fonts.Display(50).In(Palette.Ink) : Fonts.Text(20).In(Palette.Muted));
        // Labels are created for both designs, though m_Total or m_Coins stays out of the tree in
        // one of them. Fill can thus write every text without asking which design it has.
        m_Total = Kit.Value(Fonts.Display(50).In(Palette.Ink));
        m_Free = Kit.Value(Fonts.Display(23).In(Palette.Go));
        m_Price = Kit.Value(Fonts.On(Palette.Go, 28)).Filling(12, 0, 12, 0);
        m_Coins = Kit.Value(Fonts.On(Palette.Go, 28));
        m_OneTimePrice = new StruckLabel(Fonts.Display(19).In(Palette.Ink), Palette.Ink.WithAlpha(0.7f));
        m_OneTimeDealPrice = Kit.Value(Fonts.On(Palette.Orange, 28));

        // Picture names join the lower-case currency and the capped deal index: deal 2 of Coins
        // uses Shop/coins2, while deals 3 and 5 both use Shop/coins3.
        this.Named($"deal.{deal}").Sized(TileWidth, TileHeight).Add(
            Kit.Tile().Filling(),
            Kit.Disc(148).Pinned(Edge.Top, 0, -120),
            Kit.Icon($"Shop/{currency.ToString().ToLowerInvariant()}{Math.Min(deal, LargestHeap)}", 160)
                .Pinned(Edge.Top, 0, -120),
            m_OneTime = Kit.Layer(
                new Box(Color.Clear) { BorderColor = Palette.Gold, BorderWidth = 5 }.Rounded(18).Filling(),
                Tag("shop.onetime", Palette.Orange, 176).Pinned(Edge.Top, 0, -184).Having(tag => tag.Rotation = 4)),
            (costsCoins ? m_Number : m_Total).Sized(TileWidth - 24, 60).Pinned(Edge.Top, 0, -238),
            _bonus = Kit.Row(costsCoins ? [m_Free] : [m_Number, m_Free]).Spaced(8).Pinned(Edge.Top, 0, -278),
            m_Popular = Tag("shop.popular", Palette.Danger, 140).Pinned(Edge.Top, 0, -4),
            m_Best = Tag("shop.best", Palette.Violet, 140).Pinned(Edge.Top, 0, -4),
            m_DealButton = PriceButton(() => buy(deal), Palette.Go, costsCoins ? Kit.Amount(Icons.Coin, m_Coins) : m_Price),
            m_OneTimeButton = PriceButton(
                () => buyOneTime?.Invoke(deal), Palette.Orange, Kit.Row(m_OneTimePrice, m_OneTimeDealPrice).Spaced(8)));
        // PriceButton names both buttons Buy, so this one is renamed to tell them apart.
        m_OneTimeButton.Name = "BuyOneTime";
    }

    private static Ribbon Tag(string term, Color tone, float width) =>
        Kit.Tag(term, tone, width, 38);

    private static GlossyButton PriceButton(Action buy, Color tone, Node price) => new GlossyButton(buy, tone)
        .Named("Buy").Sized(TileWidth - 28, 56).Docked(Edge.Bottom, 0, 16).Having(button => button.Face.Add(price));
}
