/*
 * Checks what several clients of one server learn about each other, and what a client keeps
 * between answers. Tests get their players through Join, which opens a game, logs it in as a guest
 * and puts its coins on the boards. The static controllers act for the game that was created or
 * entered last, so a query on an earlier game has to go through Answers, which enters that game,
 * collects the callbacks and settles it. A query may call back twice, first with the remembered
 * answer and then with the server's, so the tests compare whole lists of answers. Time moves on a
 * fake clock, which gives equal scores a definite order and starts new ranking periods.
 */
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;
using static Bingo.Game.BackendController;

namespace Bingo.Tests;

/// <summary>What players see of each other: names, avatars, leaderboards and friends.</summary>
public sealed class CommunityTests : IDisposable
{
    /// <summary>
    /// Starts at the Now of a default TestSetup and stands still until a test or Join advances it.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new TestSetup().Now);
    private readonly TestServer _server;
    /// <summary>
    /// Holds the games that Dispose has to close; a test that makes its own game adds it here too.
    /// </summary>
    private readonly List<TestGame> _games = [];

    public CommunityTests() => _server = new TestServer(_clock);

    private static Player Me => PlayerController.Instance.Player;

    public void Dispose()
    {
        // The games go first because they are clients of the server.
        _games.ForEach(game => game.Dispose());
        _server.Dispose();
    }

    /// <summary>
    /// Ann and Cy both have 300, and Ann's value is one second older because Join moves the clock,
    /// so she ranks ahead. Positions count from zero: Bob 0, Ann 1, Cy 2.
    /// </summary>
    [Fact]
    public void Boards_rank_the_group_the_room_and_the_friends()
    {
        var ann = Join("Ann", coins: 300, room: 1);
        Join("Bob", coins: 500, room: 0);
        var cy = Join("Cy", coins: 300, room: 0);
        // Cy joined last, so this request goes out in his name and makes Ann his friend.
        AddFriend(ann.Id, null);

        // Single also demands that there is one answer: nothing was remembered from an earlier
        // query.
        var top = Answers<List<LeaderboardRecord>>(cy.Game, got => GetLeaderboardCoins(got.Invoke)).Single();
        Assert.Equal(["0 Bob 500", "1 Ann 300", "2 Cy 300"], top.Select(Line));
        // A display name is the player's name, two bars and the first four characters of the
        // account id; Line cuts it at the first bar.
        Assert.Equal($"Ann||{ann.Id[..4]}", top[1].DisplayName);
        Assert.Matches($@"^{_server.Address}/kavubingo/img/avatars/avatar\d\d\.png$", top[1].Profile?.AvatarUrl);

        // The friends' board holds the player himself beside his friends, and Bob is missing
        // although he leads the group.
        Assert.Equal(["0 Ann 300, 1 Cy 300"], Boards(cy.Game, got => GetFriendLeaderboardCoins(got.Invoke)));
        Assert.Equal(["0 Bob 500, 1 Cy 300"], Boards(cy.Game, got => GetLeaderboardRoom(0, got.Invoke)));
        Assert.Equal(["0 Ann 300"], Boards(cy.Game, got => GetLeaderboardRoom(1, got.Invoke)));
        // A room in which nobody scored gives one answer with an empty board, not silence.
        Assert.Equal([""], Boards(cy.Game, got => GetLeaderboardRoom(2, got.Invoke)));

        Assert.Equal(["1 Cy 300"], Entries(cy.Game, got => GetFriendLeaderboardPosition(got.Invoke)));
        Assert.Equal(["1 Cy 300"], Entries(cy.Game, got => GetRoomLeaderboardPosition(0, got.Invoke)));
        // Cy has no value in room 1, so the entry callback stays silent.
        Assert.Empty(Entries(cy.Game, got => GetRoomLeaderboardPosition(1, got.Invoke)));
        // The friend and room queries above left the position at 0. The group query below sets it,
        // counted from one: entry position 2 becomes 3.
        Assert.Equal(0, leaderboardPosition);
        Assert.Equal(["2 Cy 300"], Entries(cy.Game, got => GetLeaderboardPosition(got.Invoke)));
        Assert.Equal(3, leaderboardPosition);
    }

    /// <summary>
    /// The first query has nothing to repeat and answers once. Later ones first hand over the
    /// previous answer and then the fresh one, which is remembered in turn.
    /// </summary>
    [Fact]
    public void The_last_answer_comes_first_and_a_new_period_starts_afresh()
    {
        var (game, _) = Join("Ann", coins: 300);
        Assert.Equal(["0 Ann 300"], Boards(game, got => GetLeaderboardCoins(got.Invoke)));

        // 32 days bring a new period, whose board is empty. The old board still comes first,
        // followed by the empty one.
        _clock.Advance(TimeSpan.FromDays(32));
        Assert.Equal(["0 Ann 300", ""], Boards(game, got => GetLeaderboardCoins(got.Invoke)));

        // Puts 300 on the new period's board. The remembered answer is by now the empty board, so
        // that one comes first.
        UpdateUserStatisticsCoins(0, 300, 0, -1);
        Assert.Equal(["", "0 Ann 300"], Boards(game, got => GetLeaderboardCoins(got.Invoke)));

        // Without a server the remembered board is the one answer, and no second callback follows.
        _server.Stop();
        Assert.Equal(["0 Ann 300"], Boards(game, got => GetLeaderboardCoins(got.Invoke)));
    }

