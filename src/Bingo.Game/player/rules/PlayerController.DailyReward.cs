namespace Bingo.Game;

// The daily reward with its streak, and the countdown texts.
public sealed partial class PlayerController
{
    private const string NoTimeLeft = "0s";

    /// <summary>How long a due reward may wait before the streak is lost.</summary>
    private static readonly TimeSpan StreakGrace = TimeSpan.FromDays(1);

    /// <summary>The index of the daily reward that is paid next, kept within the table.</summary>
    public int StreakDay => Math.Clamp(Player.rewardDaysCollected, 0, Math.Max(Economy.DailyRewards.Length - 1, 0));

    // A damaged record may hold a date too late to add a day to.
    private DateTime StreakEnd => new(Math.Min(Player.rewardLeftTime.Ticks + StreakGrace.Ticks, DateTime.MaxValue.Ticks));

    /// <summary>A countdown text: "1d 2h 3m", "2h 0m 5s", "1m 15s" or "0s".</summary>
    public static string FormatTime(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}d {span.Hours}h {span.Minutes}m",
        { Hours: > 0 } => $"{span.Hours}h {span.Minutes}m {span.Seconds}s",
        { Minutes: > 0 } => $"{span.Minutes}m {span.Seconds}s",
        _ => $"{span.Seconds}s",
    };

    /// <summary>The countdown to the next reward; null when it is due.</summary>
    public string? GetRewardTimeLeft() => TimeLeftUntil(Player.rewardLeftTime);

    /// <summary>The countdown to the loss of the streak.</summary>
    public string GetResetTimeLeft() => TimeLeftUntil(StreakEnd) ?? NoTimeLeft;

    /// <summary>Pays the daily reward with its bonuses; false, and nothing paid, while it is not due.</summary>
    public bool GetDailyReward()
    {
        var rewards = Economy.DailyRewards;
        if (Player.rewardLeftTime > Now || rewards.Length == 0)
            return false;

        var coins = rewards[StreakDay].coins + GetCoinsCollectionsBonus();
        var tickets = rewards[StreakDay].tickets + GetTicketsCollectionsBonus()
            + InfoController.Instance.GetLeaderboardReward(BackendController.leaderboardPosition);
        Credit(coins, tickets);
        Player.rewardDaysCollected = Math.Min(StreakDay + 1, rewards.Length - 1);
        var wait = rewards[StreakDay].time;
        StartRewardWait(wait);
        SavePlayer();
        BackendController.AddCoins(coins);
        BackendController.AddTickets(tickets);
        BingoNotifications.SendDaylyRewardNotification(wait);
        return true;
    }

    public int GetCoinsCollectionsBonus() => RoomsWithCompletedCollection().Sum(room => room.dailyRewardCoins);

    public int GetTicketsCollectionsBonus() => RoomsWithCompletedCollection().Sum(room => room.dailyRewardTickets);

    private static string? TimeLeftUntil(DateTime moment) => moment - Now is { Ticks: > 0 } left ? FormatTime(left) : null;

    private IEnumerable<RoomProperties> RoomsWithCompletedCollection() =>
        Game.Rooms.Where((_, room) => IsCollectionCompleted(room));

    private void StartRewardWait(double seconds)
    {
        Player.rewardLastCollectedTime = Now;
        Player.rewardLeftTime = Player.rewardLastCollectedTime.AddSeconds(seconds);
    }
}
