namespace Bingo.Game;

/// <summary>The fast 60-ball card: four by four.</summary>
public sealed class CardFast60(IReadOnlyList<int> numbers) : Card(numbers, Patterns)
{
    public const int Side = 4;

    public static readonly IReadOnlyList<int> CardTutorial =
    [
        11, 5, 7, 6,
        21, 16, 23, 17,
        42, 41, 0, 36,
        55, 51, 50, 57,
    ];

    private static readonly CardPatterns Patterns = CardPatterns.Square(Side);

    /// <summary>The tutorial's card, or a random one.</summary>
    public CardFast60(bool isTutorial = false) : this(isTutorial ? CardTutorial : SquareGrids.Deal(Side, 1)[0]) { }
}

/// <summary>Deals fast 60-ball cards that share no number.</summary>
public static class CardFast60Factory
{
    /// <summary>Deals no more than <see cref="SquareGrids.MostCards"/>, whatever is asked for.</summary>
    public static Card[] GenerateCardsNOrepitedNumbers(int ncards) =>
        [.. SquareGrids.Deal(CardFast60.Side, ncards).Select(numbers => new CardFast60(numbers))];
}
