namespace Bingo.Game;

/// <summary>Deals the cards of a purchase in any variant.</summary>
public static class CardDealer
{
    /// <summary>The most cards that can be dealt without a number in common.</summary>
    public static int MostWithoutRepeats(BingoType type) =>
        type == BingoType.Bingo90 ? Card90Factory.MostCards : SquareGrids.MostCards;

    /// <summary>Without repeated numbers there may be fewer cards than asked for, and none is the tutorial's.</summary>
    public static Card[] Deal(BingoType type, int ncards, bool noRepitNumbers, bool isTutorial) => (type, noRepitNumbers) switch
    {
        (BingoType.Bingo75, true) => Card75Factory.GenerateCardsNOrepitedNumbers(ncards),
        (BingoType.Bingo75, false) => Each(ncards, () => new Card75(isTutorial)),
        (BingoType.Bingo90, true) => Card90Factory.GenerateCardsNOrepitedNumbers(ncards),
        (BingoType.Bingo90, false) => Each(ncards, () => new Card90(isTutorial)),
        (BingoType.BingoFast60, true) => CardFast60Factory.GenerateCardsNOrepitedNumbers(ncards),
        (BingoType.BingoFast60, false) => Each(ncards, () => new CardFast60(isTutorial)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There are no cards of this variant."),
    };

    private static Card[] Each(int ncards, Func<Card> make) => [.. Enumerable.Range(0, Math.Max(ncards, 0)).Select(_ => make())];
}