    [Fact]
    public void An_own_entry_that_is_gone_leaves_the_last_one_and_the_position()
    {
        var (game, _) = Join("Ann", coins: 300);
        var unranked = 0;
        // Each query takes a second callback for the case that the answer holds no entry of the
        // player.
        Action<Action<LeaderboardRecord>>[] queries =
        [
            got => GetLeaderboardPosition(got.Invoke, () => unranked++),
            got => GetFriendLeaderboardPosition(got.Invoke, () => unranked++),
            got => GetRoomLeaderboardPosition(0, got.Invoke, () => unranked++),
        ];
        // This round fills what each query remembers; the rounds below depend on it.
        Assert.All(queries, query => Assert.Equal(["0 Ann 300"], Entries(game, query)));

        // A new period: the player has no value on the boards yet, so the answers hold no entry.
        _clock.Advance(TimeSpan.FromDays(32));
        // Asking twice shows that an answer without an entry does not wipe the remembered one.
        // Three queries in two rounds make six calls of the second callback, and the position
        // stays at 1 from the first round.
        foreach (var query in (Action<Action<LeaderboardRecord>>[])[.. queries, .. queries])
            Assert.Equal(["0 Ann 300"], Entries(game, query));
        Assert.Equal((6, 1), (unranked, leaderboardPosition));
    }

