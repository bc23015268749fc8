/*
 * Feeds spoiled back end answers to the real client and checks that its operations end and the
 * player record stays playable. SoundAnswers builds one valid answer for each request path; every
 * round wraps them with Envelope, changes some and puts them all on the canned site before Visit
 * logs in and uses them. The same game lives through all the rounds, so damage left by one would
 * show in the next.
 */
using System.Text;
using System.Text.Json;
using Bingo.Wire;
using static Bingo.Game.BackendController;

namespace Bingo.Tests;

/// <summary>A back end whose answers are wrong, through the real client.</summary>
public sealed class MutatedAnswerTests(ITestOutputHelper output)
{
    [Fact]
    public void Whatever_the_answers_each_operation_ends_and_the_record_stays_usable()
    {
        using var site = new CannedSite();
        using var game = new TestGame(new TestSetup { Server = site.Address });
        game.ExpectError("Got user data FormatException");
        // A fixed seed repeats the same sequence of changes on each run, so a failure can be
        // reproduced.
        var (answers, mutator) = (SoundAnswers(game), new Mutator(seed: 3));
        var (rounds, mutated, failedLogins) = (LongRun.Rounds(30, 3000), 0, 0);

        for (var round = 0; round < rounds; round++)
        {
            var changes = "";
            foreach (var (path, json) in answers)
            {
                // Starts from the sound answer each time, so no change is carried over from an
                // earlier round.
                var body = Envelope(json);
                // The login itself is mostly left alone, or nothing after it would be reached.
                if (mutator.OneIn(path.Contains("Login", StringComparison.Ordinal) ? 8 : 2))
                {
                    // One changed answer in six is garbled as raw bytes, envelope included. The
                    // others keep a sound envelope around spoiled data, which gets further into
                    // the client.
                    body = mutator.OneIn(6) ? mutator.Garble(Envelope(json)) : Envelope(mutator.Spoil(json));
                    (mutated, changes) = (mutated + 1, $"{changes}\n{path}{mutator.Changes}");
                }
                site.Put(path, body);
            }
            Mutator.Try(changes, () => failedLogins += Visit(game) ? 0 : 1);
        }
        // At least one login must fail, to show that the changes have an effect, and at least one
        // succeed, or the operations after it were never tried.
        Assert.InRange(failedLogins, 1, rounds - 1);
        output.WriteLine($"{mutated} mutated answers in {rounds} visits, {failedLogins} logins failed");
    }

    /// <summary>
    /// The data is inserted as text without being parsed, so whatever the mutator made of it
    /// reaches the client.
    /// </summary>
    private static byte[] Envelope(string data) => Encoding.UTF8.GetBytes($$"""{"code":200,"status":"OK","data":{{data}} }""");

    /// <summary>
    /// Returns false if the login was refused, which is a permitted end. After a login, all that
    /// follows has to work.
    /// </summary>
    private static bool Visit(TestGame game)
    {
        game.Attempt(Logout);
        // Null stands for success and a number for an error. A list is used so that a callback
        // that comes twice, or not at all, is noticed.
        List<int?> outcomes = [];
        LoginWithEmail("ann@example.com", "password", () => outcomes.Add(null), error => outcomes.Add(error));
        game.Settle();
        // A changed profile may make the address look unverified; the visit then goes on as a
        // player does after the alert.
        if (outcomes[0] == LoginError.EmailNotVerified)
            game.Attempt((done, _) => ContinueAfterEmailValidationAlert(done));
        else if (Assert.Single(outcomes) is not null)
            return false;
        Assert.True(IsLoggedIn());

        // The checks sit in the callbacks and run as the answers arrive, at the latest while the
        // game settles below.
        GetLeaderboardCoins(board => Assert.All(board, Assert.NotNull));
        GetLeaderboardPosition(Assert.NotNull);
        GetFriendsList(friends => Assert.All(friends, Assert.NotNull));
        IsScheduledForDeletion(null, null);
        game.Settle();

        var players = PlayerController.Instance;
        players.SanePlayer();
        players.GetDailyReward();
        players.OpenChest();
        players.AddXP(10, savePlayer: true);
        // The results are dropped, since the only demand is that none of these calls throws on the
        // loaded record.
        _ = (players.GetCurrentTimeDeal(), players.GetResetTimeLeft(), players.ShowAds(), players.AskForRateApp());
        Assert.True(players.Player is { coins: >= 0, tickets: >= 0, energy: >= 0, keys: >= 0 });
        return true;
    }

    private static Dictionary<string, string> SoundAnswers(TestGame game)
    {
        // The user data come from the game's own record, so they have the keys the client really
        // reads.
        var record = PlayerController.Instance.Player.ToDictionaryJSON();
        var profile = new PlayerProfile(
            "AB12", "Ann||AB12", "", [new("ann@example.com", EmailVerificationStatus.Confirmed)], [new("EU", "ES")]);
        var board = new LeaderboardResult([new("AB12", 0, 40, "Ann||AB12", profile)]);
        var time = JsonElement.Parse("""{"year":2030,"month":5,"day":6,"hour":7,"minute":8,"second":9}""");
        return new[]
        {
            Answer<LoginWithEmailAddressRequest>(
                new LoginResult("AB12", "ticket",
                    new("token", game.Clock.GetUtcNow(), new("AB12", EntityKey.TitlePlayerAccount)))),
            Answer<GetPlayerProfileRequest>(new PlayerProfileResult(profile)),
            Answer<SetProfileLanguageRequest>(new EmptyResult()),
            Answer<GetTimeRequest>(new TimeResult(game.Clock.GetUtcNow())),
            Answer<ExecuteCloudScriptRequest>(new CloudScriptResult(time)),
            Answer<GetUserDataRequest>(
                new UserDataResult(record.ToDictionary(key => key.Key, key => new UserDataRecord(key.Value)))),
            Answer<UpdateUserDataRequest>(new EmptyResult()),
            Answer<UpdateUserTitleDisplayNameRequest>(new DisplayNameResult("Ann||AB12")),
            Answer<GetLeaderboardRequest>(board),
            Answer<GetLeaderboardAroundPlayerRequest>(board),
            Answer<GetFriendsListRequest>(new FriendsResult([new("CD34", "Bob||CD34", new("Bob"), profile)])),
            Answer<GetPlayerStatisticsRequest>(new StatisticsResult([new(StatisticNames.Delete, 1)])),
        }.ToDictionary();

        // The result is passed as object, so its runtime type is given to the serializer to have
        // its own properties written.
        static (string, string) Answer<TRequest>(object result) =>
            (BackendProtocol.PathOf(typeof(TRequest)), JsonSerializer.Serialize(result, result.GetType(), BackendJson.Default));
    }
}
