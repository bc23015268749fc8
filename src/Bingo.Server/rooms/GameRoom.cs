using Bingo.Wire;

namespace Bingo.Server;

/// <summary>One room of a lobby, playing game after game for as long as it has players. This file keeps who is in it.</summary>
internal sealed partial class GameRoom
{
    private readonly Hall _hall;
    private readonly Lobby _lobby;
    private readonly RoomRules _rules;
    private readonly Dictionary<string, GameConnection> _members = [];
    private readonly Dictionary<string, RoomProfile> _profiles = [];
    private readonly Dictionary<string, int> _rankings = [];

    /// <summary>
    /// Players who lost their connection while holding cards. Their places are kept until the game ends, and each keeps its
    /// connection's place in the share of its address, so that one address cannot fill the room by coming and going.
    /// </summary>
    private readonly Dictionary<string, AddressShares.Hold?> _awaited = [];

    public GameRoom(Hall hall, Lobby lobby, RoomKey key, RoomRules rules, int jackpotCards, List<GameEnding> missedEndings)
    {
        (_hall, _lobby, Key, _rules, JackpotCards, MissedEndings) = (hall, lobby, key, rules, jackpotCards, missedEndings);
        _alarm = new Alarm(hall);
        StartGame();
    }

    public RoomKey Key { get; }

    /// <summary>
    /// The last games that ended while some who held cards in them were away, oldest first; some may be of an earlier room.
    /// </summary>
    public List<GameEnding> MissedEndings { get; }

    /// <summary>The name without a private room's password.</summary>
    public string Name => _rules.RoomName;

    public object Listing =>
        new
        {
            roomName = Name,
            numPlayers = _members.Count,
            _rules.MaxPlayers,
            jackpot = JackpotCards,
            gameState = _round.State.ToString(),
        };

    public void Admit(GameConnection newcomer)
    {
        var id = newcomer.PlayerId;
        // The client token is the same for everybody: only the player can take up the place that they hold with cards.
        var isOthersPlace = !newcomer.HasProvedItsId && _awaited.ContainsKey(id) && _round.HasProvenCards(id);
        EventRefusal.Unless(!isOthersPlace, "That is another player's id");
        var hasPlace = _members.ContainsKey(id) || StopAwaiting(id) || _members.Count + _awaited.Count < _rules.MaxPlayers;
        EventRefusal.Unless(hasPlace, "The room is full");
        if (newcomer.Room != this)
            newcomer.Room?.Release(newcomer, keepsPlace: false);

        // A player may be back before the heartbeat has noticed that the old connection is dead.
        if (_members.GetValueOrDefault(id) is { } old && old != newcomer)
        {
            Unseat(old);
            old.Close();
        }
        _members[id] = newcomer;
        newcomer.Room = this;
        CatchUp(newcomer);
    }

    public void Release(GameConnection member, bool keepsPlace)
    {
        Unseat(member);
        if (keepsPlace && _round.HasCards(member.PlayerId))
        {
            StopAwaiting(member.PlayerId);
            _awaited[member.PlayerId] = member.TakeShare();
        }
        if (_members.Count + _awaited.Count == 0)
            Shut();
    }

    /// <summary>Everybody hears of it, the newcomer too: a game counts the room's players from what the server lists.</summary>
    public void Present(RoomProfile profile)
    {
        if (_profiles.TryAdd(profile.PlayerId, profile))
            Broadcast(ServerEvents.PlayerJoinedRoom, new { playerInfo = profile });
    }

    public void ChangeLevel(string playerId, int level)
    {
        Amend(playerId, profile => profile with { Level = level });
        Broadcast(ServerEvents.ChangePlayerLevel, new { playerId, level });
    }

    /// <summary>Within one pattern a ranking only falls.</summary>
    public void Rank(string playerId, int ranking)
    {
        if (ranking >= _rankings.GetValueOrDefault(playerId, OnlineRules.NoRanking))
            return;
        _rankings[playerId] = ranking;
        Broadcast(ServerEvents.Ranking, new { playerId, ranking });
    }

    public void Broadcast(string name, object data)
    {
        var encoded = SocketIoPacket.Event(name, data).Encode();
        foreach (var member in _members.Values)
            member.Send(encoded);
    }

    public void Shut()
    {
        StopAwaitingAll();
        _alarm.Cancel();
        SettleJackpot();
        _lobby.Forget(this);
    }

    private void Unseat(GameConnection member)
    {
        member.Room = null;
        _members.Remove(member.PlayerId);
        _rankings.Remove(member.PlayerId);
        if (_profiles.Remove(member.PlayerId))
            Broadcast(ServerEvents.PlayerLeavedRoom, new { member.PlayerId });
    }

    private bool StopAwaiting(string playerId)
    {
        if (!_awaited.Remove(playerId, out var share))
            return false;
        share?.Dispose();
        return true;
    }

    private void StopAwaitingAll()
    {
        foreach (var share in _awaited.Values)
            share?.Dispose();
        _awaited.Clear();
    }

    private void Amend(string playerId, Func<RoomProfile, RoomProfile> change)
    {
        if (_profiles.TryGetValue(playerId, out var profile))
            _profiles[playerId] = change(profile);
    }

    /// <summary>The room's data carries neither the countdown, the balls nor the ranking, so they follow it.</summary>
    private void CatchUp(GameConnection newcomer)
    {
        // A returning player may find a state that pays what they claimed, and must know by then who shares it. A game of
        // theirs that ended meanwhile is told first, as it ended: only one can be, as nobody away buys cards. It is told
        // only to a connection that proved the id, as the client token is the same for everybody.
        var missed = MissedEndings.Find(ending => ending.Absentees.Contains(newcomer.PlayerId));
        if (missed is not null && newcomer.HasProvedItsId)
        {
            missed.Absentees.Remove(newcomer.PlayerId);
            TellResults(newcomer, missed.Round, missed.JackpotCards);
            newcomer.Send(ServerEvents.NewGameState, StateOf(missed.Round));
        }
        if (_round.HasCards(newcomer.PlayerId))
            TellResults(newcomer, _round, JackpotCards);
        newcomer.Send(ServerEvents.RoomData, new
        {
            roomName = Name,
            playersInfo = _profiles.Values,
            gameState = _round.State.ToString(),
            playerId = _round.Claimant,
            gameNum = _round.Number,
            _round.PaidCards,
            jackpotTotalCards = JackpotCards,
            gameTotalCards = _round.TotalCards,
            gameWinners = _round.Winners,
        });
        if (_round.State == GameState.Waiting)
            newcomer.Send(ServerEvents.SecondsLeft, new { secondsLeft = _secondsLeft });
        if (_round.Called.Count > 0)
            newcomer.Send(ServerEvents.NextBall, Balls());
        foreach (var (playerId, ranking) in _rankings)
            newcomer.Send(ServerEvents.Ranking, new { playerId, ranking });
    }
}
