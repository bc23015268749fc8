/*
 * Keeps the room's players and their rankings, and carries chat both ways. Methods that send go
 * through the transport and do nothing while there is none; the On methods take the server's
 * events, update the tables and broadcast through Hub, which is null once the scene has gone.
 * Players enter the table through RegisterPlayer: on joining, on an arrival, or when somebody
 * missing from the directory chats or is ranked.
 */
using Bingo.Wire;

namespace Bingo.Game;

// The room's players, their chat and their ranking.
public partial class MultiplayerController
{
    /// <summary>
    /// Keyed by player id. A claim's state adds to the claimant's entry here; a claimant without an
    /// entry is not counted.
    /// </summary>
    private readonly Dictionary<string, PlayerInRoom> playersInRoom = [];

    /// <summary>The fewest cells that each player still needs for the pattern in play.</summary>
    private Dictionary<string, int> ranking = [];

    /// <summary>The most successful player first.</summary>
    public List<PlayerInRoom> GetPlayersInRoom() => _MultiplayerManager?.GetPlayersInRoom(playersInRoom) ?? [];

    /// <summary>The local player's cells to go. Uncalled on purpose: the screens hear the whole ranking.</summary>
    public int GetRankingPlayer() => ranking.GetValueOrDefault(LocalId, OnlineRules.NoRanking);

    /// <summary>Sends an improvement only. It is stored when the server reports it back.</summary>
    public void SendMyRanking(int playerRanking)
    {
        // With 5 stored, 3 is sent but 5 or 6 is not; with nothing stored, any value is. The
        // stored value changes only on the server's report, so a repeat before then is sent again.
        if (!ranking.TryGetValue(LocalId, out var known) || playerRanking < known)
            _MultiplayerManager?.SendMyRanking(LocalId, playerRanking);
    }

    public void ChangePlayerLevel(int level)
    {
        // The local directory is updated even when there is no transport to tell.
        InfoController.Instance.ChangePlayerLevel(LocalId, level);
        _MultiplayerManager?.ChangePlayerLevel(LocalId, level);
    }

    public void SendChatMessage(string msg) => _MultiplayerManager?.SendChatMessage(LocalId, msg);

    public void SendChatSticker(int sticker) => _MultiplayerManager?.SendChatSticker(LocalId, sticker);

    public void RequestPrivateChat(string receiverId) => _MultiplayerManager?.RequestPrivateChat(LocalId, receiverId);

    public void ResponsePrivateChat(string receiverId, bool wannachat) =>
        _MultiplayerManager?.ResponsePrivateChat(LocalId, receiverId, wannachat);

    public void SendPrivateChatMessage(string msg, string receiverId) =>
        _MultiplayerManager?.SendPrivateChatMessage(LocalId, msg, receiverId);

    public void SendPrivateChatSticker(int sticker, string receiverId) =>
        _MultiplayerManager?.SendPrivateChatSticker(LocalId, sticker, receiverId);

    public void LeavePrivateChat(string receiverId) => _MultiplayerManager?.LeavePrivateChat(LocalId, receiverId);

    /// <summary>Makes a player of the room known to the directory of names and pictures.</summary>
    public void RegisterPlayerIfNeeded(string playerId)
    {
        // The directory is asked first, so the transport's list is searched only for unknown
        // players. Somebody missing from both stays unregistered.
        if (!InfoController.Instance.isPlayerRegistered(playerId)
            && _MultiplayerManager?.GetOtherPlayers().Find(info => info.PlayerId == playerId) is { } listed)
        {
            RegisterPlayer(listed);
        }
    }

    internal void OnPlayerConnected(PlayerInfo info)
    {
        // Registered before the greeting is broadcast, so that receivers can already look up the
        // name.
        RegisterPlayer(info);
        BroadcastPlayersCards();
        // The local player's arrival was announced when the join was sent.
        if (info.PlayerId != LocalId)
            Hub?.BroadcastGameChatMessage(ChatMessage.BuildPlayerJoinRoomChatMessage(info.PlayerId));
    }

    internal virtual void OnPlayerDisconnected(string playerId)
    {
        // Only the room's tables lose the player. The directory entry is left alone, so the
        // farewell can still be given a name.
        ranking.Remove(playerId);
        playersInRoom.Remove(playerId);
        BroadcastPlayersCards();
        Hub?.BroadcastGameChatMessage(ChatMessage.BuildPlayerLeaveRoomChatMessage(playerId));
    }

    internal void OnChangedPlayerLevel(string playerId, int level) => InfoController.Instance.ChangePlayerLevel(playerId, level);

    internal void OnChatMessage(string playerId, string text) => ShowChat(ChatMessage.BuildChatMessage(playerId, text));

    internal void OnChatSticker(string playerId, int sticker) => ShowChat(ChatMessage.BuildChatSticker(playerId, sticker));

    internal void OnRanking(string playerId, int cellsToGo)
    {
        // An event without a player id would otherwise add a nameless row to the ranking.
        if (playerId.Length == 0)
            return;
        // Stored as reported, even if higher than before; the test for improvement applies only to
        // sending.
        ranking[playerId] = cellsToGo;
        RegisterPlayerIfNeeded(playerId);
        Hub?.BroadcastRanking(ranking);
    }

    /// <summary>The local player's own lines are on the screen already.</summary>
    private void ShowChat(ChatMessage message)
    {
        if (message.user == LocalId)
            return;
        RegisterPlayerIfNeeded(message.user);
        Hub?.BroadcastGameChatMessage(message);
    }

    private void RegisterPlayer(PlayerInfo info)
    {
        var id = info.PlayerId;
        if (id.Length == 0)
            return;
        // Replaces an existing entry, so the totals restart from the given info: an entry raised
        // from 4 lines to 5 by a claim goes back to 4 if the info still says 4.
        playersInRoom[id] = new PlayerInRoom
        {
            playerId = id,
            bingos = info.TotalBingos,
            doubles = info.TotalDoubleLines,
            lines = info.TotalLines,
        };
        if (string.IsNullOrEmpty(info.FbPicture))
            InfoController.Instance.RegisterPlayer(id, info.PlayerName, info.Level, info.Avatar);
        else
            InfoController.Instance.RegisterPlayerURL(id, info.PlayerName, info.Level, info.Avatar, info.FbPicture);
    }

    private void ResetRankingPlayers()
    {
        // Keeps the players who had a ranking and clears their values for the next pattern.
        // Building a new dictionary leaves one that was broadcast earlier unchanged.
        ranking = ranking.Keys.ToDictionary(playerId => playerId, _ => OnlineRules.NoRanking);
        Hub?.BroadcastRanking(ranking);
    }

    /// <summary>
    /// Combines the transport's player count with the mirror's card total, so it is called when
    /// either may have changed.
    /// </summary>
    private void BroadcastPlayersCards() =>
        Hub?.BroadcastGameInfo(
            CurrentGameInfo.BuildPlayersCards(_MultiplayerManager?.GetRoomCountOfPlayers() ?? 0, gameTotalCards));
}
