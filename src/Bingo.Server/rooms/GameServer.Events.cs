/*
 * Carries out the events that one connected client sends. Handle takes the hall's lock, passes the
 * event to Dispatch and answers the client, turning a refusal into the error text. Dispatch deals
 * with identity, lobbies and presence itself, and hands the other names to DispatchInRoom, which
 * needs a current room. A client therefore authenticates first, then joins a lobby, then a room.
 * The player id fixed by Authenticate is what later events are checked against and sent out under.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Bingo.Wire;
using static Bingo.Server.ClientValues;

namespace Bingo.Server;

// What each event of a client does, and what it takes to be allowed to.
public sealed partial class GameServer
{
    private const int MaxVersionLength = 64;
    private const int MaxRoomNameLength = 256;
    private const int MaxFriends = FriendOperations.MostFriendsByPlayer;
    private const int MaxSticker = 255;
    private const int LastVariant = 2;

    /// <summary>
    /// Lobby joins, room joins, chat, stickers and level changes draw on one allowance, 20 at once
    /// and then 2 per second, so a burst of one kind uses up the others.
    /// </summary>
    private static void UseVoice(GameConnection client) => EventRefusal.Unless(client.Voice.TryTake(), "Too many requests");

    private static void RequireOwnId(GameConnection client, string? playerId) =>
        EventRefusal.Unless(playerId == client.PlayerId, "That is another player's id");

    private static void JoinRoom(GameConnection client, RoomKey key)
    {
        UseVoice(client);
        var lobby = client.Lobby ?? throw new EventRefusal("Not in a lobby");
        // Admit leaves the earlier room only after it has granted the place here, so a refusal,
        // such as a full room, keeps the player where they were.
        lobby.FindOrCreate(key).Admit(client);
    }

    /// <summary>
    /// The sender's screen shows a message before the server sees it, so a long one is shortened rather than lost.
    /// </summary>
    private static string Shortened(string text)
    {
        const int Limit = OnlineRules.MaxChatLength;
        // A pair of surrogates must not be split. If the first character beyond the limit is the
        // second half of a pair, its first half sits at Limit - 1, so the cut moves one back.
        return text.Length <= Limit ? text : text[..(char.IsLowSurrogate(text[Limit]) ? Limit - 1 : Limit)];
    }

    private void Handle(GameConnection client, SocketIoPacket request)
    {
        var arguments = request.Arguments;
        // Rooms, lobbies and players are shared by all connections and by the alarms, which take
        // the same lock, so an event runs whole before a timer step can.
        lock (_hall.Gate)
        {
            try
            {
                // An argument that the client left out reads as a default JsonElement instead of
                // failing on its position.
                Dispatch(client, request.EventName, position => arguments.ElementAtOrDefault(position));
                client.Answer(request, error: null);
            }
            catch (Exception error) when (error is EventRefusal or JsonException)
            {
                client.Answer(request, error.Message);
            }
        }
    }

    private void Dispatch(GameConnection client, string name, Func<int, JsonElement> argument)
    {
        // Until the id is set, only Authenticate passes; everything below can rely on a non-empty
        // PlayerId.
        EventRefusal.Unless(client.PlayerId.Length > 0 || name == ClientEvents.Authenticate, "Not authenticated");
        switch (name)
        {
            case ClientEvents.Authenticate:
                Authenticate(client, argument(0).TextUpTo(MaxIdLength), argument(1).AsText() ?? "");
                break;
            case ClientEvents.Join:
                RequireOwnId(client, argument(1).AsText());
                JoinLobby(client, argument(0).TextUpTo(MaxVersionLength));
                break;
            case ClientEvents.JoinOrCreateRoom:
                JoinRoom(client, new RoomKey(
                    argument(0).TextUpTo(MaxRoomNameLength), argument(1).AsFlag(), argument(2).Between(0, LastVariant)));
                break;
            case ClientEvents.LeaveRoom:
                client.Room?.Release(client, keepsPlace: false);
                // Sent at once, so that the player need not wait for the next periodic list.
                client.Lobby?.SendList([client], _players.Count);
                break;
            case ClientEvents.FindFriends:
                EventRefusal.Unless(client.Questions.TryTake(), "Too many requests");
                // Ids beyond MaxFriends are dropped silently, but one overlong id refuses the
                // whole question, as ToList reads them all before anything is sent.
                var ids = argument(0).AsList().Take(MaxFriends).Select(id => id.TextUpTo(MaxIdLength));
                client.Send(ServerEvents.Friends, new { friends = ids.Select(Presence).ToList() });
                break;
            default:
                DispatchInRoom(client, client.Room ?? throw new EventRefusal("Not in a room"), name, argument);
                break;
        }
    }

    private void DispatchInRoom(GameConnection client, GameRoom room, string name, Func<int, JsonElement> argument)
    {
        var playerId = client.PlayerId;
        switch (name)
        {
            case ClientEvents.PlayerProperties:
                var profile = RoomProfile.Read(argument(0));
                RequireOwnId(client, profile.PlayerId);
                room.Present(profile);
                break;
            case ClientEvents.BuyCards:
                room.Buy(client, argument(0).Between(1, _hall.Catalog.MostCards));
                break;
            case ClientEvents.CallLine:
                room.Claim(client, GameState.Line);
                break;
            case ClientEvents.CallDouble:
                room.Claim(client, GameState.DoubleLine);
                break;
            case ClientEvents.CallBingo:
                room.Claim(client, GameState.Bingo);
                break;
            case ClientEvents.SendMyRanking:
                // NoRanking is accepted but changes nothing, since Rank ignores a value that is
                // not below the present one.
                room.Rank(playerId, argument(0).Between(0, OnlineRules.NoRanking));
                break;
            case ClientEvents.SendChatMessage:
                UseVoice(client);
                // Cleaned before it is shortened, so the limit counts the text that is sent on.
                var message = Shortened(ShownText.Cleaned(argument(0).AsText() ?? ""));
                room.Broadcast(ServerEvents.ChatMessage, new { playerId, message });
                break;
            case ClientEvents.SendChatSticker:
                UseVoice(client);
                room.Broadcast(ServerEvents.ChatSticker, new { playerId, sticker = argument(0).Between(0, MaxSticker) });
                break;
            case ClientEvents.ChangePlayerLevel:
                UseVoice(client);
                RequireOwnId(client, argument(0).AsText());
                room.ChangeLevel(playerId, argument(1).Between(0, MaxLevel));
                break;
            default:
                throw new EventRefusal("Unknown event");
        }
    }

    private void Authenticate(GameConnection client, string playerId, string token)
    {
        var isTrusted = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(_hall.Options.ClientToken));
        EventRefusal.Unless(isTrusted, "Wrong client token");
        EventRefusal.Unless(playerId.Length > 0, "No player id");
        // The id cannot change while the connection lasts, because _players files the connection
        // under it. Repeating the same id succeeds without adding it twice.
        if (client.PlayerId.Length > 0)
        {
            RequireOwnId(client, playerId);
            return;
        }

        // The client token is the same for everybody, so a connection that showed the player's ticket keeps out those that
        // did not.
        var namesakes = _players.GetValueOrDefault(playerId) ?? [];
        // HasProvedItsId cannot be asked of this client yet, as its PlayerId is still empty.
        if (client.Account == playerId)
            namesakes.FindAll(other => !other.HasProvedItsId).ForEach(other => other.Close());
        else
            EventRefusal.Unless(!namesakes.Exists(other => other.HasProvedItsId), "That is another player's id");

        // Set only after the checks, so a refused client stays unauthenticated. Adding at the end
        // keeps the list oldest first, as Presence expects.
        client.PlayerId = playerId;
        _players.TryAdd(playerId, []);
        _players[playerId].Add(client);
    }

    private void JoinLobby(GameConnection client, string version)
    {
        UseVoice(client);
        if (!_lobbies.TryGetValue(version, out var lobby))
            lobby = _lobbies[version] = new Lobby(_hall, version);
        // Joining the same lobby again keeps the room and only sends the list anew.
        if (client.Lobby != lobby)
        {
            client.Room?.Release(client, keepsPlace: false);
            client.Lobby?.Members.Remove(client);
            client.Lobby = lobby;
            lobby.Members.Add(client);
        }
        lobby.SendList([client], _players.Count);
    }

    private object Presence(string userId)
    {
        // The newest connection speaks for the player. The last index exists, because Forget
        // removes a player's entry along with the last connection.
        var latest = _players.GetValueOrDefault(userId)?[^1];
        return new { userId, isOnline = latest is not null, room = latest?.Room?.Name ?? "" };
    }
}
