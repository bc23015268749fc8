namespace Bingo.Game;

/// <summary>The 75-ball card: five by five, with a free centre.</summary>
public sealed class Card75 : Card
{
    public const int Side = 5;
    public const int Centre = 12;

    public static readonly IReadOnlyList<int> CardTutorial =
    [
        11, 5, 7, 6, 3,
        21, 16, 23, 17, 20,
        42, 41, 0, 36, 31,
        55, 51, 50, 57, 48,
        70, 65, 66, 67, 72,
    ];

    private static readonly CardPatterns Patterns = CardPatterns.Square(Side);

    public Card75(IReadOnlyList<int> numbers) : base(numbers, Patterns) => disableCell(Centre);

    /// <summary>The tutorial's card, or a random one.</summary>
    public Card75(bool isTutorial = false) : this(isTutorial ? CardTutorial : SquareGrids.Deal(Side, 1)[0]) { }
}

/// <summary>Deals 75-ball cards that share no number.</summary>
public static class Card75Factory
{
    /// <summary>Deals no more than <see cref="SquareGrids.MostCards"/>, whatever is asked for.</summary>
    public static Card[] GenerateCardsNOrepitedNumbers(int ncards) =>
        [.. SquareGrids.Deal(Card75.Side, ncards).Select(numbers => new Card75(numbers))];
}
