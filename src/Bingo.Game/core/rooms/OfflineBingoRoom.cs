using System.Globalization;

namespace Bingo.Game;

/// <summary>A room played against bots. Each game waits for the player's purchase; the jackpot grows across visits.</summary>
public abstract class OfflineBingoRoom<T> : BingoRoom<T> where T : OfflineBingoRoom<T>, new()
{
    private const string JACKPOT = "JP";

    /// <summary>A visit that finds the jackpot this high starts it afresh.</summary>
    private const int JackpotLimitCards = 1000;

    private readonly List<PlayerBot> _bots = [];
    private int level;

    private static IEnumerable<Bot> ConfiguredBots => InfoController.Instance.GameInfo.Bots;

    private string JackpotKey => JACKPOT + roomProperties.roomName;

    public override void InitRoom(RoomBroadcaster broadcaster, RoomProperties properties)
    {
        DismissBots();
        base.InitRoom(broadcaster, properties);
        Log.Info("Connected to Offline Room");
        LoadNumCardsFromLastJackpot();
        level = PlayerController.Instance.GetLevel();
        foreach (var bot in ConfiguredBots.Where(bot => bot.level <= level).Take(properties.maxBots))
            AddBot(bot, player => player.InitBot(this));
    }

    /// <summary>Everybody's tally starts at zero here, whatever their lifetime totals.</summary>
    public override void JoinRoom(string playerId, int level, int bingos, int doubles, int lines)
    {
        playersInRoom[playerId] = new PlayerInRoom { playerId = playerId };
        numPlayers++;
        BroadcastPlayersCards();
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage(playerId));
        if (IsLocal(playerId))
            StartNewGame();
    }

    public override void NewLevel(int newLevel)
    {
        Log.Info($"NewLevel {newLevel}");
        if (newLevel == level)
            return;
        level = newLevel;
        foreach (var bot in ConfiguredBots.Where(bot => bot.level == level))
        {
            Log.Info("New Bot");
            AddBot(bot, player => player.InitBotAndBuy(this));
        }
    }

    public override void BuyCards(string playerId, int ncards, bool noRepitNumbers)
    {
        base.BuyCards(playerId, ncards, noRepitNumbers);
        if (!IsLocal(playerId))
            return;
        StartCountdown();
        StoreNumCardsFromLastJackpot();
    }

    public override void LeaveRoom(string playerId)
    {
        base.LeaveRoom(playerId);
        CancelAll();
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildPlayerLeaveRoomChatMessage(playerId));
        SetGameState(GameState.ExitRoom, playerId);
    }

    public override string GetMatchId() =>
        roomProperties.roomName + BackendController.GetServerTime().ToString("yyMMddhhmm", CultureInfo.InvariantCulture);

    /// <summary>Does nothing: only purchases raise an offline jackpot.</summary>
    public override void AddJackpot(int numcards) { }

    protected override void StartNewGame()
    {
        base.StartNewGame();
        StoreNumCardsFromLastJackpot();
    }

    protected override void EndGame()
    {
        // The count stays for the winners' summary, but a player who leaves now must not find the same jackpot again.
        if (GetLastWinners().jackpot.Count > 0)
            Preferences.Set(JackpotKey, 0);
        base.EndGame();
    }

    private void AddBot(Bot bot, Action<PlayerBot> join)
    {
        var player = PlayerBot.NewBot(bot);
        _bots.Add(player);
        join(player);
        roomBroadcaster.RegisterReceiver(player);
    }

    /// <summary>Bots end with their scene, but the admin screen makes visit after visit in one scene.</summary>
    private void DismissBots()
    {
        _bots.ForEach(bot => bot.Node.Destroy());
        _bots.Clear();
    }

    private void LoadNumCardsFromLastJackpot()
    {
        var stored = Preferences.GetInt(JackpotKey);
        numCardsFromLastJackpot = JackpotBaseCards + (stored is >= 0 and < JackpotLimitCards - JackpotBaseCards ? stored : 0);
        StoreNumCardsFromLastJackpot();
    }

    private void StoreNumCardsFromLastJackpot() => Preferences.Set(JackpotKey, numCardsFromLastJackpot - JackpotBaseCards);
}
