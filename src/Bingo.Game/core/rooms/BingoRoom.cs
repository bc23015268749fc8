namespace Bingo.Game;

/// <summary>
/// The base of every room, and by itself a game that runs on this device: cards, claims, ranking and the timeline.
/// The online room replaces what the game server decides. A room outlives its visits.
/// </summary>
public abstract partial class BingoRoom<T> : Singleton<T>, IBingoRoom where T : BingoRoom<T>, new()
{
    /// <summary>A fresh jackpot counts as if this many cards had been bought.</summary>
    protected const int JackpotBaseCards = 500;

    // Both are set by InitRoom, which comes before everything else.
    protected RoomProperties roomProperties = null!;
    protected RoomBroadcaster roomBroadcaster = null!;

    protected int numPlayers;

    /// <summary>Cards bought for this game, by everybody.</summary>
    protected int numCards;
    protected int numCardsFromLastJackpot = JackpotBaseCards;
    protected readonly Dictionary<string, Card[]> cards = [];
    protected readonly Dictionary<string, PlayerInRoom> playersInRoom = [];

    private GameState _GameState;
    private GameWinners _GameWinners = new();

    protected static bool IsTutorial => PlayerController.Instance.Player.tutorial;

    protected static bool IsLocal(string playerId) => playerId == PlayerController.Instance.GetPlayerId();

    public virtual void InitRoom(RoomBroadcaster broadcaster, RoomProperties properties)
    {
        Log.Info("Connected to Bingo Room");
        // The previous visit may have ended without leaving.
        CancelAll();
        roomBroadcaster = broadcaster;
        roomProperties = properties;
        SetGameState(GameState.JoiningRoom);
        cards.Clear();
        ranking.Clear();
        playersInRoom.Clear();
        numPlayers = 0;
        numCards = 0;
        numCardsFromLastJackpot = JackpotBaseCards;
        _GameWinners = new GameWinners();
        roomBroadcaster.BroadcastRoomProperties(properties);
        TutorialContinue = true;
    }

    public abstract void JoinRoom(string playerId, int level, int bingos, int doubles, int lines);

    public abstract void NewLevel(int newLevel);

    public virtual void LeaveRoom(string playerId)
    {
        Log.Info("Leave Room");
        numPlayers--;
    }

    /// <summary>Only the cards dealt count: a bot may ask for more than can be dealt without repeats.</summary>
    public virtual void BuyCards(string playerId, int ncards, bool noRepitNumbers)
    {
        var dealt = NewCardsWithChests(ncards, noRepitNumbers);
        numCards += dealt.Length;
        numCardsFromLastJackpot += dealt.Length;
        BroadcastPlayersCards();
        SetCards(playerId, dealt);
        ranking[playerId] = Card.NoValue;
        CheckAllCardsPlayerRanking(playerId);
    }

    public virtual bool HasCards(string playerId) => GetCards(playerId) is not null;

    public virtual Card[]? GetCards(string playerId) => cards.GetValueOrDefault(playerId);

    public virtual void SetCards(string playerId, Card[] playerCards) => cards[playerId] = playerCards;

    public virtual Card? GetCard(string playerId, int numcard) => GetCards(playerId)?.ElementAtOrDefault(numcard);

    public virtual List<int> GetBallsCalled() => BallsCalled;

    public virtual bool IsBallCalled(int ball) => GetBallsCalled().Contains(ball);

    public virtual void DaubCell(string playerId, int numcard, int cell) => Daub(playerId, numcard, card => card.daubCell(cell));

    public virtual void DaubNumber(string playerId, int numcard, int number) =>
        Daub(playerId, numcard, card => card.daubNumber(number));

    public virtual int GetCoinsReward(GameCallType type) => CoinsReward(type, numCards, numCardsFromLastJackpot);

    public virtual int GetCoinsPaid(GameCallType type) => GetCoinsReward(type);

    public virtual void SendChatMessage(string playerId, string? receiverId, string text) =>
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildUserChatMessage(UtilsBingo.ModerateString(text)), receiverId);

    public virtual void SendChatSticker(string playerId, string? receiverId, int sticker) =>
        roomBroadcaster.BroadcastGameChatMessage(ChatMessage.BuildUserChatSticker(sticker), receiverId);

    // Private chat needs another person, so these three do nothing on the device.
    public virtual void RequestPrivateChat(string playerId, string? receiverId) { }

    public virtual void ResponsePrivateChat(string playerId, string? receiverId, bool wannachat) { }

    public virtual void LeavePrivateChat(string playerId, string? receiverId) { }

    public virtual GameWinners GetLastWinners() => _GameWinners;

    public virtual GameState GetGameState() => _GameState;

    public virtual List<PlayerInRoom> GetPlayersInRoom() => [.. playersInRoom.Values.Order()];

    public abstract string GetMatchId();

    public abstract void AddJackpot(int numcards);

    public abstract int GetNumBalls();

    public abstract Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial);

    /// <summary>Gives the player new cards with their chests. There may be fewer than asked for.</summary>
    protected Card[] DealCards(string playerId, int ncards, bool noRepitNumbers)
    {
        var dealt = NewCardsWithChests(ncards, noRepitNumbers);
        SetCards(playerId, dealt);
        return dealt;
    }

    private Card[] NewCardsWithChests(int ncards, bool noRepitNumbers)
    {
        var dealt = NewCards(ncards, noRepitNumbers, IsTutorial);
        foreach (var card in dealt)
            card.putInitialChests(roomProperties.pchests);
        return dealt;
    }

    /// <summary>A prize for these card counts. Only the whole part of the room's factor counts.</summary>
    protected int CoinsReward(GameCallType type, int gameCards, int jackpotCards) => type switch
    {
        GameCallType.Line => gameCards * (int)roomProperties.linepreward,
        GameCallType.DoubleLine => gameCards * (int)roomProperties.doublelinepreward,
        GameCallType.Bingo or GameCallType.InstantBingo => gameCards * (int)roomProperties.bingopreward,
        GameCallType.Jackpot => jackpotCards * (int)roomProperties.jackpotreward,
        _ => 0,
    };

    protected void SetGameState(GameState state, string? playerId = null)
    {
        _GameState = state;
        roomBroadcaster.BroadcastGameState(state, playerId);
    }

    protected void BroadcastPlayersCards() =>
        roomBroadcaster.BroadcastGameInfo(CurrentGameInfo.BuildPlayersCards(numPlayers, numCards));

    private void Daub(string playerId, int numcard, Action<Card> mark)
    {
        if (GetCard(playerId, numcard) is not { } card)
            return;
        mark(card);
        CheckCardPlayerRanking(playerId, numcard);
        ContinueTutorialAfter(playerId);
    }
}
