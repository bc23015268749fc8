/*
 * Sends a running game server spoiled but well-formed JSON, over its HTTP back end and over its
 * room socket. The first test logs in, posts spoiled requests on that session and accepts no
 * status but 200 and 400. The second lets one player send spoiled events, visit after visit, while
 * another listens in a room, and checks that balls are still drawn there. Each test has a Mutator
 * with a fixed seed, so a repeated run spoils the same inputs in the same way.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>Clients that send the real server nonsense. A fault of its own in its log fails these tests.</summary>
public sealed class MutatedRequestTests(ITestOutputHelper output) : GameServerTest
{
    [Fact]
    public async Task The_back_end_serves_or_refuses_a_mutated_request()
    {
        using var http = new HttpClient { BaseAddress = new Uri(Server.Address) };
        var login = new LoginWithCustomIDRequest("ann", CreateAccount: true);
        // The login goes out unspoiled, because the tickets in its answer are needed for the
        // headers below.
        var (_, welcome) = await Post(login, json => json);
        // Default headers go with every later request, so the session stays sound and only the
        // bodies are spoiled.
        http.DefaultRequestHeaders.Add(BackendProtocol.TicketHeader, (string?)welcome["data"]!["SessionTicket"]);
        http.DefaultRequestHeaders.Add(
            BackendProtocol.EntityTokenHeader, (string?)welcome["data"]!["EntityToken"]!["EntityToken"]);
        var (board, show) = (StatisticNames.GroupCoins(""), new ProfileConstraints(true, true, true, true));
        object[] requests =
        [
            // Another player's login: each of Ann's own would make a session, and her twenty newest end the one used here.
            new LoginWithCustomIDRequest("cy", CreateAccount: true), new RegisterPlayFabUserRequest("bob@example.com", "password"), new LinkFacebookAccountRequest("token", true),
            new LoginWithEmailAddressRequest("bob@example.com", "password"),
            new SendAccountRecoveryEmailRequest("bob@example.com"),
            new SetProfileLanguageRequest("en"), new AddOrUpdateContactEmailRequest("ann@example.com"),
            new UpdateUserTitleDisplayNameRequest("Ann||AB12"), new UpdateAvatarUrlRequest("https://example.com/a.png"),
            new GetPlayerProfileRequest(null, show), new UpdateUserDataRequest(new() { ["coins"] = "1" }),
            new GetUserDataRequest("AB12"),
            new UpdatePlayerStatisticsRequest([new(board, 5)]), new GetPlayerStatisticsRequest([board]),
            new GetLeaderboardRequest(board, 0, 50, show), new GetFriendLeaderboardAroundPlayerRequest(board, 1),
            new GetFriendsListRequest(ProfileConstraints: show), new AddFriendRequest("AB12"),
            new ReportPlayerRequest("AB12", "rude"),
            new ValidateGooglePlayPurchaseRequest("{}", "signature", "USD", 99, "key"),
        ];
        var mutator = new Mutator(seed: 5);
        var (rounds, refused) = (LongRun.Rounds(200, 20_000), 0);

        for (var round = 0; round < rounds; round++)
        {
            var request = mutator.Pick(requests);
            // Requests go out one at a time, so mutator.Changes still describes this request when
            // the assertion below reads it.
            var (status, answer) = await Post(request, mutator.Spoil);
            Assert.True(status is HttpStatusCode.OK or HttpStatusCode.BadRequest,
                $"{request.GetType().Name}{mutator.Changes}: {answer}");
            refused += answer["errorCode"] is null ? 0 : 1;
        }
        // At least one request must be refused and at least one served. With 200 rounds, 0 or 200
        // refusals fail, since then the mutations would be too mild or too harsh to test both
        // paths.
        Assert.InRange(refused, 1, rounds - 1);
        output.WriteLine($"{rounds} mutated requests, {refused} refused");

        async Task<(HttpStatusCode, JsonNode)> Post(object request, Func<string, string> change)
        {
            // The parameter is a plain object, so the runtime type has to be passed for the
            // request's own properties to be written. The change works on the finished text, after
            // serialization. The same type picks the path, which is therefore never spoiled.
            using var body = new StringContent(change(JsonSerializer.Serialize(request, request.GetType(), BackendJson.Default)));
            using var response = await http.PostAsync(BackendProtocol.PathOf(request.GetType()), body);
            // The body is parsed whatever the status, so an answer that is not JSON fails the test
            // too.
            return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
        }
    }

    [Fact]
    public async Task A_room_plays_on_whatever_one_player_sends()
    {
        // Each row is an event name followed by its arguments. Only the arguments are spoiled, so
        // the server always gets an event name from this table.
        object?[][] events =
        [
            ["joinOrCreateRoom", Room.RoomName, false, Room.Type], ["playerProperties", Profile("mallory")], ["buyCards", 1],
            ["callLine"], ["callDouble"], ["callBingo"], ["sendChatMessage", "hi"], ["sendChatSticker", 1], ["sendMyRanking", 3],
            ["changePlayerLevel", "mallory", 2], ["findFriends", new[] { "ann" }], ["join", Catalog.OnlineVersion, "mallory"],
        ];
        var (ann, mutator) = (await InRoom("ann"), new Mutator(seed: 6));
        var (visits, balls) = (LongRun.Rounds(10, 1000), 0);

        for (var visit = 0; visit < visits; visit++)
        {
            // On one connection, asking this often would count as flooding.
            if (visit % 100 == 99)
                ann = await InRoom("ann");
            // Every visit has a connection of its own, so whatever the spoiled events do to one
            // does not stop the next visit from sending.
            using var mallory = await InRoom("mallory");
            foreach (var sound in events)
            {
                // An empty array has nothing to change and comes back as "[]", so events without
                // arguments are sent as they are.
                var arguments = mutator.Spoil(JsonSerializer.Serialize(sound[1..]));
                // Splices the name in front of the arguments, behind the Socket.IO prefix for an
                // event. Arguments spoiled to [-1] give 42["buyCards",-1]. An empty array gives
                // 42["callLine"], where a comma would break the JSON.
                await mallory.Send($"42[\"{sound[0]}\"{(arguments == "[]" ? "" : ",")}{arguments[1..]}");
            }
            await mallory.Hear();
            Pass(10);
            balls += (await ann.Hear()).Count(heard => heard.Name == ServerEvents.NextBall);
        }
        // The balls are summed over all visits, so a single one that Ann hears in the whole run is
        // enough.
        Assert.NotEqual(0, balls);
        output.WriteLine($"{visits * events.Length} mutated client events, {balls} balls drawn meanwhile");
    }
}
