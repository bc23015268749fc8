using Bingo.Wire;

namespace Bingo.Server;

/// <summary>The players and rooms of one version string.</summary>
internal sealed class Lobby(Hall hall, string version)
{
    private readonly Dictionary<RoomKey, GameRoom> _rooms = [];

    /// <summary>A public room's jackpot keeps growing across the times that nobody is in it.</summary>
    private readonly Dictionary<RoomKey, int> _savedJackpots = [];

    /// <summary>
    /// Anybody can make private rooms without end, so only as many of them are remembered, those left last.
    /// </summary>
    private const int MostRoomsWithMissedEndings = 1000;

    /// <summary>Kept past the room, for those who return to the room of the same key; the room left last comes last.</summary>
    private readonly OrderedDictionary<RoomKey, List<GameEnding>> _missedEndings = [];

    private int _updates;

    public HashSet<GameConnection> Members { get; } = [];

    /// <summary>Anybody can make up a version string, so only the published ones are kept for their jackpots.</summary>
    public bool IsAbandoned => Members.Count == 0 && _rooms.Count == 0 && !hall.Catalog.IsPublished(version);

    public GameRoom FindOrCreate(RoomKey key)
    {
        if (_rooms.TryGetValue(key, out var room))
            return room;
        var rules = hall.Catalog.Find(key) ?? throw new EventRefusal("There is no such room");
        var jackpotCards = _savedJackpots.GetValueOrDefault(key, OnlineRules.StartingJackpotCards);
        _missedEndings.Remove(key, out var missedEndings);
        return _rooms[key] = new GameRoom(hall, this, key, rules, jackpotCards, missedEndings ?? []);
    }

    public void Forget(GameRoom room)
    {
        _rooms.Remove(room.Key);
        if (room.MissedEndings.Exists(missed => missed.Absentees.Count > 0))
            _missedEndings[room.Key] = room.MissedEndings;
        if (_missedEndings.Count > MostRoomsWithMissedEndings)
            _missedEndings.RemoveAt(0);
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
