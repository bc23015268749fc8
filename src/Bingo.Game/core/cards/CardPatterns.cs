using System.Numerics;

namespace Bingo.Game;

/// <summary>The winning lines of a card variant. A set of cells is a mask with one bit per cell.</summary>
internal sealed class CardPatterns
{
    private readonly uint[] _lines;
    private readonly uint[] _doubleLines;

    private CardPatterns(int cellCount, uint[] lines)
    {
        CellCount = cellCount;
        _lines = lines;
        _doubleLines = [.. lines.SelectMany((first, index) => lines.Skip(index + 1).Select(second => first | second))];
    }

    public int CellCount { get; }
    public IReadOnlyList<uint> Lines => _lines;

    /// <summary>Only the rows count as lines.</summary>
    public static CardPatterns Rows(int columns, int rows) =>
        new(columns * rows, [.. Enumerable.Range(0, rows).Select(row => Stride(row, rows, columns))]);

    /// <summary>Columns, rows, both diagonals and the four corners count as lines.</summary>
    public static CardPatterns Square(int side)
    {
        var cells = side * side;
        return new(cells,
        [
            .. Enumerable.Range(0, side).Select(column => Stride(column * side, 1, side)),
            .. Enumerable.Range(0, side).Select(row => Stride(row, side, side)),
            Stride(0, side + 1, side),
            Stride(side - 1, side - 1, side),
            SetOf([0, side - 1, cells - side, cells - 1]),
        ]);
    }

    public static uint SetOf(IEnumerable<int> cells) => cells.Aggregate(0u, (set, cell) => set | (1u << cell));

    /// <summary>The fewest of the missing cells that any line holds.</summary>
    public int FewestInLine(uint missing) => Fewest(_lines, missing);

    /// <summary>The same for any two lines together; a cell that they share counts once.</summary>
    public int FewestInDoubleLine(uint missing) => Fewest(_doubleLines, missing);

    private static int Fewest(uint[] patterns, uint missing) =>
        patterns.Min(pattern => BitOperations.PopCount(pattern & missing));

    private static uint Stride(int first, int step, int count) =>
        SetOf(Enumerable.Range(0, count).Select(i => first + (i * step)));
}
