namespace Bingo.Game;

// The statistics of the current period, on which the leaderboards rest, and their reset.
public sealed partial class PlayerController
{
    private const string ResetTag = "[STATISTICS RESET]";
    private const int DaysPerWeek = 7;

    /// <summary>The coins won in the selected room group in this period. Starts a new period first when it is time.</summary>
    public int GetPeriodCoins()
    {
        ResetPeriodStatisticsIfIsTime(Player);
        return int.CreateSaturating(Enumerable.Range(0, Game.Rooms.Length).Sum(room => (long)GetPeriodCoinsRoom(room)));
    }

    public int GetPeriodCoinsRoom(int room) =>
        room < 0 ? 0 : Player.roomLeaderboards?.ElementAtOrDefault(CounterIndex(room)) ?? 0;

    public string GetLeaderboardResetTimeLeft() => TimeLeftUntil(Player.periodNextResetTime) ?? NoTimeLeft;

    /// <summary>
    /// Clears the period's counters once it is over. Only the server's time is trusted with this. Does not save.
    /// </summary>
    public void ResetPeriodStatisticsIfIsTime(Player player)
    {
        if (!BackendController.serverTimeInit)
        {
            Log.Info($"{ResetTag} No server time init");
            return;
        }

        var (now, stored, end) = (Now, player.periodNextResetTime, CalcNextResetTime());
        Log.Info($"{ResetTag} Next Reset: {stored:s} Next reset time:{end:s}");
        Log.Info($"{ResetTag} ServerTime: {now:s}");
        if (stored > end || now > stored)
        {
            Log.Info(
                stored > end ? $"{ResetTag} Cheater reset {stored:s}>{end:s}" : $"{ResetTag} Normal reset {now:s}>{stored:s}");
            player.periodLines = player.periodDoubleLines = player.periodBingos = 0;
            player.roomLeaderboards = NewLeaderboards();
        }
        player.periodNextResetTime = end;
        Log.Info($"{ResetTag} periodNextResetTime: {end:s} Day: {(int)now.DayOfWeek}");
    }

    /// <summary>The end of the current period: the next midnight, Monday or first of a month.</summary>
    public DateTime CalcNextResetTime()
    {
        var today = Now.Date;
        var daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek;
        return Game.periodStatisticsReset switch
        {
            "D" => today.AddDays(1),
            "W" => today.AddDays(DaysPerWeek - daysSinceMonday),
            _ => today.AddDays(1 - today.Day).AddMonths(1),
        };
    }

    /// <summary>Uncalled on purpose: the friends' board starts afresh with the others.</summary>
    public DateTime CalcNextFriendsResetTime() => Now.Date.AddDays(Game.friendsResetDays);

    private static int[] NewLeaderboards() => new int[Game.Rooms.Length * InfoController.Instance.GetRoomGroups().Length];

    private static int CounterIndex(int room) => room + (InfoController.Instance.RoomGroup * Game.Rooms.Length);

    /// <summary>Only what is won in a public game counts for the leaderboards.</summary>
    private void CountPeriodCoins(int coins)
    {
        // First, or the reset that is due would wipe these coins along with the old period's.
        ResetPeriodStatisticsIfIsTime(Player);
        var index = CounterIndex(SelectedRoomOrFirst);
        if (RoomController.Instance.PublicGame && Player.roomLeaderboards is { } counters && (uint)index < counters.Length)
            counters[index] += coins;
    }
}
