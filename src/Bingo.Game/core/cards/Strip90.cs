namespace Bingo.Game;

/// <summary>Lays 90-ball cards out one below the other, so that each column is filled from a single pool.</summary>
internal static class Strip90
{
    private const int BlanksPerRow = 4;

    /// <summary>The numbers of each card in cell order, with <see cref="Card.Blank"/> for a blank.</summary>
    public static int[][] Deal(int ncards, int mostBlanksInColumn = int.MaxValue)
    {
        var pools = Enumerable.Range(0, Card90.Columns).Select(NumbersOfColumn).ToArray();
        var blanks = PlaceBlanks(ncards * Card90.Rows, pools, mostBlanksInColumn);
        return [.. blanks.Chunk(Card90.Rows).Select(Fill)];

        int[] Fill(HashSet<int>[] cardRows) =>
            [.. pools.SelectMany((pool, column) => cardRows.Select(row => row.Contains(column) ? Card.Blank : pool.TakeAny()))];
    }

    private static List<int> NumbersOfColumn(int column) => column switch
    {
        0 => Pools.Of(1, 9),
        Card90.Columns - 1 => Pools.Of(80, 11),
        _ => Pools.Of(column * 10, 10),
    };

    /// <summary>The blank columns of each row.</summary>
    private static HashSet<int>[] PlaceBlanks(int rowCount, List<int>[] pools, int mostBlanksInColumn)
    {
        var rows = Enumerable.Range(0, rowCount).Select(_ => new HashSet<int>()).ToArray();

        // A column with more cells than numbers gets the blanks that it needs first.
        foreach (var (column, pool) in pools.Index())
        {
            var rowsWithRoom = Pools.Of(0, rowCount).FindAll(row => rows[row].Count < BlanksPerRow);
            for (var surplus = rowCount - pool.Count; surplus > 0; surplus--)
                rows[rowsWithRoom.TakeAny()].Add(column);
        }

        foreach (var row in rows)
        {
            var columns = Pools.Of(0, Card90.Columns)
                .FindAll(column => rows.Count(other => other.Contains(column)) < mostBlanksInColumn);
            while (row.Count < BlanksPerRow)
                row.Add(columns.TakeAny());
        }
        return rows;
    }
}
