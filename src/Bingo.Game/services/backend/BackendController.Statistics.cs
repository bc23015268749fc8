using Bingo.Wire;

namespace Bingo.Game;

// Callers change the record first and then report the change. What is sent is the record's total, never the amount.
public static partial class BackendController
{
    private const int NoRoom = -1;

    public static void AddCoins(int num, int room = NoRoom) =>
        UpdateUserStatisticsCoins(Players.GetCoins(), Players.GetPeriodCoins(), Players.GetPeriodCoinsRoom(room), room);

    public static void SubtractCoins(int num) => AddCoins(-num);

    public static void AddTickets(int num) => UpdateUserStatisticsTickets(Players.GetTickets());

    public static void SubtractTickets(int num) => AddTickets(-num);

    // Empty on purpose: energy and keys have no statistic.
    public static void AddEnergy(int num) { }

    public static void SubtractEnergy(int num) { }

    public static void AddKeys(int num) { }

    public static void SubtractKeys(int num) { }

    /// <summary>Sends the period's coins in the room group and, for a room of 0 or more, in that room.</summary>
    public static void UpdateUserStatisticsCoins(int coins, int periodCoins, int periodCoinsRoom, int room)
    {
        // Without the server's time the counters may still be those of a period that has ended.
        if (IsServerTimeInit())
        {
            var request = Updating(StatisticNames.GroupCoins(GroupSuffix), periodCoins);
            if (room >= 0)
                request.Statistics.Add(new Statistic(StatisticNames.RoomCoins(room, GroupSuffix), periodCoinsRoom));
            Push("Coins", request);
        }
        SocialController.SendScore(periodCoins);
    }

    public static void UpdateUserStatisticsTickets(int tickets) => Push(StatisticNames.Tickets, tickets);

    /// <param name="amount">The player's total spending, in minor currency units.</param>
    public static void UpdateUserStatisticsPagadors(int amount) => Push(StatisticNames.Spending, amount);

    public static void UpdateUserStatisticsLocale(int locale) => AnnounceAndPush(StatisticNames.Locale, locale);

    public static void UpdateUserStatisticsPlatform() => AnnounceAndPush(StatisticNames.Platform, (int)Build.Platform);

    private static UpdatePlayerStatisticsRequest Updating(string name, int value) => new([new Statistic(name, value)]);

    private static void AnnounceAndPush(string name, int value)
    {
        if (IsLoggedIn())
            Log.Info($"[PLAYFAB UpdateUserStatistics {name}]");
        Push(name, value);
    }

    private static void Push(string name, int value) => Push(name, Updating(name, value));

    private static void Push(string subject, UpdatePlayerStatisticsRequest request)
    {
        if (IsLoggedIn())
            SendLogged($"UpdateUserStatistics {subject}", request);
    }
}
