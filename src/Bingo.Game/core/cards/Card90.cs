namespace Bingo.Game;

/// <summary>The 90-ball card: nine columns and three rows, each row with five numbers and four blanks.</summary>
public sealed class Card90(IReadOnlyList<int> numbers) : Card(numbers, Patterns)
{
    public const int Columns = 9;
    public const int Rows = 3;

    public static readonly IReadOnlyList<int> CardTutorial =
    [
        0, 5, 7,
        11, 16, 0,
        21, 0, 23,
        0, 0, 36,
        0, 41, 48,
        55, 51, 50,
        0, 65, 0,
        72, 0, 0,
        83, 0, 0,
    ];

    private static readonly CardPatterns Patterns = CardPatterns.Rows(Columns, Rows);

    /// <summary>The tutorial's card, or a random one that has a number in every column.</summary>
    public Card90(bool isTutorial = false)
        : this(isTutorial ? CardTutorial : Strip90.Deal(1, mostBlanksInColumn: Rows - 1)[0]) { }
}

/// <summary>Deals 90-ball cards that share no number.</summary>
public static class Card90Factory
{
    public const int MostCards = 4;

    /// <summary>Deals no more than <see cref="MostCards"/>, whatever is asked for.</summary>
    public static Card[] GenerateCardsNOrepitedNumbers(int ncards) =>
        [.. Strip90.Deal(Math.Clamp(ncards, 0, MostCards)).Select(numbers => new Card90(numbers))];
}
