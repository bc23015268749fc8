/*
 * Turns a chest's number and the total into a scale and a position, both looked up by the total
 * alone. ChestButtonGUI.Init calls both with the same total, so size and spacing shrink together:
 * a change to one table must be checked against the other.
 */
namespace Bingo.Game;

/// <summary>Where the chests lie in their popup, and how large, by their number. Those beyond 25 share the last place.</summary>
public static class ChestLayout
{
    private static readonly float[] Two = [-135, 135];
    private static readonly float[] TwoClose = [-70, 70];
    private static readonly float[] Three = [-135, 0, 135];
    private static readonly float[] Four = [-205, -70, 70, 205];
    private static readonly float[] Five = [-200, -100, 0, 100, 200];

    public static float GetChestScale(int total) => total switch
    {
        <= 2 => 1.1f,
        <= 4 => 1,
        <= 8 => 0.8f,
        <= 12 => 0.7f,
        <= 20 => 0.5f,
        _ => 0.4f,
    };

    public static Vector2 GetChestPosition(int chest, int total)
    {
        // With 5 chests the rows lie at y 70 and -70, half of the 140 spacing each way, and chest
        // 3, the first of the second row, lands at (-70, -70).
        var slots = total switch
        {
            1 => Rows(0, [0]),
            2 => Rows(0, Two),
            3 => Rows(0, [-185, 0, 185]),
            4 => Rows(170, Two, Two),
            5 => Rows(140, Three, TwoClose),
            6 => Rows(140, Three, Three),
            7 => Rows(140, Four, Three),
            8 => Rows(140, Four, Four),
            9 => Rows(105, Three, Three, Three),
            10 => Rows(105, Four, Three, Three),
            11 => Rows(105, Four, Four, Three),
            12 => Rows(105, Four, Four, Four),
            <= 16 => Rows(80, Four, Four, Four, Four),
            <= 20 => Rows(80, Five, Five, Five, Five),
            _ => Rows(60, Five, Five, Five, Five, Five),
        };
        // Chests count from 0. Chest 30 of 31 is held to index 24, the last of the 25 slots,
        // instead of running off the list.
        return slots[Math.Min(chest, slots.Count - 1)];
    }

    /// <summary>The slots of evenly spaced rows around the origin, from the top left.</summary>
    private static List<Vector2> Rows(float spacing, params float[][] rows) =>
        [.. rows.SelectMany((row, i) => row.Select(x => new Vector2(x, (((rows.Length - 1) / 2f) - i) * spacing)))];
}
