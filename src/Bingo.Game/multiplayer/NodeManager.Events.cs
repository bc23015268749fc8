/*
 * Turns the server's events into stored lobby and room state and into calls on the controller.
 * Connect runs SubscribeServerEvents on each new socket, and from then on every event goes to a
 * handler that reads its JSON, updates the fields where needed and then tells the controller.
 * RoomData is the full snapshot of a room and reuses the handlers of the smaller events, so a
 * change to one of those also changes how a room is entered. The getters only report what the last
 * events left behind.
 */
using System.Text.Json;
using Bingo.Wire;
using static Bingo.Game.MultiplayerController;

namespace Bingo.Game;

// What the server sends. A handler stops at the first value of the wrong shape, and the socket reports that as an error.
public sealed partial class NodeManager
{
    private int CountOfPlayers;
    private List<RoomInfo> RoomList = [];
    /// <summary>
    /// Null when RoomData carries no text for it, and empty before a room is entered or after it is
    /// left. IsInRoom treats both as being in no room.
    /// </summary>
    private string? RoomName = "";
    /// <summary>
    /// Keyed by PlayerId. RoomData starts it afresh, and the joined, left and level events then
    /// keep it current.
    /// </summary>
    private Dictionary<string, PlayerInfo> PlayersInfoDictionary = [];

    /// <summary>A name that is not exactly one of the server's states reads as <see cref="GameState.Waiting"/>.</summary>
    public static GameState CastGameState(string? name) => name switch
    {
        "ToLine" => GameState.ToLine,
        "Line" => GameState.Line,
        "ToDoubleLine" => GameState.ToDoubleLine,
        "DoubleLine" => GameState.DoubleLine,
        "ToBingo" => GameState.ToBingo,
        "Bingo" => GameState.Bingo,
        "EndGame" => GameState.EndGame,
        _ => GameState.Waiting,
    };

    public List<RoomInfo> GetRoomList() => RoomList;

    /// <summary>
    /// The field keeps its last value after the connection drops, hence the check.
    /// </summary>
    public int GetCountOfPlayers() => IsConnected() ? CountOfPlayers : 0;

    public bool IsInRoom() => !string.IsNullOrEmpty(RoomName);

    public int GetRoomCountOfPlayers() => PlayersInfoDictionary.Count;

    public List<PlayerInfo> GetOtherPlayers() => [.. PlayersInfoDictionary.Values];

    /// <summary>
    /// Sorts by the order that PlayerInRoom itself defines. It works on the caller's dictionary,
    /// not on the players stored here.
    /// </summary>
    public List<PlayerInRoom> GetPlayersInRoom(Dictionary<string, PlayerInRoom> playersInRoom) =>
        [.. playersInRoom.Values.Order()];

    /// <summary>
    /// An entry without text becomes an empty string, so the list keeps its length and positions.
    /// </summary>
    private static List<string> ToStringList(JsonElement list) => [.. list.AsList().Select(id => id.AsText() ?? "")];

    private static int[] ToNumbers(JsonElement list) => [.. list.AsList().Select(number => number.AsInt())];

    private static string PlayerIdOf(JsonElement data) => data.Field("playerId").AsText() ?? "";

    /// <summary>What another player wrote must neither forge a log line nor command the terminal that shows it.</summary>
    private static string Printable(string text) => string.Concat(text.Select(letter => char.IsControl(letter) ? ' ' : letter));

    /// <summary>
    /// Run this once per socket, since a second run would subscribe each handler again. LobbyData
    /// and Friends bypass the room check because they matter outside a room too.
    /// </summary>
    private void SubscribeServerEvents(ISocket root)
    {
        root.On(ServerEvents.LobbyData, OnLobbyData);
        OnRoomEvent(ServerEvents.RoomData, OnRoomData);
        OnRoomEvent(ServerEvents.PlayerJoinedRoom, data => controller.OnPlayerConnected(StorePlayer(data.Field("playerInfo"))));
        OnRoomEvent(ServerEvents.PlayerLeavedRoom, OnPlayerLeavedRoom);
        OnRoomEvent(ServerEvents.ChangePlayerLevel, OnChangePlayerLevel);
        OnRoomEvent(ServerEvents.NewGameState, OnNewGameState);
        OnRoomEvent(ServerEvents.TotalCardsAndJackpot, OnTotalCardsAndJackpot);
        OnRoomEvent(ServerEvents.GameWinners, OnGameWinners);
        OnRoomEvent(ServerEvents.SecondsLeft, OnSecondsLeft);
        OnRoomEvent(ServerEvents.NextBall, OnNextBall);
        OnRoomEvent(ServerEvents.ChatMessage, OnChatMessage);
        OnRoomEvent(ServerEvents.ChatSticker, OnChatSticker);
        OnRoomEvent(ServerEvents.Ranking, data => controller.OnRanking(PlayerIdOf(data), data.Field("ranking").AsInt()));
        root.On(ServerEvents.Friends, OnFriends);

        // The check is made when an event arrives, not when it is subscribed. An event that comes
        // while no room is bound is dropped and not replayed later.
        void OnRoomEvent(string name, Action<JsonElement> handler) => root.On(name, data =>
        {
            if (controller.IsRoomBound)
                handler(data);
        });
    }

    private void OnLobbyData(JsonElement data)
    {
        Log.Info($"[NODE] Update: {data.Field("numUpdate")} TotalPlayers: {data.Field("totalPlayers")} {SocketId}");
        CountOfPlayers = data.Field("totalPlayers").AsInt();
        // A new list rather than a cleared one, so a list that GetRoomList handed out earlier does
        // not change under its holder.
        RoomList = [];
        RoomList.AddRange(data.Field("rooms").AsList().Select(RoomInfo.Read));
        controller.OnReceivedRoomListUpdate();
    }

