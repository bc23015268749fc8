/*
 * Checks the back end's answers over real HTTP, its stored limits, and the server's command line.
 * The test framework builds the class anew for each case, so each one has its own server and a
 * fake clock that moves only when the test moves it. Tests get accounts from LogIn or Register and
 * send JSON through Post, which picks the credential header and checks that HTTP status and body
 * agree. Many assertions compare tuples that repeat the input, so that a failure in a loop names
 * the case.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Tests;

/// <summary>The back end as any HTTP client meets it, well-behaved or not.</summary>
public sealed class BackendApiTests : IDisposable
{
    /// <summary>
    /// Shared with the server, so advancing it ages tickets, tokens, links and mail windows without
    /// real waiting.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new TestSetup().Now);
    private readonly HttpClient _http = new();
    private readonly TestServer _server;

    public BackendApiTests() => _server = new TestServer(_clock);

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The requests are found by reflection, so a new operation is covered as soon as its type
    /// exists. Types derived from OpenRequest are the ones that need no credential.
    /// </summary>
    [Fact]
    public async Task Every_operation_but_the_logins_needs_a_valid_ticket_or_in_the_profile_service_an_entity_token()
    {
        var expired = await LogIn("guest");
        // Advancing by exactly the lifetime is enough: a credential is already dead at the moment
        // it expires.
        _clock.Advance(TokenPurpose.Session.Lifetime);
        var current = await LogIn("guest");
        var requests = typeof(OpenRequest).Assembly.GetTypes()
            .Where(type => type.GetInterface(typeof(IBackendRequest<>).Name) is not null)
            .Where(type => !type.IsSubclassOf(typeof(OpenRequest)));

        // Without a profile operation among the types, the loop would pass and never try that
        // side.
        Assert.Contains(requests, BackendProtocol.IsProfileService);
        foreach (var request in requests)
        {
            var (path, profile) = (BackendProtocol.PathOf(request), BackendProtocol.IsProfileService(request));
            // The other service's credential is no good either.
            string?[] refused = profile
                ? [null, "made-up", expired.EntityToken, current.Ticket]
                : [null, "made-up", expired.Ticket, current.EntityToken];
            foreach (var credential in refused)
            {
                var answer = await Post(path, "{}", credential);
                // The empty body lacks whatever the operation needs, yet the answer is 401, so the
                // credential is judged before the content.
                Assert.Equal((path, 401, 1074), (path, (int)answer["code"]!, (int?)answer["errorCode"]));
            }
        }
    }

    /// <summary>
    /// Follows one token from login to expiry. The entity in the request may be left out or be the
    /// caller's own; another player's id, or the right id with another type, is refused with 1089.
    /// </summary>
    [Fact]
    public async Task A_login_or_registration_carries_an_entity_token_that_sets_the_language_until_it_expires()
    {
        var other = await LogIn("other");
        var me = await LogIn("me");
        var registered = await Register();
        // Sorted, so the order of the fields in the answer does not matter.
        Assert.Equal(
            ["EntityToken", "PlayFabId", "SessionTicket"], registered.AsObject().Select(field => field.Key).Order());
        var entity = registered["EntityToken"]!;
        Assert.Equal(
            ((string?)registered["PlayFabId"], "title_player_account"),
            ((string?)entity["Entity"]!["Id"], (string?)entity["Entity"]!["Type"]));
        Assert.Equal(200, (int)(await SetLanguage((string)entity["EntityToken"]!))["code"]!);

        (string Entity, int Code)[] cases =
        [
            ("", 200),
            ($",'Entity':{{'Id':'{me.Id}','Type':'title_player_account'}}", 200),
            ($",'Entity':{{'Id':'{other.Id}','Type':'title_player_account'}}", 1089),
            ($",'Entity':{{'Id':'{me.Id}','Type':'master_player_account'}}", 1089),
        ];
        foreach (var (named, code) in cases)
        {
            var answer = await SetLanguage(me.EntityToken, named);
            // An answer without an error has no errorCode, so the code stands in and one number
            // covers both outcomes.
            Assert.Equal((named, code), (named, (int?)answer["errorCode"] ?? (int)answer["code"]!));
        }

        // Tests both sides of the boundary: the token works one millisecond before its expiry and
        // fails at the very moment.
        _clock.SetUtcNow(me.EntityTokenExpires.AddMilliseconds(-1));
        Assert.Equal(200, (int)(await SetLanguage(me.EntityToken))["code"]!);
        _clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(401, (int)(await SetLanguage(me.EntityToken))["code"]!);

        // The entity text is put in straight after the language, so it has to bring its own
        // leading comma.
        Task<JsonNode> SetLanguage(string token, string entity = "") =>
            Post("/Profile/SetProfileLanguage", $"{{'Language':'es'{entity}}}", token);
    }

    /// <summary>
    /// The token is issued before the password changes and the clock stands still, so only the
    /// change can have ended it.
    /// </summary>
    [Fact]
    public async Task A_new_password_ends_the_entity_tokens_with_the_sessions()
    {
        var registered = await Register();
        await Post("/Client/SendAccountRecoveryEmail", "{'Email':'ada@example.com'}");
        Assert.True(TestServer.Open(_server.TakeMailedLinks("ada@example.com").Single(), "another password"));

        var token = (string)registered["EntityToken"]!["EntityToken"]!;
        Assert.Equal(1074, (int?)(await Post("/Profile/SetProfileLanguage", "{'Language':'es'}", token))["errorCode"]);
    }

    /// <summary>
    /// The numbers are written out and not taken from the enum, so renumbering a member fails here.
    /// Clients and server compare these values on the wire.
    /// </summary>
    [Theory]
    [InlineData(BackendErrorCode.InvalidParams, 1000)]
    [InlineData(BackendErrorCode.AccountNotFound, 1001)]
    [InlineData(BackendErrorCode.AccountBanned, 1002)]
    [InlineData(BackendErrorCode.EmailAddressNotAvailable, 1006)]
    [InlineData(BackendErrorCode.InvalidReceipt, 1021)]
    [InlineData(BackendErrorCode.ReceiptAlreadyUsed, 1022)]
    [InlineData(BackendErrorCode.NameNotAvailable, 1058)]
    [InlineData(BackendErrorCode.NotAuthenticated, 1074)]
    [InlineData(BackendErrorCode.NotAuthorized, 1089)]
    [InlineData(BackendErrorCode.InternalServerError, 1110)]
    [InlineData(BackendErrorCode.InvalidEmailOrPassword, 1142)]
    [InlineData(BackendErrorCode.APIClientRequestRateLimitExceeded, 1199)]
    [InlineData(BackendErrorCode.FailedLoginAttemptRateLimitExceeded, 1356)]
    public void Both_ends_number_the_errors_as_the_published_service_does(BackendErrorCode error, int published) =>
        Assert.Equal(published, (int)error);

    /// <summary>
    /// Each request goes out with a valid ticket, so the refusal comes from the body or from whom
    /// it names. The bodies include nothing at all, a lone surrogate, an empty key beside a good
    /// one, a value as long as the largest request, and a mail address with a line break.
    /// </summary>
    [Fact]
    public async Task Bad_requests_get_the_error_answer_and_change_nothing()
    {
        var other = await LogIn("other");
        var me = await LogIn("me");
        // One key too many for a single write; the quota test below shows that ten pass.
        var elevenKeys = string.Join(',', Enumerable.Range(0, 11).Select(n => $"'k{n}':'v'"));
        (string Operation, string Body, BackendErrorCode Error)[] cases =
        [
            ("GetUserData", $"{{'PlayFabId':'{other.Id}'}}", BackendErrorCode.NotAuthorized),
            ("GetPlayerProfile", $"{{'PlayFabId':'{other.Id}'}}", BackendErrorCode.NotAuthorized),
            ("LoginWithCustomID", "{'CustomId':'nobody'}", BackendErrorCode.AccountNotFound),
            .. new (string Operation, string Body)[]
            {
                ("UpdateUserData", ""),
                ("UpdateUserData", "null"),
                ("UpdateUserData", "{}"),
                ("UpdateUserData", "{'Data':null}"),
                ("UpdateUserData", "{'Data':{'a':1}}"),
                ("UpdateUserData", "{'Data':{'a':'\\ud800'}}"),
                ("UpdateUserData", "{'Data':{'a':'b','':'c'}}"),
                ("UpdateUserData", $"{{'Data':{{{elevenKeys}}}}}"),
                ("UpdateUserData", $"{{'Data':{{'a':'{new string('x', BackendProtocol.MostRequestBytes)}'}}}}"),
                ("UpdatePlayerStatistics", "{'Statistics':[null]}"),
                ("GetLeaderboard", "{'StatisticName':'Pagadors','StartPosition':0,'MaxResultsCount':50}"),
                ("GetLeaderboard", "{'StatisticName':'PeriodCoins','StartPosition':0,'MaxResultsCount':-1}"),
                ("UpdateAvatarUrl", "{'ImageUrl':'file:///etc/passwd'}"),
                ("AddOrUpdateContactEmail", "{'EmailAddress':'a@example.com\\r\\nBcc: b@example.com'}"),
                ("AddFriend", $"{{'FriendPlayFabId':'{me.Id}'}}"),
                ("ExecuteCloudScript", "{'FunctionName':'GrantCoins'}"),
                ("LoginWithFacebook", "{'AccessToken':'','CreateAccount':true}"),
            }.Select(bad => (bad.Operation, bad.Body, BackendErrorCode.InvalidParams)),
        ];

        foreach (var (operation, body, error) in cases)
        {
            var answer = await Post($"/Client/{operation}", body, me.Ticket);
            Assert.Equal(
                (body, 400, (int)error, error.ToString()),
                (body, (int)answer["code"]!, (int?)answer["errorCode"], (string?)answer["error"]));
        }
        // Compared as whole text: the good key that was sent beside an empty one must not have
        // been stored either.
        var stored = await Post("/Client/GetUserData", "{}", me.Ticket);
        Assert.Equal("""{"code":200,"status":"OK","data":{"Data":{}}}""", stored.ToJsonString());
    }

    /// <summary>
    /// The second path names an operation that exists, but under the other service. Even with a
    /// valid ticket it gets the same answer as an invented one.
    /// </summary>
    [Theory]
    [InlineData("/Client/DropEverything")]
    [InlineData("/Profile/GetUserData")]
    public async Task An_unknown_operation_is_answered_as_an_unknown_address(string path)
    {
        var answer = await Post(path, "{}", (await LogIn("me")).Ticket);
        Assert.Equal(
            """{"code":404,"status":"NotFound","error":"NotFound","errorMessage":"There is no such operation"}""",
            answer.ToJsonString());
    }

    /// <summary>
    /// The writes run in order against one growing record, so each outcome depends on those before
    /// it. Ten values of 24 KiB make 240 KiB and fit, but another ten under new names would make
    /// 480 and are refused. Writing the same keys again is allowed because it replaces them. Null
    /// values then clear the record, which leaves room to fill it up to the number of keys.
    /// </summary>
    [Fact]
    public async Task One_player_stores_only_so_much_and_a_write_beyond_it_is_refused_whole()
    {
        var me = await LogIn("me");
        var wide = new string('x', 24 * 1024);
        (Dictionary<string, string?> Data, bool IsKept)[] writes =
        [
            (Keys("a", wide), true),
            // The flood that once filled a disk: ten more such keys under new names, again and again.
            .. Enumerable.Range(0, 5).Select(n => (Keys($"flood{n}-", wide), false)),
            (Keys("a", wide), true),
            (new() { ["a0"] = new string('y', DataOperations.MostValueBytes + 1) }, false),
            (Keys("a", null), true),
            .. Enumerable.Range(0, DataOperations.MostPlayerKeys / 10).Select(n => (Keys($"small{n}-", ""), true)),
            (Keys("more", ""), false),
        ];

        foreach (var (data, isKept) in writes)
        {
            var answer = await Post("/Client/UpdateUserData", JsonSerializer.Serialize(new { Data = data }), me.Ticket);
            Assert.Equal((data.Keys.First(), isKept ? 200 : 400), (data.Keys.First(), (int)answer["code"]!));
        }

        var stored = (await Post("/Client/GetUserData", "{}", me.Ticket))["data"]!["Data"]!.AsObject();
        // Exactly full, so the last refused write left none of its ten keys behind.
        Assert.Equal(DataOperations.MostPlayerKeys, stored.Count);
        Assert.All(stored, entry => Assert.StartsWith("small", entry.Key, StringComparison.Ordinal));

        // Makes ten keys with one value, such as a0 to a9. A null value asks for the keys to be
        // removed.
        static Dictionary<string, string?> Keys(string prefix, string? value) =>
            Enumerable.Range(0, 10).ToDictionary(n => $"{prefix}{n}", _ => value);
    }

    /// <summary>
    /// Fills the statistics to the brim in batches, then tries a new name, a known name with a new
    /// one, and a known name alone. Only the last may pass, since it adds nothing.
    /// </summary>
    [Fact]
    public async Task One_player_keeps_only_so_many_statistics_and_files_only_so_many_reports()
    {
        var (me, other) = (await LogIn("me"), await LogIn("other"));
        const int AtOnce = 25;
        // The limit must be a multiple of 25. With 90, three batches would store 75, and the next
        // new name would be accepted where the test expects a refusal.
        for (var write = 0; write < StatisticsOperations.MostPlayerStatistics / AtOnce; write++)
            Assert.Equal(200, await Update(Enumerable.Range(write * AtOnce, AtOnce)));
        Assert.Equal(
            (400, 400, 200), (await Update([StatisticsOperations.MostPlayerStatistics]), await Update([0, 1000]), await Update([0])));
        // The unknown s1000 was sent along with s0, so its absence shows that a refused write is
        // not half done. The literal s100 stays absent only while the limit is no higher than 100.
        var kept = await Post(
            "/Client/GetPlayerStatistics", JsonSerializer.Serialize(new { StatisticNames = new[] { "s0", "s100", "s1000" } }), me.Ticket);
        Assert.Equal(["s0"], kept["data"]!["Statistics"]!.AsArray().Select(entry => (string?)entry!["StatisticName"]));

        var report = JsonSerializer.Serialize(new { ReporteeId = other.Id, Comment = new string('c', 2000) });
        List<int> answers = [];
        // The bound is inclusive, so one report more than allowed is sent, and only that last one
        // must fail.
        for (var filed = 0; filed <= FriendOperations.MostReportsByPlayer; filed++)
            answers.Add((int)(await Post("/Client/ReportPlayer", report, me.Ticket))["code"]!);
        Assert.Equal([.. Enumerable.Repeat(200, FriendOperations.MostReportsByPlayer), 400], answers);

        async Task<int> Update(IEnumerable<int> names)
        {
            var statistics = names.Select(n => new { StatisticName = $"s{n}", Value = 1 });
            var body = JsonSerializer.Serialize(new { Statistics = statistics });
            return (int)(await Post("/Client/UpdatePlayerStatistics", body, me.Ticket))["code"]!;
        }
    }

    /// <summary>
    /// Makes one account more than may be followed, so that the last one meets the limit.
    /// </summary>
    [Fact]
    public async Task One_player_follows_only_so_many_friends_and_adding_one_again_is_no_new_one()
    {
        var me = await LogIn("me");
        var others = new List<string>();
        for (var other = 0; other <= FriendOperations.MostFriendsByPlayer; other++)
            others.Add((await LogIn($"other {other}")).Id);

        List<int> answers = [];
        // The first friend is sent twice in a row. With a limit of 3 that makes five requests: the
        // repeat and three friends' first requests pass, four in all, and the fourth friend is
        // refused.
        foreach (var other in others.Prepend(others[0]))
            answers.Add((int)(await Post("/Client/AddFriend", $"{{'FriendPlayFabId':'{other}'}}", me.Ticket))["code"]!);
        Assert.Equal([.. Enumerable.Repeat(200, FriendOperations.MostFriendsByPlayer + 1), 400], answers);
        // Following someone already on the list still succeeds when the list is full.
        Assert.Equal(200, (int)(await Post("/Client/AddFriend", $"{{'FriendPlayFabId':'{others[0]}'}}", me.Ticket))["code"]!);
        var friends = (await Post("/Client/GetFriendsList", "{}", me.Ticket))["data"]!["Friends"]!.AsArray();
        Assert.Equal(FriendOperations.MostFriendsByPlayer, friends.Count);
    }

    /// <summary>
    /// Measures a deliberately heavy record: 100 rooms, 1000 followed players and a very long
    /// picture address. If the game's record grows, this fails while there is still room to spare.
    /// </summary>
    [Fact]
    public async Task The_largest_record_that_the_game_writes_is_well_inside_the_bounds()
    {
        var me = await LogIn("me");
        var record = SamplePlayers.Veteran(rooms: 100);
        record.friendsFollowing = [.. Enumerable.Range(0, 1000).Select(n => $"{n:X16}")];
        record.fbPicture = "https://example.com/" + new string('p', 2000);
        var form = record.ToDictionaryJSON();
        // Counts bytes and not characters, as a letter beyond ASCII takes more than one in UTF-8.
        var sizes = form.Select(entry => Encoding.UTF8.GetByteCount(entry.Key + entry.Value)).ToList();

        // The largest entry must fit twice into the bound for one value, and the whole record four
        // times into the bound for a player.
        Assert.InRange(sizes.Max() * 2, 0, DataOperations.MostValueBytes);
        Assert.InRange(sizes.Sum() * 4, 0, DataOperations.MostPlayerBytes);
        var data = new UpdateUserDataRequest(form.ToDictionary(entry => entry.Key, string? (entry) => entry.Value));
        Assert.Equal(200, (int)(await Post("/Client/UpdateUserData", JsonSerializer.Serialize(data), me.Ticket))["code"]!);
    }

    /// <summary>
    /// A null in Kept means that the name is refused. Spaces at the ends are trimmed and a
    /// combining accent is composed with its letter, but hidden, control or blank characters are
    /// refused and not stripped. The blank braille pattern fails, while patterns with dots pass.
    /// </summary>
    [Fact]
    public async Task A_display_name_is_trimmed_and_composed_and_shows_nothing_hidden_or_blank()
    {
        var (me, other) = (await LogIn("me"), await LogIn("other"));
        (string Sent, string? Kept)[] names =
        [
            ("  Zoe\u0301||1A2B \t", "Zoé||1A2B"),
            ("   \u3000 ", null),
            ("Zoé||1A2B\u200B", null),
            ("\u202EZoé||1A2B", null),
            ("Zo\u2066é||1A2B", null),
            ("Zo\u200Dé||1A2B", null),
            ("Zoé\u0007||1A2B", null),
            ("Zoé\n||1A2B", null),
            ("\u3164\u3164\u3164", null),
            ("\u2800\u2800\u2800", null),
            ("\u115F\u1160\uFFA0", null),
            ("\u0301\u0308\u0327", null),
            ("Zoé\u3164||1A2B", null),
            ("Zoé \u0301||1A2B", null),
            ("\u2801\u2802\u2803", "\u2801\u2802\u2803"),
            ("Zoé||1A2B", "Zoé||1A2B"),
        ];

        foreach (var (sent, kept) in names)
        {
            var answer = await SetName(sent, me.Ticket);
            Assert.Equal(
                (sent, kept ?? nameof(BackendErrorCode.InvalidParams)),
                (sent, (string?)(kept is null ? answer["error"] : answer["data"]!["DisplayName"])));
        }
        // The last case above gave the plain name back to the first player. Without it the name
        // would be free here and the other player could take it.
        foreach (var alike in new[] { "Zoé||1A2B", "zoé||1a2b", "ZOÉ||1A2B", "ZOE\u0301||1A2B" })
        {
            var taken = await SetName(alike, other.Ticket);
            Assert.Equal((alike, nameof(BackendErrorCode.NameNotAvailable)), (alike, (string?)taken["error"]));
        }
        // Greek has two small sigmas for one capital, so lower-casing letter by letter would not
        // make these two names equal.
        var (greek, capitals) = ("Σίσυφος||1A2B", "ΣΊΣΥΦΟΣ||1A2B");
        Assert.Equal(greek, (string?)(await SetName(greek, me.Ticket))["data"]!["DisplayName"]);
        Assert.Equal(nameof(BackendErrorCode.NameNotAvailable), (string?)(await SetName(capitals, other.Ticket))["error"]);
    }

    /// <summary>
    /// Builds a data file in which two players already hold names that the server now counts as the
    /// same, then checks what a start makes of it: nobody is renamed, and the name stays taken as
    /// long as either of them holds it.
    /// </summary>
    [Fact]
    public async Task Names_kept_from_before_they_were_compared_in_every_case_stay_and_hold_their_place()
    {
        var (ann, bob, cy, dan) = (await LogIn("ann"), await LogIn("bob"), await LogIn("cy"), await LogIn("dan"));
        await SetName("José||1A2B", ann.Ticket);
        await SetName("Ærø||3C4D", bob.Ticket);
        // The server is stopped while the file is changed directly, and the later start has to
        // bring the table up to date.
        _server.Stop();
        // A file of an earlier server: no case-folded names, and two that differ only by a capital beyond ASCII.
        using (var earlier = new Database(_server.DataFolder))
        {
            // Written past the server, which would refuse this name to cy while ann holds its
            // like.
            earlier.Execute($"""
                DROP INDEX players_by_name_key;
                ALTER TABLE players DROP COLUMN name_key;
                UPDATE players SET display_name = 'JOSÉ||1A2B' WHERE id = {cy.Id};
                """);
        }
        _server.Start();

        // The folded form of bob's name was dropped with its column, so this refusal shows that
        // the start worked it out again.
        Assert.Equal(nameof(BackendErrorCode.NameNotAvailable), (string?)(await SetName("ærø||3c4d", dan.Ticket))["error"]);
        Assert.Equal(["José||1A2B", "Ærø||3C4D", "JOSÉ||1A2B"], await Task.WhenAll(NameOf(ann), NameOf(bob), NameOf(cy)));
        // Once the older name goes, the one that folds like it holds its place, until it goes too.
        var eve = await LogIn("eve");
        Assert.Equal(200, (int)(await SetName("Ann||7A8B", ann.Ticket))["code"]!);
        Assert.Equal(nameof(BackendErrorCode.NameNotAvailable), (string?)(await SetName("josé||1a2b", eve.Ticket))["error"]);
        Assert.Equal(200, (int)(await SetName("Cy||5E6F", cy.Ticket))["code"]!);
        Assert.Equal(200, (int)(await SetName("josé||1a2b", eve.Ticket))["code"]!);

        // Asks with the player's own ticket, because the profile of another player is refused.
        async Task<string?> NameOf((string Id, string Ticket, string EntityToken, DateTimeOffset EntityTokenExpires) player)
        {
            var body = $"{{'PlayFabId':'{player.Id}','ProfileConstraints':{{'ShowDisplayName':true}}}}";
            return (string?)(await Post("/Client/GetPlayerProfile", body, player.Ticket))["data"]!["PlayerProfile"]!["DisplayName"];
        }
    }

    /// <summary>
    /// Three ways for a link to die: a newer address replaces the one it was sent for, its path is
    /// changed to another purpose, or its lifetime runs out. A fresh link to the same address then
    /// works, so the address itself was not spoilt.
    /// </summary>
    [Fact]
    public async Task A_link_dies_with_time_or_with_its_address_and_serves_one_purpose()
    {
        var me = await LogIn("me");
        var first = await VerificationLink("first@example.com");
        var second = await VerificationLink("second@example.com");
        Assert.False(TestServer.Open(first));
        Assert.False(TestServer.Open(second.Replace("verify", "recover"), "a new password"));

        _clock.Advance(TokenPurpose.Verification.Lifetime);
        Assert.False(TestServer.Open(second));
        Assert.True(TestServer.Open(await VerificationLink("second@example.com")));

        async Task<string> VerificationLink(string address)
        {
            // Asking mails a link, and taking the links empties the box, so Single holds again
            // when the same address is asked for twice.
            await Post("/Client/AddOrUpdateContactEmail", $"{{'EmailAddress':'{address}'}}", me.Ticket);
            return _server.TakeMailedLinks(address).Single();
        }
    }

    /// <summary>
    /// Logs one guest in five times more than credentials may live. With a limit of 3, eight logins
    /// would leave the first five dead and the last three working.
    /// </summary>
    [Fact]
    public async Task A_guest_who_logs_in_again_and_again_holds_only_the_newest_tickets_and_entity_tokens()
    {
        const int Superseded = 5;
        List<(string Ticket, string EntityToken)> logins = [];
        for (var login = 0; login < TokenPurpose.Session.MostLive + Superseded; login++)
        {
            var guest = await LogIn("guest");
            logins.Add((guest.Ticket, guest.EntityToken));
        }

        // Checked only after all the logins, because each login can end an older credential.
        // Ticket and entity token must live and die together.
        List<(bool, bool)> works = [];
        foreach (var (ticket, entityToken) in logins)
        {
            var data = await Post("/Client/GetUserData", "{}", ticket);
            var language = await Post("/Profile/SetProfileLanguage", "{'Language':'es'}", entityToken);
            works.Add(((int)data["code"]! == 200, (int)language["code"]! == 200));
        }
        Assert.Equal(
            [.. Enumerable.Repeat((false, false), Superseded), .. Enumerable.Repeat((true, true), TokenPurpose.Session.MostLive)],
            works);
    }

    /// <summary>
    /// Follows one address through both kinds of mail. Verification links stay valid beside each
    /// other, while of the recovery links just one may work.
    /// </summary>
    [Fact]
    public async Task Mail_goes_to_one_address_only_so_often_and_only_the_newest_recovery_link_works()
    {
        const string Address = "ada@example.com";
        var ada = (string)(await Post("/Client/RegisterPlayFabUser", $"{{'Email':'{Address}','Password':'long enough'}}"))
            ["data"]!["SessionTicket"]!;
        // As at the game's sign-up: one mail when it sets the address, one more a second later as it signs in.
        List<string> verification = [];
        for (var ask = 0; ask < 2; ask++)
        {
            await Post("/Client/AddOrUpdateContactEmail", $"{{'EmailAddress':'{Address}'}}", ada);
            verification.Add(Assert.Single(_server.TakeMailedLinks(Address)));
            _clock.Advance(TimeSpan.FromSeconds(1));
        }

        // Each request is answered with 200, though far fewer mails go out, so the answer does not
        // tell that the limit was reached.
        for (var ask = 0; ask < 50; ask++)
            Assert.Equal(200, (int)(await Post("/Client/SendAccountRecoveryEmail", $"{{'Email':'{Address}'}}"))["code"]!);
        var recovery = _server.TakeMailedLinks(Address);
        // The full number arrives although two verification mails went to this address just
        // before, so those do not use up the allowance.
        Assert.Equal(AccountMail.MostMails, recovery.Count);
        // The predicate opens each link in turn, and exactly one of them may succeed.
        Assert.Single(recovery, link => TestServer.Open(link));

        // Once the window has passed, mail flows again, and the older links stay dead.
        _clock.Advance(AccountMail.Window);
        await Post("/Client/SendAccountRecoveryEmail", $"{{'Email':'{Address}'}}");
        Assert.True(TestServer.Open(Assert.Single(_server.TakeMailedLinks(Address))));
        Assert.DoesNotContain(recovery, link => TestServer.Open(link));
        // The newer link first, as a mail program lists it, and then the older one: both confirm.
        verification.Reverse();
        Assert.Equal([true, true], verification.ConvertAll(link => TestServer.Open(link)));
    }

    /// <summary>
    /// Thirty accounts send the same receipt and key at the same time. One must win and 29 must be
    /// told that the receipt is used, whichever request comes first.
    /// </summary>
    [Fact]
    public async Task A_receipt_and_its_redemption_key_serve_only_the_account_that_redeemed_it_first()
    {
        var accounts = await Task.WhenAll(Enumerable.Range(0, 30).Select(n => LogIn($"buyer{n}")));
        using var checkout = await _http.PostAsync(_server.Address + SandboxCheckout.Path + "coins.500", null);
        var receipt = JsonSerializer.Deserialize<PayloadGooglePlay>(await checkout.Content.ReadAsStringAsync())!;
        var body = JsonSerializer.Serialize(
            new ValidateGooglePlayPurchaseRequest(receipt.json, receipt.signature, "USD", 99, RedemptionKey: "one key"));

        var answers = await Task.WhenAll(accounts.Select(account => Validate(account.Ticket)));
        // WhenAll keeps the order of its tasks, so Zip pairs each account with its own answer.
        var redeemer = Assert.Single(accounts.Zip(answers), pair => pair.Second == 200).First;
        var other = accounts.First(account => account != redeemer);

        Assert.Equal(29, answers.Count(code => code == (int)BackendErrorCode.ReceiptAlreadyUsed));
        // The winner may send the receipt again and still gets 200, so a client that lost the
        // answer can repeat it. The others stay refused.
        Assert.Equal(
            (200, (int)BackendErrorCode.ReceiptAlreadyUsed), (await Validate(redeemer.Ticket), await Validate(other.Ticket)));

        async Task<int> Validate(string ticket)
        {
            // The body holds no single quote for the helper to turn.
            var answer = await Post("/Client/ValidateGooglePlayPurchase", body, ticket);
            return (int?)answer["errorCode"] ?? (int)answer["code"]!;
        }
    }

    /// <summary>
    /// D starts a day and W a week, which runs from Monday: late on Sunday the start is still six
    /// days back, and a minute later it is the new day. A small w counts as no week and falls to
    /// the month, as null does.
    /// </summary>
    [Theory]
    [InlineData("D", "2026-03-11 23:59", "2026-03-11")]
    [InlineData("W", "2026-03-15 23:59", "2026-03-09")]
    [InlineData("W", "2026-03-16 00:00", "2026-03-16")]
    [InlineData("w", "2026-03-31 12:00", "2026-03-01")]
    [InlineData(null, "2026-03-01 00:00", "2026-03-01")]
    public void A_period_starts_at_midnight(string? code, string moment, string start)
    {
        Assert.Equal(Utc(start), new StatisticsPeriod(code).StartOf(Utc(moment)));

        // The text has no zone. Reading it as UTC keeps the result the same on machines in other
        // time zones.
        static DateTimeOffset Utc(string text) =>
            DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
    }

    /// <summary>
    /// Exit code 2 stands for arguments that cannot be used, and 1 for a usable address that is
    /// already taken.
    /// </summary>
    [Theory]
    [InlineData("--colour", 2)]
    [InlineData("--urls", 2)]
    [InlineData("--urls nowhere", 2)]
    [InlineData("--urls http://127.0.0.1:99999", 2)]
    [InlineData("--public-url nowhere", 2)]
    [InlineData("--urls http://0.0.0.0:47599", 2)]
    [InlineData("--urls http://*:47599", 2)]
    [InlineData("--urls http://+:47599", 2)]
    [InlineData("--urls http://[::]:47599", 2)]
    [InlineData("--urls http://bingo.example:0", 2)]
    [InlineData("ban", 2)]
    [InlineData("--urls TAKEN", 1)]
    public async Task A_command_line_that_cannot_work_gets_one_line(string arguments, int exitCode)
    {
        // If a bad line were accepted, the server would start and run on. The token ends it after
        // 30 seconds, so the test fails instead of hanging.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var errors = new StringWriter();
        // TAKEN becomes the address of the server that this test already runs. The line is then
        // split at spaces, as a shell would do.
        string[] line = ["--data-dir", _server.DataFolder, .. arguments.Replace("TAKEN", _server.Address).Split(' ')];

        Assert.Equal(exitCode, await new ServerCommand(TextWriter.Null, errors).RunAsync(line, patience.Token));
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Starts a second server by its command line under a host name, and checks that the game
    /// document gives players that name, even when it is fetched by another address.
    /// </summary>
    [Fact]
    public async Task A_host_name_first_in_the_urls_is_where_the_game_document_sends_the_players()
    {
        int port;
        // Port 0 lets the system choose a free port. The listener is closed at the end of the
        // block, so the server can bind the number it found.
        using (var free = new TcpListener(IPAddress.Loopback, 0))
        {
            free.Start();
            port = ((IPEndPoint)free.LocalEndpoint).Port;
        }
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var said = new StringWriter();
        var output = TextWriter.Synchronized(said);
        // A folder of its own below the test's data, apart from the files of the server that is
        // already running.
        string[] line = ["--urls", $"http://bingo.example:{port}", "--data-dir", Path.Combine(_server.DataFolder, "named")];
        var serving = Task.Run(() => new ServerCommand(output, TextWriter.Null).RunAsync(line, stop.Token));
        // Also ends when the command returns early, or a failed start would be polled for ever.
        // The assertion after the loop then reports it.
        while (!said.ToString().Contains("Listening", StringComparison.Ordinal) && !serving.IsCompleted)
            await Task.Delay(50);
        Assert.False(serving.IsCompleted);

        // Fetched over loopback, since the made-up host name need not resolve.
        var document = JsonNode.Parse(await _http.GetStringAsync($"http://127.0.0.1:{port}/kavubingo/INFO/GameInfo_v130.json"))!;
        await stop.CancelAsync();
        Assert.Equal($"http://bingo.example:{port}/mps01/", (string?)document["Servers"]![0]!["serverAddress"]);
        // Stopping by the token counts as a normal end and not as an error.
        Assert.Equal(0, await serving);
    }

    /// <summary>
    /// Creates the account at the first call and finds it again later, so the same name twice gives
    /// two logins of one player.
    /// </summary>
    private async Task<(string Id, string Ticket, string EntityToken, DateTimeOffset EntityTokenExpires)> LogIn(string guest)
    {
        var data = (await Post("/Client/LoginWithCustomID", $"{{'CustomId':'{guest}','CreateAccount':true}}"))["data"]!;
        var entity = data["EntityToken"]!;
        return ((string)data["PlayFabId"]!, (string)data["SessionTicket"]!, (string)entity["EntityToken"]!,
            entity["TokenExpiration"]!.GetValue<DateTimeOffset>());
    }

    /// <summary>
    /// Serialized and not written by hand, so control characters in a name arrive escaped in valid
    /// JSON.
    /// </summary>
    private Task<JsonNode> SetName(string name, string ticket) =>
        Post("/Client/UpdateUserTitleDisplayName", JsonSerializer.Serialize(new { DisplayName = name }), ticket);

    private async Task<JsonNode> Register() =>
        (await Post("/Client/RegisterPlayFabUser", "{'Email':'ada@example.com','Password':'a password'}"))["data"]!;

    /// <param name="body">JSON, with single quotes for double ones.</param>
    /// <param name="credential">The session ticket, or in the profile service the entity token.</param>
    private async Task<JsonNode> Post(string path, string body, string? credential = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _server.Address + path);
        // Turns each single quote into a double one, which keeps the bodies above readable. A
        // value with an apostrophe would come out as broken JSON.
        request.Content = new StringContent(body.Replace('\'', '"'));
        // An oversized body is refused unread; sending it anyway would race with the closing of the connection.
        request.Headers.ExpectContinue = true;
        if (credential is not null)
        {
            // The two services read different headers, so the path decides which one carries the
            // credential. Passing the wrong kind of token is left possible on purpose, for the
            // tests that need it refused.
            var profile = path.StartsWith("/Profile/", StringComparison.Ordinal);
            request.Headers.Add(profile ? "X-EntityToken" : "X-Authorization", credential);
        }
        using var response = await _http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        // Holds for each call, errors included: the code in the body has to repeat the HTTP
        // status.
        Assert.Equal((int)response.StatusCode, (int)answer["code"]!);
        return answer;
    }
}
