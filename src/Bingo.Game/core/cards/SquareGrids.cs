namespace Bingo.Game;

/// <summary>Numbers for the square cards, whose columns hold 1-15, 16-30 and so on.</summary>
internal static class SquareGrids
{
    /// <summary>A column's numbers fill no more cards than this.</summary>
    public const int MostCards = 3;

    /// <summary>The numbers of each card in cell order. No number is dealt twice.</summary>
    public static int[][] Deal(int side, int ncards)
    {
        var pools = Enumerable.Range(0, side)
            .Select(column => Pools.Of((column * Card.BallsPerLetter) + 1, Card.BallsPerLetter)).ToArray();
        return [.. Enumerable.Range(0, Math.Clamp(ncards, 0, MostCards)).Select(_ => NextCard())];

        int[] NextCard() => [.. Enumerable.Range(0, side * side).Select(cell => pools[cell / side].TakeAny())];
    }
}
