namespace Bingo.Game;

/// <summary>Drawing numbers without putting them back.</summary>
internal static class Pools
{
    public static List<int> Of(int first, int count) => [.. Enumerable.Range(first, count)];

    /// <summary>Removes a random number from the pool and returns it.</summary>
    public static int TakeAny(this List<int> pool)
    {
        var position = Dice.Range(0, pool.Count);
        var number = pool[position];
        pool.RemoveAt(position);
        return number;
    }
}
