/*
 * Lets a test act as one player of one TestGame and look back on what the room told that player.
 * Several programs live in one process and share static Instance properties, so every accessor
 * first enters this seat's game. Join loads a bare Game scene whose broadcaster reports to the
 * seat, then joins the room.
 */
namespace Bingo.Tests;

/// <summary>A player of a running game, with a bare room scene that records what the room announces.</summary>
internal sealed class Seat : IRoomReceiver
{
    public Seat(TestGame game, string playerId)
    {
        // Must come first, since the statics set below belong to the current program.
        Game = game.Enter();
        PlayerController.online = true;
        var player = PlayerController.Instance.Player;
        (player.playerId, player.playerName, player.tutorial) = (playerId, playerId.ToUpperInvariant(), false);
        RoomController.Instance.PublicGame = true;
    }

    public TestGame Game { get; }
    public List<GameState> States { get; } = [];
    public List<CurrentGameInfo> Infos { get; } = [];
    public List<string> Chat { get; } = [];
    public Dictionary<string, int> Ranking { get; private set; } = [];

    // Each of these also makes the seat's program the current one.
    public RoomController Room => Enter(() => RoomController.Instance);
    public MultiplayerController Online => Enter(() => MultiplayerController.Instance);
    public Player Player => Enter(() => PlayerController.Instance.Player);
    public RoomProperties PublicRoom => Enter(() => InfoController.Instance.GameInfo.Rooms.First(room => room.online));

    public Seat Join(string? password = null)
    {
        (Room.PublicGame, Room.PrivateRoomPassword) = (password is null, password ?? "");
        Scenes.Register(SceneNames.Game, () =>
        {
            var scene = new Node();
            scene.Attach(new RoomBroadcaster(new() { gameGUI = this }));
            return scene;
        });
        Scenes.Load(SceneNames.Game);
        // Gives the loaded scene a turn, without moving time, before the join announces anything.
        Game.App.Step(TimeSpan.Zero);
        Room.JoinRoom(password is null ? PublicRoom : InfoController.Instance.GetRoomProperties(0, false));
        return this;
    }

    /// <summary>
    /// Needs a bought card: card 0 is used unchecked.
    /// </summary>
    public bool Has(GameCallType pattern) => Room.GetCard(0)!.CheckFor(pattern, Room.GetBallsCalled());

    public void OnGameState(GameState gameState, string? playerId) => States.Add(gameState);

    public void OnGameInfo(CurrentGameInfo gameInfo) => Infos.Add(gameInfo);

    /// <summary>
    /// Entries without text, such as UserEnterRoom, would otherwise end in a space.
    /// </summary>
    public void OnGameChatMessage(ChatMessage message, string? senderId) =>
        Chat.Add($"{message.user} {message.type} {message.text}".TrimEnd());

    /// <summary>
    /// Copied, so later changes to the sender's dictionary cannot alter the record.
    /// </summary>
    public void OnRanking(Dictionary<string, int> ranking) => Ranking = new(ranking);

    private T Enter<T>(Func<T> get)
    {
        Game.Enter();
        return get();
    }
}
