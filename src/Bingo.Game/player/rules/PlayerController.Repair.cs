namespace Bingo.Game;

// The start-up repair, which fits a record from an older build or from the back end to the configuration in use.
public sealed partial class PlayerController
{
    /// <summary>A reward further ahead than this can only come from a wrong clock.</summary>
    private static readonly TimeSpan LongestRewardWait = TimeSpan.FromDays(2);

    /// <summary>Repairs the record and counts one more start of play. The next save writes it.</summary>
    public void SanePlayer()
    {
        Log.Info("Sane Player");
        var player = Player;
        if (string.IsNullOrEmpty(player.playerId))
            player.playerId = GetGuestPlayerId();
        (player.coins, player.tickets) = (Math.Max(player.coins, 0), Math.Max(player.tickets, 0));
        (player.energy, player.keys) = (Math.Max(player.energy, 0), Math.Max(player.keys, 0));
        FitCollections(player);
        RepairDailyReward();
        if (player.rewardedActions is null)
            Log.Warning("Sane rewardedActions=null");
        AddMissingObjectives(player);
        player.currency ??= "";
        player.timesPlayed++;
        if (player.limitedDealExpireTime == default)
            StartTimeDeal(WelcomeDeal);
        else
            CheckForNewTimeDeal();
        StampIfUnset(ref player.appRateLastAskedTime);
        StampIfUnset(ref player.adsLastShowTime);
        FitLeaderboards(player);
        StampIfUnset(ref player.created);
        StampIfUnset(ref player.updated);
        RegisterPlayerInfo();
        ResetPeriodStatisticsIfIsTime(player);
        player.locale = Digits(UtilsBingo.GetLocaleInt());
    }

    private static void StampIfUnset(ref DateTime date)
    {
        if (date == default)
            date = Now;
    }

    /// <summary>Gives the grid a row for every room. Rows of rooms that are gone stay, in case the rooms come back.</summary>
    private static bool[,] FitCollections(Player player)
    {
        var old = player.collectedItems ?? new bool[0, 0];
        var grid = new bool[Math.Max(old.GetLength(0), Game.Rooms.Length), Player.ItemsPerCollection];
        for (var room = 0; room < old.GetLength(0); room++)
        {
            foreach (var item in ItemNumbers.Take(old.GetLength(1)))
                grid[room, item] = old[room, item];
        }
        return player.collectedItems = grid;
    }

    private static void AddMissingObjectives(Player player)
    {
        player.rewardedActions ??= [];
        foreach (var action in Game.RewardedActions)
            player.rewardedActions.TryAdd(action.code, ActionState.Todo);
    }

    private static void FitLeaderboards(Player player)
    {
        var old = player.roomLeaderboards ?? [];
        var counters = player.roomLeaderboards = NewLeaderboards();
        // A much shorter array dates from before there were room groups, so its coins were won in the player's own group.
        var (start, count) = old.Length == counters.Length ? (0, old.Length)
            : old.Length < counters.Length / 2 ? (CounterIndex(0), old.Length)
            : (0, Math.Min(old.Length, Game.Rooms.Length));
        for (var i = 0; i < count && start + i < counters.Length; i++)
            counters[start + i] = old[i];
    }

    private void RepairDailyReward()
    {
        if (Player.rewardLeftTime == default && Economy.DailyRewards is [var first, ..])
        {
            StartRewardWait(first.time);
            BingoNotifications.SendDaylyRewardNotification(first.time);
        }

        var streakIsLost = StreakEnd < Now;
        Player.rewardDaysCollected = streakIsLost ? 0 : StreakDay;
        Log.Info(
            streakIsLost ? $"[Reward left time] check Reset 2 0 {StreakEnd:s}" : $"[Reward left time] check OK {StreakEnd:s}");
        if (Player.rewardLeftTime - Now > LongestRewardWait)
            StartRewardWait(0);
    }
}