    [Fact]
    public void A_failed_group_board_is_logged_with_its_details_the_others_on_one_line()
    {
        var (game, _) = Join("Ann");
        var refusal = new BackendError(
            BackendErrorCode.InvalidParams, "Invalid input parameters", """{"StatisticName":["No such"]}""");
        // The tap puts itself into the game's traffic, so no reference is needed. A null from
        // Intercept lets a request through; an error is given back as the server's answer.
        _ = new BackendTap(game) { Intercept = request => request is GetLeaderboardRequest ? refusal : null };

        Assert.Empty(Boards(game, got => GetLeaderboardCoins(got.Invoke)));
        Assert.Empty(Boards(game, got => GetLeaderboardRoom(0, got.Invoke)));

        // The group board logs the code and message with a line break between them, then the
        // details as an entry of their own. The room board logs one line and leaves the details
        // out.
        Assert.Equal(
            [
                "[PLAYFAB] GetLeaderboardCoins error: InvalidParams\nInvalid input parameters",
                """[PLAYFAB] GetLeaderboardCoins error: {"StatisticName":["No such"]}""",
                "[PLAYFAB] GetLeaderboard Room error: InvalidParams Invalid input parameters",
            ],
            game.LogLines.Where(line => line.Contains(" error: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The client has no name of its own for error number 1999, so the log shows the text that the
    /// service sent in its error field.
    /// </summary>
    [Fact]
    public void A_failure_with_a_number_that_the_client_does_not_name_is_logged_under_the_services_name()
    {
        using var site = new CannedSite();
        var game = new TestGame(new TestSetup { Server = site.Address });
        _games.Add(game);
        var token = """{"EntityToken":"e","Entity":{"Id":"AB12","Type":"title_player_account"}}""";
        // With three dollar signs a value goes in triple braces, so the single and double braces
        // of the JSON stay as they are. The login also sets the profile's language, hence the
        // second canned reply.
        site.Put("/Client/LoginWithCustomID",
            $$$"""{"code":200,"status":"OK","data":{"PlayFabId":"AB12","SessionTicket":"t","EntityToken":{{{token}}}}}""");
        site.Put("/Profile/SetProfileLanguage", """{"code":200,"status":"OK","data":{}}""");
        site.Put("/Client/GetLeaderboard", """
            {"code":400,"status":"BadRequest","error":"SomeRuleOfTheService","errorCode":1999,"errorMessage":"Not now"}
            """);
        game.LogInAsGuest();

        Assert.Empty(Boards(game, got => GetLeaderboardCoins(got.Invoke)));
        Assert.Empty(Boards(game, got => GetLeaderboardRoom(0, got.Invoke)));

        // The second entry ends after the colon because this reply carries no details.
        Assert.Equal(
            [
                "[PLAYFAB] GetLeaderboardCoins error: SomeRuleOfTheService\nNot now",
                "[PLAYFAB] GetLeaderboardCoins error: ",
                "[PLAYFAB] GetLeaderboard Room error: SomeRuleOfTheService Not now",
            ],
            game.LogLines.Where(line => line.StartsWith("[PLAYFAB] GetLeaderboard", StringComparison.Ordinal)));
    }

    [Fact]
    public void Friends_are_added_listed_and_removed()
    {
        var ann = Join("Ann");
        var bob = Join("Bob");
        // Bob is the current player here: IsFriend is true for his own id and false for Ann's
        // before he adds her.
        Assert.True(IsFriend(bob.Id) && !IsFriend(ann.Id));

        // An unknown id gets no success callback and leaves FriendsChanged alone.
        Assert.Empty(Answers<bool>(bob.Game, got => AddFriend("NOBODY", () => got(true))));
        Assert.False(FriendsChanged);
        Assert.Single(Answers<bool>(bob.Game, got => AddFriend(ann.Id, () => got(true))));
        Assert.True(FriendsChanged && IsFriend(ann.Id));

        // The restart shows that the friendship outlives the server process. It runs one way: Bob
        // lists Ann, while her own list stays empty.
        _server.Restart();
        Assert.Equal([""], Friends(ann.Game));
        Assert.Equal([$"Ann||{ann.Id[..4]}"], Friends(bob.Game));
        Assert.Equal([ann.Id], GetFriendIds());

        // Cleared by hand, so that the removal has to raise the flag again by itself.
        FriendsChanged = false;
        RemoveFriend(ann.Id);
        bob.Game.Settle();
        Assert.True(FriendsChanged && !IsFriend(ann.Id));
        // The list as it was before the removal comes first, then the server's empty one.
        Assert.Equal([$"Ann||{ann.Id[..4]}", ""], Friends(bob.Game));
    }

    [Fact]
    public void Nothing_of_an_account_reaches_the_next()
    {
        var ann = Join("Ann");
        var (game, _) = Join("Bob", coins: 500);
        AddFriend(ann.Id, null);
        Friends(game);
        Entries(game, got => GetLeaderboardPosition(got.Invoke));
        // Kept so that the next account gets the same avatar number as Bob's.
        var avatar = Me.avatar;

        // These two are answered after the logout.
        GetLeaderboardPosition(null);
        GetFriendsList(null);
        game.Attempt(Logout);
        Assert.Equal((null, 0, false), (PlayFabId, leaderboardPosition, IsFriend(ann.Id)));
        // Logged out, the query gives no answer at all, not even the remembered list.
        Assert.Empty(Friends(game));

        var tap = new BackendTap(game);
        (Me.playerName, Me.avatar) = ("Cy", avatar);
        game.Attempt((done, failed) => LoginWithFacebook("token", done, failed));
        // The number equals the one last sent for Bob, yet it is uploaded: what was sent for one
        // account does not count for the next.
        Assert.Single(tap.Take<UpdateAvatarUrlRequest>());
        // A single empty answer shows that Bob's list was not remembered for Cy.
        Assert.Equal([""], Friends(game));
        Assert.Equal(["2 Cy 0"], Entries(game, got => GetLeaderboardPosition(got.Invoke)));
    }

    /// <summary>
    /// A display name has at most 25 characters. Of the 21 letters, 19 stay beside the 6 of
    /// "||ABCD" and 17 beside the 8 of "||ABCDEF". The clover takes two chars, the 19th and 20th;
    /// cutting after 19 would split it, so it goes as a whole and 18 letters remain.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann||ABCD", "Ann||ABCDEF")]
    [InlineData("abcdefghijklmnopqrstu", "abcdefghijklmnopqrs||ABCD", "abcdefghijklmnopq||ABCDEF")]
    [InlineData("abcdefghijklmnopqr🍀", "abcdefghijklmnopqr||ABCD", "abcdefghijklmnopq||ABCDEF")]
    public void A_taken_display_name_is_tried_once_more_with_a_longer_id(string name, string first, string second)
    {
        // Three players want the same name with the same id. The first gets the short form, the
        // second finds it taken and gets the long one, and the third finds both taken and stops
        // after two attempts.
        string[][] attempts = [[first], [first, second], [first, second]];
        foreach (var expected in attempts)
        {
            var (game, _) = Join("Somebody");
            var tap = new BackendTap(game);
            (Me.playerName, Me.playerId) = (name, "ABCDEF012345");
            game.Attempt((done, _) => UpdateUserDisplayName(done));
            Assert.Equal(expected, tap.Take<UpdateUserTitleDisplayNameRequest>().Select(request => request.DisplayName));
        }
    }

    [Fact]
    public void The_avatar_is_sent_when_its_number_changes()
    {
        var tap = new BackendTap(Join("Ann").Game);
        // A repeated number is not sent again, so five calls give three uploads. Number 0 stands
        // for the given picture address; other numbers become a file name with two digits, 7
        // giving avatar07.png.
        foreach (var avatar in (int[])[31, 7, 7, 0, 0])
            UpdateAvatarUrl("https://example.com/me.png", avatar);

        Assert.Equal(
            ["avatar31.png", "avatar07.png", "me.png"],
            tap.Take<UpdateAvatarUrlRequest>().Select(request => Path.GetFileName(request.ImageUrl)));
    }

    [Fact]
    public void The_last_known_location_wins_and_a_failure_gives_the_default()
    {
        var (game, _) = Join("Ann");
        // The list is searched from its end for a location that can be understood. The last one
        // has no continent and an unknown country, so the one before it, EU and ES, wins.
        var profile = new PlayerProfile("", Locations: [new("AS", "JP"), new("EU", "ES"), new(null, "??")]);
        var tap = new BackendTap(game) { Intercept = _ => new PlayerProfileResult(profile) };
        GetUserContinentAndCountry();
        game.Settle();
        Assert.Equal((ContinentCode.EU, CountryCode.ES), (userContinentCode, userCountryCode));

        // The failure replaces the location found above with the default instead of keeping it.
        tap.Intercept = _ => BackendTap.Outage;
        GetUserContinentAndCountry();
        game.Settle();
        Assert.Equal((ContinentCode.NA, CountryCode.US), (userContinentCode, userCountryCode));
    }

    [Fact]
    public void Deletions_and_reports_tell_whether_they_worked()
    {
        var ann = Join("Ann");
        var (game, _) = Join("Bob");
        // IsScheduledForDeletion calls its first callback when nothing is scheduled, so the two
        // are swapped here to make true mean scheduled.
        Assert.False(Worked((yes, no) => IsScheduledForDeletion(no, yes)));
        Assert.True(Worked(ScheduleUserDeletion));
        Assert.True(Worked((yes, no) => IsScheduledForDeletion(no, yes)));
        Assert.True(Worked(CancelUserDeletion));
        Assert.False(Worked((yes, no) => IsScheduledForDeletion(no, yes)));
        Assert.True(Worked((yes, no) => ReportPlayer(ann.Id, "", yes.Invoke, no.Invoke)));

        // Without a login both operations still call back with a failure instead of leaving the
        // caller waiting.
        game.Attempt(Logout);
        Assert.False(Worked(ScheduleUserDeletion));
        Assert.False(Worked((yes, no) => ReportPlayer(ann.Id, "Rude", yes.Invoke, no.Invoke)));

        // Single fails the test when an operation calls neither callback, or both.
        bool Worked(Action<Action, Action> operation) =>
            Answers<bool>(game, got => operation(() => got(true), () => got(false))).Single();
    }

    /// <summary>
    /// Enters the game so that the static controllers act for it, then settles it so that the
    /// callbacks have run before the list is returned. No callback gives an empty list; a
    /// remembered and a fresh answer give two items in that order.
    /// </summary>
    private static List<T> Answers<T>(TestGame game, Action<Action<T>> query)
    {
        List<T> answers = [];
        game.Enter();
        query(answers.Add);
        game.Settle();
        return answers;
    }

    private static string Line(LeaderboardRecord entry) =>
        $"{entry.Position} {entry.DisplayName?.Split('|')[0]} {entry.StatValue}";

    /// <summary>
    /// One string for each answer. An answer with an empty board gives "", which differs from no
    /// answer, an empty list.
    /// </summary>
    private static List<string> Boards(TestGame game, Action<Action<List<LeaderboardRecord>>> query) =>
        Answers(game, query).ConvertAll(board => string.Join(", ", board.Select(Line)));

    private static List<string> Entries(TestGame game, Action<Action<LeaderboardRecord>> query) =>
        Answers(game, query).ConvertAll(Line);

    private static List<string> Friends(TestGame game) =>
        Answers<List<FriendRecord>>(game, got => GetFriendsList(got.Invoke))
            .ConvertAll(list => string.Join(", ", list.Select(friend => friend.TitleDisplayName)));

    /// <summary>A new guest, who has won some coins in a room.</summary>
    private (TestGame Game, string Id) Join(string name, int coins = 0, int room = 0)
    {
        var game = new TestGame(_server.Setup);
        _games.Add(game);
        // The name is set before the login so that the account is opened with it.
        Me.playerName = name;
        var id = game.LogInAsGuest();
        // The total is written straight into the record. AddCoins then makes the client send it:
        // the upload carries the record's totals, so 300 arrives as 300 and not as 301.
        Me.roomLeaderboards![room] = coins;
        AddCoins(1, room);
        game.Settle();
        // A second between joins gives equal scores different times, on which their order depends.
        _clock.Advance(TimeSpan.FromSeconds(1));
        return (game, id);
    }
}
