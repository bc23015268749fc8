namespace Bingo.Game;

/// <summary>The content of one opened chest: an item of the room's collection, or else currencies.</summary>
public sealed class ChestReward
{
    public int coins;
    public int tickets;
    public int energy;
    public int keys;

    /// <summary>The item found, -1 for none.</summary>
    public int item = -1;
}

// What a game leaves behind: its result, chests, collections, level rewards and the states of the objectives.
public sealed partial class PlayerController
{
    private static IEnumerable<int> ItemNumbers => Enumerable.Range(0, Player.ItemsPerCollection);

    /// <summary>Moves the running game result into the record. Its chests are opened afterwards, one by one.</summary>
    public void CollectGameReward()
    {
        var result = RoomController.Instance.gameResult;
        AddXP(result.xp, savePlayer: false);
        Credit(result.coins, result.tickets, result.energy, result.keys);
        CountPeriodCoins(result.coins);
        CountClaim(result.line, ref Player.totalLines, ref Player.periodLines);
        CountClaim(result.doubleline, ref Player.totalDoubleLines, ref Player.periodDoubleLines);
        CountClaim(result.bingo, ref Player.totalBingos, ref Player.periodBingos);
        Player.totalGames++;
        SavePlayer();
        if (RoomController.Instance.PublicGame)
            BackendController.AddCoins(result.coins, SelectedRoomOrFirst);
        BackendController.AddTickets(result.tickets);

        static void CountClaim(bool won, ref int total, ref int period)
        {
            if (won)
                (total, period) = (total + 1, period + 1);
        }
    }

    /// <summary>Pays the tickets of a level that a new-level notice has announced, which need not be the current one.</summary>
    public void CollectNewLevelReward(int level) => PayTickets(InfoController.Instance.GetLevelReward(level));

    /// <summary>Before a logout: pays what the queued popups owe this player, and spares the next player their news.</summary>
    public void SettleNotifications()
    {
        while (NotificationsController.Instance.GetNotification() is { } notice)
        {
            if (notice.notificationType == NotificationType.NewLevel)
                CollectNewLevelReward(notice.num);
        }
    }

    /// <summary>Draws and credits one chest with the odds of the selected room. <see cref="OpenChestEnd"/> saves.</summary>
    public ChestReward OpenChest()
    {
        var room = SelectedRoomOrFirst;
        var odds = Game.Rooms[room];
        if (Dice.Value() <= odds.pFindItem && ItemNumbers.Where(item => !IsCollectedItem(room, item)).ToList() is [_, ..] missing)
        {
            var found = missing[Dice.Range(0, missing.Count)];
            FitCollections(Player)[room, found] = true;
            return new ChestReward { item = found };
        }

        var reward = new ChestReward
        {
            coins = Dice.Range(1, odds.maxChestCoinsReward + 1),
            tickets = DrawPrize(odds.probChestTicketsReward, odds.maxChestTicketsReward),
            energy = DrawPrize(odds.probChestEnergyReward, odds.maxChestEnergyReward),
            keys = DrawPrize(odds.probChestKeysReward, odds.maxChestKeysReward),
        };
        Credit(reward.coins, reward.tickets, reward.energy, reward.keys);
        CountPeriodCoins(reward.coins);
        return reward;

        static int DrawPrize(float chance, int most) => most > 0 && Dice.Value() <= chance ? Dice.Range(1, most + 1) : 0;
    }

    public void OpenChestEnd() => SavePlayer();

    public bool IsCollectedItem(int room, int i) =>
        Player.collectedItems is { } grid && (uint)room < grid.GetLength(0) && (uint)i < grid.GetLength(1) && grid[room, i];

    public bool IsCollectionCompleted(int room) => ItemNumbers.All(item => IsCollectedItem(room, item));

    public int GetNumCollectionsCompleted() =>
        Enumerable.Range(0, Player.collectedItems?.GetLength(0) ?? 0).Count(IsCollectionCompleted);

    public ActionState GetRewardedAction(string code) => Player.rewardedActions?.GetValueOrDefault(code) ?? ActionState.Todo;

    public bool AnyActionDone() => Player.rewardedActions?.ContainsValue(ActionState.Done) ?? false;

    public void SetActionDone(string code) => SaveActionState(code, ActionState.Done);

    public void CollectActionReward(string code, int coins, int tickets)
    {
        Credit(coins, tickets);
        SaveActionState(code, ActionState.Collected);
        if (coins > 0)
            BackendController.AddCoins(coins);
        if (tickets > 0)
            BackendController.AddTickets(tickets);
    }

    private void SaveActionState(string code, ActionState state)
    {
        (Player.rewardedActions ??= [])[code] = state;
        SavePlayer();
    }
}
