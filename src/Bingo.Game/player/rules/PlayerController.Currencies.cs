namespace Bingo.Game;

// Experience, levels and the four balances.
public sealed partial class PlayerController
{
    public int GetXP() => Player.xp;

    public int GetLevel() => Player.level;

    public int GetCoins() => Player.coins;

    public int GetTickets() => Player.tickets;

    public int GetEnergy() => Player.energy;

    public int GetKeys() => Player.keys;

    // Only energy is asked for this way; the other three are uncalled on purpose, since prices are compared with the balance.
    public bool HasCoins() => Player.coins > 0;

    public bool HasTickets() => Player.tickets > 0;

    public bool HasEnergy() => Player.energy > 0;

    public bool HasKeys() => Player.keys > 0;

    /// <summary>The XP to exceed for the next level. Past the end of the table the last entry's holds.</summary>
    public int GetLevelXP()
    {
        var threshold = Game.Levels[Math.Clamp(Player.level + 1L, 0, Game.Levels.Length - 1)].xp;
        Log.Info($"GetLevelXP {Player.level} {threshold}");
        return threshold;
    }

    /// <summary>Raises the level by one at most; what lies above the threshold is dropped.</summary>
    public void AddXP(int xp, bool savePlayer)
    {
        Player.xp += xp;
        if (Player.xp > GetLevelXP())
        {
            Player.xp = 0;
            var level = ++Player.level;
            NotificationsController.Instance.NotifiqueNewLevel(level);
            KnownPlayers.ChangePlayerLevel(Player.playerId, level);
            BingoAnalytics.TrackEventAchievedLevel(level);
            SocialController.AchieveLevel(level);
        }
        if (savePlayer)
            SavePlayer();
    }

    public bool SpendCoins(int coins)
    {
        if (!TryTake(ref Player.coins, coins))
            return false;
        SavePlayer();
        BackendController.SubtractCoins(coins);
        return true;
    }

    public bool SpendTickets(int tickets)
    {
        if (!TryTake(ref Player.tickets, tickets))
            return false;
        SavePlayer();
        BackendController.SubtractTickets(tickets);
        return true;
    }

    /// <summary>Takes the amount, or all that is left, and returns what was taken.</summary>
    public int SpendEnergy(int energy)
    {
        var taken = Math.Min(energy, Player.energy);
        Player.energy -= taken;
        SavePlayer();
        BackendController.SubtractEnergy(taken);
        return taken;
    }

    public bool SpendKey() => SpendKeys(1);

    /// <summary>Does not save: the chest popup does so once, through <see cref="OpenChestEnd"/>.</summary>
    public bool SpendKeys(int keys) => TryTake(ref Player.keys, keys);

    /// <summary>Gives back what a game cost that a server error or a lost connection ended.</summary>
    public void ReturnSpendedForError(int tickets, int energy)
    {
        Credit(tickets: tickets, energy: energy);
        SavePlayer();
        BackendController.AddTickets(tickets);
        BackendController.AddEnergy(energy);
    }

    private static bool TryTake(ref int balance, int amount)
    {
        if (balance < amount)
            return false;
        balance -= amount;
        return true;
    }

    /// <summary>A full balance stays full instead of turning negative.</summary>
    private static void Add(ref int balance, int amount) => balance = int.CreateSaturating((long)balance + amount);

    private void Credit(int coins = 0, int tickets = 0, int energy = 0, int keys = 0)
    {
        Add(ref Player.coins, coins);
        Add(ref Player.tickets, tickets);
        Add(ref Player.energy, energy);
        Add(ref Player.keys, keys);
    }

    private void PayTickets(int tickets)
    {
        Credit(tickets: tickets);
        SavePlayer();
        BackendController.AddTickets(tickets);
    }
}
