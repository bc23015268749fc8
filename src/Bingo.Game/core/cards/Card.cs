using System.Numerics;

namespace Bingo.Game;

/// <summary>
/// One bingo card: its numbers, the prizes on its cells and what has been daubed and won.
/// Cells are numbered by columns: cell = column * rows + row.
/// </summary>
public abstract class Card
{
    /// <summary>The cells to go where there is no pattern to count them for.</summary>
    public const int NoValue = 99;

    public const int NoCell = -1;

    /// <summary>The number of a disabled cell.</summary>
    public const int Blank = 0;

    /// <summary>How many numbers belong to each column of a square card, and so to each letter.</summary>
    public const int BallsPerLetter = 15;

    /// <summary>The most cards that one player holds in a game.</summary>
    public const int MostPerPlayer = 4;

    public readonly int lenght;
    public readonly int[] numbers;
    public readonly bool[] isXpstars;
    public readonly bool[] isCoins;
    public readonly bool[] isTickets;
    public readonly bool[] isChests;
    public readonly bool[] isEnergy;
    public readonly bool[] isKey;
    public readonly bool[] isInstantBingo;

    /// <summary>The amount of each cell's prize.</summary>
    public readonly int[] boostNumbers;
    public readonly bool[] isDaub;

    /// <summary>Out of play and complete in every pattern: the free centre, a blank, or a cell marked by a booster.</summary>
    public readonly bool[] isDisabled;

    // Set by the room when it accepts a claim with this card.
    public bool isLine;
    public bool isDoubleLine;
    public bool isBingo;

    private readonly CardPatterns _patterns;

    private protected Card(IReadOnlyList<int> cellNumbers, CardPatterns patterns)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cellNumbers.Count, patterns.CellCount);
        _patterns = patterns;
        lenght = cellNumbers.Count;
        numbers = [.. cellNumbers];
        isDisabled = [.. cellNumbers.Select(number => number == Blank)];
        isDaub = new bool[lenght];
        isXpstars = new bool[lenght];
        isCoins = new bool[lenght];
        isTickets = new bool[lenght];
        isChests = new bool[lenght];
        isEnergy = new bool[lenght];
        isKey = new bool[lenght];
        isInstantBingo = new bool[lenght];
        boostNumbers = new int[lenght];
    }

    public bool isPlaying() => !isBingo;

    public bool hasNumber(int number) => number != Blank && numbers.Contains(number);

    public void daubCell(int cell) => isDaub[cell] = true;

    public void daubNumber(int number)
    {
        if (hasNumber(number))
            daubCell(numbers.IndexOf(number));
    }

    public void disableCell(int cell)
    {
        isDisabled[cell] = true;
        numbers[cell] = Blank;
    }

    /// <summary>1 for a cell that is neither daubed nor disabled, else 0.</summary>
    public int Cell2Daub(int cell) => isDisabled[cell] || isDaub[cell] ? 0 : 1;

    public bool hasFreeCell() => getFreeCells().Count > 0;

    /// <summary>The cells that can still take a prize: not done, and without one.</summary>
    public List<int> getFreeCells() => [.. Enumerable.Range(0, lenght).Where(cell => Cell2Daub(cell) == 1 && !HasPrize(cell))];

    /// <summary>A random free cell, or <see cref="NoCell"/>.</summary>
    public int getFreeCell() => getFreeCells() is { Count: > 0 } free ? free.TakeAny() : NoCell;

    public void putInitialChests(float probability)
    {
        foreach (var cell in getFreeCells())
        {
            if (probability >= Dice.Value())
            {
                isChests[cell] = true;
                boostNumbers[cell] = 1;
            }
        }
    }

    /// <summary>Whether a claim holds: the pattern is fully daubed, or all its numbers have been called.</summary>
    public bool CheckFor(GameCallType type, IReadOnlyCollection<int> ballsCalled) => Cells2Call(type) == 0 || type switch
    {
        GameCallType.Line => CheckForLine(ballsCalled),
        GameCallType.DoubleLine => CheckForDoubleLine(ballsCalled),
        GameCallType.Bingo or GameCallType.InstantBingo => CheckForBingo(ballsCalled),
        _ => false,
    };

    /// <summary>The fewest cells still to daub for a claim of that kind.</summary>
    public int Cells2Call(GameCallType type) => type switch
    {
        GameCallType.Line => Cells2CallLine(),
        GameCallType.DoubleLine => Cells2CallDoubleLine(),
        GameCallType.Bingo or GameCallType.InstantBingo => Cells2CallBingo(),
        _ => NoValue,
    };

    public bool CheckForLine(IReadOnlyCollection<int> ballsCalled) => _patterns.FewestInLine(Uncalled(ballsCalled)) == 0;

    public bool CheckForDoubleLine(IReadOnlyCollection<int> ballsCalled) =>
        _patterns.FewestInDoubleLine(Uncalled(ballsCalled)) == 0;

    public bool CheckForBingo(IReadOnlyCollection<int> ballsCalled) => Uncalled(ballsCalled) == 0;

    public int Cells2CallLine() => _patterns.FewestInLine(Undaubed());

    public int Cells2CallDoubleLine() => _patterns.FewestInDoubleLine(Undaubed());

    public int Cells2CallBingo() => BitOperations.PopCount(Undaubed());

    /// <summary>Whether a claim of that pattern with this card has been accepted.</summary>
    public bool HasWon(GameCallType pattern) => pattern switch
    {
        GameCallType.Line => isLine,
        GameCallType.DoubleLine => isDoubleLine,
        _ => isBingo,
    };

    internal void MarkWon(GameCallType pattern)
    {
        isLine |= pattern == GameCallType.Line;
        isDoubleLine |= pattern == GameCallType.DoubleLine;
        isBingo |= pattern == GameCallType.Bingo;
    }

    private bool HasPrize(int cell) =>
        isXpstars[cell] || isCoins[cell] || isTickets[cell] || isChests[cell]
        || isEnergy[cell] || isKey[cell] || isInstantBingo[cell];

    private uint Undaubed() => CellsWhere(cell => Cell2Daub(cell) == 1);

    private uint Uncalled(IReadOnlyCollection<int> ballsCalled) =>
        CellsWhere(cell => !isDisabled[cell] && !ballsCalled.Contains(numbers[cell]));

    private uint CellsWhere(Func<int, bool> test) => CardPatterns.SetOf(Enumerable.Range(0, lenght).Where(test));
}
