namespace Bingo.Game;

/// <summary>The measurements of a variant's card. <paramref name="Pitch"/> is the distance from one cell to the next.</summary>
internal sealed record CardShape(int Columns, int Rows, Vector2 Size, Vector2 Pitch, float GridTop, float ClaimWidth)
{
    /// <summary>The letter of each column of a square card, and of the fifteen balls that belong to it.</summary>
    public const string Letters = "BINGO";

    private static readonly CardShape Shape75 = new(Card75.Side, Card75.Side, new(360, 460), new(67, 67), 54, 230);
    private static readonly CardShape Shape90 = new(Card90.Columns, Card90.Rows, new(680, 272), new(73, 66), 12, 320);
    private static readonly CardShape ShapeFast60 = new(CardFast60.Side, CardFast60.Side, new(324, 396), new(75, 68), 54, 220);

    public int CellCount => Columns * Rows;
    public bool IsSquare => Columns == Rows;

    public static CardShape Of(BingoType type) => type switch
    {
        BingoType.Bingo90 => Shape90,
        BingoType.BingoFast60 => ShapeFast60,
        _ => Shape75,
    };

    /// <summary>Where a cell lies from the middle of the grid, in cells, with y up.</summary>
    public Vector2 OffsetOf(int cell) => new((cell / Rows) - ((Columns - 1) / 2f), ((Rows - 1) / 2f) - (cell % Rows));

    /// <summary>The cells in a straight line beyond one, nearest first. Rows count downwards.</summary>
    public IEnumerable<int> CellsBeyond(int cell, int columnStep, int rowStep)
    {
        var (column, row) = Math.DivRem(cell, Rows);
        while ((column += columnStep) >= 0 && column < Columns && (row += rowStep) >= 0 && row < Rows)
            yield return (column * Rows) + row;
    }
}