    private void OnFriends(JsonElement data)
    {
        Log.Info("[NODE] OnUpdatedFriendList ");
        // Refilled in place, unlike the room list, so whoever holds the controller's list sees the
        // new friends.
        controller.friends.Clear();
        controller.friends.AddRange(data.Field("friends").AsList().Select(FriendInfo.Read));
        controller.OnUpdatedFriendList();
    }

    private void OnRoomData(JsonElement data)
    {
        RoomName = data.Field("roomName").AsText();
        // The name and the players are replaced before the controller hears anything, so whatever
        // it asks during the calls below is answered for the new room.
        PlayersInfoDictionary = [];
        foreach (var player in data.Field("playersInfo").AsList())
            StorePlayer(player);
        // The same JSON goes to all three, so a snapshot must carry the fields that each of them
        // requires.
        OnNewGameState(data);
        OnTotalCardsAndJackpot(data);
        OnGameWinners(data);
    }

    private PlayerInfo StorePlayer(JsonElement player)
    {
        var info = PlayerInfo.Read(player);
        // The indexer overwrites, so a player who is announced twice is updated instead of raising
        // an error.
        return PlayersInfoDictionary[info.PlayerId] = info;
    }

    private void OnPlayerLeavedRoom(JsonElement data)
    {
        var playerId = PlayerIdOf(data);
        // An unknown id removes nothing, yet the controller is still told.
        PlayersInfoDictionary.Remove(playerId);
        controller.OnPlayerDisconnected(playerId);
    }

    private void OnChangePlayerLevel(JsonElement data)
    {
        var (playerId, level) = (PlayerIdOf(data), data.Field("level").AsInt());
        // The local player's own level is not taken from this event, and a player who is not
        // stored is ignored.
        if (playerId == LastPlayerId || !PlayersInfoDictionary.TryGetValue(playerId, out var info))
            return;
        // Stores a changed copy, so lists that GetOtherPlayers returned earlier still show the old
        // level.
        PlayersInfoDictionary[playerId] = info with { Level = level };
        controller.OnChangedPlayerLevel(playerId, level);
    }

    private void OnNewGameState(JsonElement data)
    {
        var state = CastGameState(data.Field("gameState").AsText());
        var playerId = data.Optional("playerId")?.AsText() ?? "";
        ReadGameNum(data);
        if (data.Optional("paidCards") is { } paidCards)
        {
            Read("lines", GameCallType.Line);
            Read("doubles", GameCallType.DoubleLine);
            Read("bingos", GameCallType.Bingo);
        }
        controller.OnNewGameState(state, playerId);

        void Read(string key, GameCallType pattern)
        {
            if (paidCards.Optional(key) is { } cards)
                controller.OnPaidCards(pattern, cards.AsInt());
        }
    }

    private void ReadGameNum(JsonElement data)
    {
        // Without a number the controller is not called and keeps the one it has.
        if (data.Optional("gameNum") is { } gameNum)
            controller.OnNewGameNum(gameNum.AsInt());
    }

    private void OnTotalCardsAndJackpot(JsonElement data)
    {
        controller.OnJackpotCardsUpdate(data.Field("jackpotTotalCards").AsInt());
        controller.OnNumCardsUpdate(data.Field("gameTotalCards").AsInt());
    }

    private void OnGameWinners(JsonElement data)
    {
        var winners = data.Field("gameWinners");
        Read("lines", controller.OnGameWinnerLine);
        Read("doubles", controller.OnGameWinnerDouble);
        Read("bingos", controller.OnGameWinnerBingo);
        Read("jackpots", controller.OnGameWinnerJackopt);

        // A key that is absent leads to no call, while an empty list is passed on as such. Each
        // list is handed over whole, not as an addition.
        void Read(string key, Action<List<string>> replace)
        {
            if (winners.Optional(key) is { } list)
                replace(ToStringList(list));
        }
    }

    private void OnSecondsLeft(JsonElement data)
    {
        var seconds = data.Field("secondsLeft").AsInt();
        Log.Info($"[Node] OnSecondsLeft: {seconds}");
        controller.OnSecondsLeft(seconds);
    }

    private void OnNextBall(JsonElement data)
    {
        var ballsLeft = data.Field("ballsLeft").AsInt();
        // All values are read before the first call to the controller, so a malformed ball list
        // cannot leave it with a new game number but no ball.
        var (drum, called) = (ToNumbers(data.Field("ballsOnHype")), ToNumbers(data.Field("ballsCalled")));
        ReadGameNum(data);
        controller.OnNextBall(ballsLeft, drum, called);
    }

    private void OnChatMessage(JsonElement data)
    {
        var (playerId, text) = (PlayerIdOf(data), data.Field("message").AsText() ?? "");
        // Only the logged copy is cleaned of control characters; the controller gets the text as
        // it came.
        Log.Info($"{UtcStamp} [CHAT] {Printable(playerId)} : {Printable(text)}");
        controller.OnChatMessage(playerId, text);
    }

    private void OnChatSticker(JsonElement data)
    {
        var (playerId, sticker) = (PlayerIdOf(data), data.Field("sticker").AsInt());
        Log.Info($"{UtcStamp} [CHAT STICKER] {Printable(playerId)} : {sticker}");
        controller.OnChatSticker(playerId, sticker);
    }
}
