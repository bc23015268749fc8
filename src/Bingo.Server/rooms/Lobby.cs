using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The players and rooms of one version string.</summary>
internal sealed class Lobby(Hall hall, string version)
{
    private readonly Dictionary<RoomKey, GameRoom> _rooms = [];

    /// <summary>A public room's jackpot keeps growing across the times that nobody is in it.</summary>
    private readonly Dictionary<RoomKey, int> _savedJackpots = [];

    private int _updates;

    public HashSet<GameConnection> Members { get; } = [];

    /// <summary>Anybody can make up a version string, so only the published ones are kept for their jackpots.</summary>
    public bool IsAbandoned => Members.Count == 0 && _rooms.Count == 0 && !IsPublished;

    /// <summary>
    /// Whether its rooms keep the endings of games for the players who were away. Anybody can make up a version string,
    /// and a game plays only in the lobbies that its document names.
    /// </summary>
    public bool IsPublished => hall.Catalog.IsPublished(version);

    public GameRoom FindOrCreate(RoomKey key)
    {
        if (_rooms.TryGetValue(key, out var room))
            return room;
        var rules = hall.Catalog.Find(key) ?? throw new EventRefusal("There is no such room");
        var jackpotCards = _savedJackpots.GetValueOrDefault(key, OnlineRules.StartingJackpotCards);
        return _rooms[key] = new GameRoom(hall, this, key, rules, jackpotCards, hall.TakeMissedEndings(version, key));
    }

    public void Forget(GameRoom room)
    {
        _rooms.Remove(room.Key);
        if (room.MissedEndings.Exists(missed => missed.Absentees.Count > 0))
            hall.KeepMissedEndings(version, room.Key, room.MissedEndings);
        if (!room.Key.IsPrivate)
            _savedJackpots[room.Key] = room.JackpotCards;
    }

    public void ShutRooms() => _rooms.Values.ToList().ForEach(room => room.Shut());

    /// <summary>Private rooms are not listed.</summary>
    public void SendList(IEnumerable<GameConnection> receivers, int totalPlayers)
    {
        var rooms = _rooms.Values.Where(room => !room.Key.IsPrivate).Select(room => room.Listing);
        var encoded = SocketIoPacket.Event(ServerEvents.LobbyData, new { totalPlayers, numUpdate = ++_updates, rooms }).Encode();
        foreach (var receiver in receivers)
            receiver.Send(encoded);
    }
}
