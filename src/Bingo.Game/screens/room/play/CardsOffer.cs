/*
 * Draws one purchase option as a button and switches it between open and locked. The constructor
 * builds the parts that stay the same, the fan of small cards and the caption, from the option's
 * number of cards. Offer supplies price and lock and can be called again whenever the player's
 * level changes.
 */
namespace Bingo.Game;

/// <summary>One choice of the buy panel: a fan of cards over their price, under a padlock until its level is reached.</summary>
public sealed class CardsOffer : PlainButton
{
    private const float FanDegrees = 13;
    private const float FanStep = 17;

    /// <summary>
    /// Indexed by the card's position in the fan, so no option may have more cards than there are
    /// colours here.
    /// </summary>
    private static readonly Color[] CardColors = [Palette.Blue, Palette.Violet, Palette.Teal, Palette.Orange];

    private readonly Label cardsCost = Kit.Value(Fonts.On(Palette.Go, 28));
    private readonly Node padlock = Kit.Icon(Icons.Lock, 68).Named("Padlock");
    private readonly Gloss _priceTag = new(Palette.Go);
    private readonly Node _fan;

    public CardsOffer(NumCards option, Action clicked) : base(clicked, Kit.Tile().Sized(150, 232))
    {
        var cards = option.cards;
        // Centres the fan around 0: four cards get the places -1.5, -0.5, 0.5 and 1.5, and a
        // single card gets 0.
        _fan = new Node(Enumerable.Range(0, cards).Select(i => MiniCard(CardColors[i], i - ((cards - 1) / 2f))));
        this.Named($"buy.{Kit.Digits(cards)}").Rounded(18);
        Content.Add(
            Kit.Disc(120).At(0, 46).Holding(_fan, padlock),
            new Label(Localization.Translate(cards == 1 ? "buy.card" : "buy.cards", cards), Fonts.Display(26).In(Palette.Ink))
                .Sized(138, 0).At(0, -33),
            _priceTag.Sized(126, 52).Rounded(20).Docked(Edge.Bottom, 0, 10)
                .Holding(Kit.Amount(Icons.Ticket, cardsCost).At(0, 2)));
    }

    /// <summary>
    /// The padlock's visibility is the only record of the lock, so hiding the icon for another
    /// reason would also unlock the purchase.
    /// </summary>
    public bool isLocked => padlock.Active;

    public void Offer(int cost, bool locked)
    {
        padlock.Active = locked;
        _fan.Alpha = locked ? 0.35f : 1;
        _priceTag.Tone = locked ? Palette.Disabled : Palette.Go;
        // The text style is derived from the tag's tone, so the tone has to be set first. The size
        // is carried over.
        cardsCost.Style = Fonts.On(_priceTag.Tone, cardsCost.Style.Size);
        cardsCost.Text = Kit.Digits(cost);
    }

    /// <param name="place">How many steps it lies to the right of the fan's middle.</param>
    private static Box MiniCard(Color color, float place)
    {
        const int Side = 3;
        const float Pitch = 18;
        var cells = Enumerable.Range(0, Side * Side).Select(cell =>
        {
            // Cells 0, 4 and 8 have equal column and row and form the marked diagonal. Cell 4 is
            // the middle one, at (0, -6).
            var (column, row) = (cell % Side, cell / Side);
            return new Box(column == row ? Palette.Danger : Palette.Cream).Sized(Pitch - 3)
                .Rounded(column == row ? Metrics.Pill : 4).At((column - 1) * Pitch, ((1 - row) * Pitch) - 6);
        });
        // The further from the middle, the more a card turns, shifts and drops: place 1.5 gives a
        // rotation of -19.5 and the position (25.5, -4.5).
        return new Box(color) { BorderColor = Color.White, Rotation = -place * FanDegrees }
            .Sized(66, 82).Rounded(10).At(place * FanStep, -Math.Abs(place) * 3).Holding(cells);
    }
}
