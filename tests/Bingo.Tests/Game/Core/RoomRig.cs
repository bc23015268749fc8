namespace Bingo.Tests;

/// <summary>A program with a hub and no screens, for a player past the tutorial. It records what the room announces.</summary>
internal sealed class RoomRig : IRoomReceiver, IDisposable
{
    public const int StartingTickets = 50;

    public RoomRig(TestSetup? setup = null)
    {
        Game = new TestGame(setup);
        Hub = Scenes.Add(new Node()).Attach(new RoomBroadcaster(new() { gameGUI = this }));
        Player = PlayerController.Instance.Player;
        (Player.tutorial, Player.noRepeatNumbers, Player.tickets, Player.selectedRoom) = (false, false, StartingTickets, 0);
        Controller = RoomController.Instance;
        Me = Player.playerId;
    }

    public TestGame Game { get; }
    public RoomBroadcaster Hub { get; }
    public Player Player { get; }
    public RoomController Controller { get; }
    public string Me { get; }
    public IBingoRoom Room => Controller.room;
    public GameState State => Room.GetGameState();

    /// <summary>One ball a second, all of them, and no chests.</summary>
    public RoomProperties Properties { get; } = new()
    {
        roomName = "Test",
        callouts = 90,
        timeCallouts = 1,
        pchests = -1,
        linepreward = 1,
        doublelinepreward = 2,
        bingopreward = 4,
    };

    public List<(GameState State, double Time)> States { get; } = [];
    public List<double> BallTimes { get; } = [];
    public List<CurrentGameInfo> Infos { get; } = [];
    public List<ChatMessage> Chat { get; } = [];
    public Dictionary<string, int> Ranking { get; private set; } = [];

    public void Join(BingoType type = BingoType.Bingo75, params Bot[] bots)
    {
        InfoController.Instance.GameInfo.Bots = bots;
        Properties.type = type;
        Controller.JoinRoom(Properties);
    }

    /// <summary>Joins, buys and waits for the draw to begin.</summary>
    public void StartGame(int cards = 1, BingoType type = BingoType.Bingo75)
    {
        Join(type);
        Controller.BuyCards(cards);
        RunTo(GameState.ToLine);
    }

    public void RunTo(GameState state) => Game.RunUntil(() => State == state, seconds: 600, what: $"state {state}");

    /// <summary>Adds an opponent who does nothing unless the test does it for them.</summary>
    public void Seat(string playerId, int cards = 1)
    {
        Room.JoinRoom(playerId, 1, 10, 5, 2);
        Room.BuyCards(playerId, cards, false);
    }

    /// <summary>Completes a card without waiting for its balls, and claims with it.</summary>
    public bool Win(GameCallType pattern, string playerId, int numcard = 0)
    {
        Array.Fill(Room.GetCard(playerId, numcard)!.isDaub, true);
        return playerId == Me ? Controller.Call(pattern, numcard) : Room.Call(pattern, playerId, numcard);
    }

    /// <summary>Lets a player take the line and the double line.</summary>
    public void PlayToBingo(string playerId)
    {
        RunTo(GameState.ToLine);
        Assert.True(Win(GameCallType.Line, playerId));
        RunTo(GameState.ToDoubleLine);
        Assert.True(Win(GameCallType.DoubleLine, playerId));
        RunTo(GameState.ToBingo);
    }

    /// <summary>Draws until a number of the player's first card is called, and returns its cell.</summary>
    public int AwaitCalledCell()
    {
        var card = Controller.GetCard(0)!;
        int Find() => Array.FindIndex(card.numbers, Room.IsBallCalled);
        Game.RunUntil(() => Find() >= 0);
        return Find();
    }

    public double TimeOf(GameState state) => States.Last(entry => entry.State == state).Time;

    public void OnGameState(GameState gameState, string? playerId) => States.Add((gameState, Time.Now));

    public void OnBallCallOut(List<int> numbersCalled) => BallTimes.Add(Time.Now);

    public void OnGameInfo(CurrentGameInfo gameInfo) => Infos.Add(gameInfo);

    public void OnGameChatMessage(ChatMessage message, string? senderId) => Chat.Add(message);

    public void OnRanking(Dictionary<string, int> ranking) => Ranking = ranking;

    public void Dispose() => Game.Dispose();
}
