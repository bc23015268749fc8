using System.Collections;
using System.Globalization;

namespace Bingo.Tests;

/// <summary>Records for the tests of the stored forms, and a way to compare them field by field.</summary>
public static class SamplePlayers
{
    /// <summary>Every field differs from its default, and every number, text and date from the others.</summary>
    public static Player Veteran(int rooms = 3)
    {
        var player = new Player
        {
            friendsFollowing = ["A1", "B2", "A1"],
            friendsBloqued = ["C3"],
            collectedItems = new bool[rooms, 8],
            rewardedActions =
                new() { ["zeta"] = ActionState.Collected, ["Ivy"] = ActionState.Todo, ["alpha"] = ActionState.Done },
            roomLeaderboards = [5, 0, 12],
            appRated = AppRated.Contact,
            amount = 1234.56f,
            creditedPurchases = ["GPA.1", "GPA.2"],
        };
        player.collectedItems[0, 1] = player.collectedItems[1, 7] = true;
        foreach (var (i, field) in typeof(Player).GetFields().Where(field => !field.IsStatic).Index())
        {
            field.SetValue(player, field.GetValue(player) switch
            {
                int => 1000 + i,
                bool flag => !flag,
                string => $"İı \"ñ\" 🎲 {i}",
                DateTime => new DateTime(2025, 3, 4, 15, 6, i, (DateTimeKind)(i % 3)),
                var other => other,
            });
        }
        return player;
    }

    /// <summary>A line per field, in declaration order, leaving out the fields named.</summary>
    public static string[] Describe(object player, bool dateKinds, params string[] except) =>
    [
        .. player.GetType().GetFields().Where(field => !field.IsStatic && !except.Contains(field.Name))
            .Select(field => $"{field.Name}: {Text(field.GetValue(player), dateKinds)}"),
    ];

    private static string? Text(object? value, bool dateKinds) => value switch
    {
        null => "null",
        DateTime date => $"{date.Ticks} {(dateKinds ? date.Kind : null)}",
        bool[,] grid => $"{grid.GetLength(0)} rows {string.Join(' ', grid.Cast<bool>())}",
        IEnumerable list and not string => $"[{string.Join(' ', list.Cast<object>())}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
