/*
 * Checks how the client keeps the server's time, uploads the player's record and sends statistics.
 * The constructor starts one game against a server whose clock stands still, and puts a tap in the
 * game's traffic. Tests change the record, trigger an upload through Uploaded and compare the keys
 * it sent, while Stored reads back what the server holds. Logging in again compares the record
 * with the stored copy, so the tests switch accounts or stop the server to bring the two apart.
 */
using System.Text.Json;
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;
using static Bingo.Game.BackendController;

namespace Bingo.Tests;

public sealed class SyncTests : IDisposable
{
    /// <summary>
    /// Differs from the game's own clock, so a test can tell which of the two a time came from.
    /// </summary>
    private static readonly DateTime ServerNow = new(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    private readonly TestServer _server = new(new FakeTimeProvider(ServerNow));
    private readonly TestGame _game;
    private readonly BackendTap _tap;

    public SyncTests()
    {
        _game = new TestGame(_server.Setup);
        // The tap needs the game to exist, and it is in place before the first login so that its
        // requests are recorded.
        _tap = new BackendTap(_game);
    }

    private static Player Me => PlayerController.Instance.Player;

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_clock_runs_from_the_moment_of_the_reading_across_start_ups()
    {
        _game.Enter();
        // Before a login there is no reading, so the server time is simply the game's clock.
        Init();
        _game.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(_game.Clock.GetUtcNow(), GetServerTime());

        _game.LogInAsGuest();
        Assert.Equal(ServerNow, GetServerTime());

        _game.Clock.Advance(TimeSpan.FromMinutes(3));
        // Init resets the login steps but keeps the reading and its moment: the 3 minutes before
        // it and the 2 after it add up to 5.
        Init();
        _game.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(ServerNow.AddMinutes(5), GetServerTime());
        Assert.True(IsServerTimeInit() && !loginBE_Step2);
    }

    /// <summary>
    /// With null the time request fails and the server's cloud function supplies the time.
    /// Otherwise both sources answer uselessly: missing fields, 30 February, the last second of the
    /// calendar, or a string.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("""{"year":2030,"month":5}""", false)]
    [InlineData("""{"year":2030,"month":2,"day":30,"hour":0,"minute":0,"second":0}""", false)]
    [InlineData("""{"year":9999,"month":12,"day":31,"hour":23,"minute":59,"second":59}""", false)]
    [InlineData("\"noon\"", false)]
    public void Without_a_usable_time_the_cloud_function_is_asked_and_the_login_goes_on(string? functionResult, bool clockIsSet)
    {
        _tap.Intercept = request => request switch
        {
            GetTimeRequest => functionResult is null ? BackendTap.Outage : new TimeResult(DateTimeOffset.MaxValue),
            ExecuteCloudScriptRequest when functionResult is not null => new CloudScriptResult(JsonElement.Parse(functionResult)),
            _ => null,
        };
        _game.LogInAsGuest();

        // The second login step stays false even when the function has set the clock, and the
        // third is reached in each case.
        Assert.Equal((clockIsSet, false, true), (IsServerTimeInit(), loginBE_Step2, loginBE_Step3));
        // Without any reading the game's own clock is used.
        Assert.Equal(clockIsSet ? ServerNow : _game.Clock.GetUtcNow().UtcDateTime, GetServerTime());
    }

    [Fact]
    public void A_new_account_uploads_only_what_changed_and_only_when_it_matters()
    {
        _game.LogInAsGuest();
        Assert.Equal(10, _tap.Take<UpdateUserDataRequest>().Single().Data.Count);
        // The first upload of ten keys leaves the platform version out, so it is still waiting
        // here.
        Assert.Contains("platformVersion", Uploaded(force: true)!);
        Assert.Matches(@"^\w+\|GooglePlay\|1\.3\.0$", Stored()["platformVersion"].Value);
        // A forced upload goes out even with nothing to send; the empty list differs from the null
        // of one held back.
        Assert.Equal([], Uploaded(force: true)!);

        // Coins alone wait. Changed tickets trigger an upload, which takes the waiting coins
        // along.
        Me.coins++;
        Assert.Null(Uploaded());
        Me.tickets++;
        Assert.Equal(["coins", "tickets"], Uploaded()!);
        Assert.Equal($"{Me.coins}", Stored()["coins"].Value);

        // Eight changed keys are held back; with xp as the ninth all nine go.
        ChangeEightKeys();
        Assert.Null(Uploaded());
        Me.xp++;
        Assert.Equal(9, Uploaded()!.Length);
    }

    /// <summary>
    /// Eight keys, xp, tickets and the platform version left over from the login make eleven. The
    /// upload then takes the ten keys of ToDictionaryJSON instead of the single ones.
    /// </summary>
    [Fact]
    public void Eleven_changed_keys_go_as_ten()
    {
        _game.LogInAsGuest();
        ChangeEightKeys();
        (Me.xp, Me.tickets) = (Me.xp + 1, Me.tickets + 1);

        Assert.Equal(Me.ToDictionaryJSON().Keys, Uploaded()!);
        Assert.Equal($"{Me.tickets}", Stored()["tickets"].Value);
    }

    [Fact]
    public void The_keys_of_a_failed_upload_go_with_the_next()
    {
        _game.LogInAsGuest();
        // Clears what the login left waiting, so that the last upload holds just the two keys
        // changed here.
        Uploaded(force: true);
        _server.Stop();
        Me.coins = 999;
        // This upload fails, so coins still counts as changed and goes along when tickets trigger
        // the next one.
        Uploaded(force: true);
        _server.Start();

        Me.tickets++;
        Assert.Equal(["coins", "tickets"], Uploaded()!);
        Assert.Equal("999", Stored()["coins"].Value);
    }

    [Fact]
    public void Logout_uploads_what_was_held_back_and_nothing_after_it()
    {
        _game.LogInAsGuest();
        Me.coins = 4242;
        _game.Attempt(Logout);
        // The local record is reset at logout, after which even a forced upload sends nothing. The
        // coins come back from the server at the next login.
        Assert.NotEqual(4242, Me.coins);
        Assert.Null(Uploaded(force: true));

        _game.LogInAsGuest();
        Assert.Equal(4242, Me.coins);
    }

    [Fact]
    public void Logout_pays_the_unseen_level_rewards_and_leaves_no_popups_to_the_next_player()
    {
        _game.LogInAsGuest();
        var (tickets, levels) = (Me.tickets, InfoController.Instance.GameInfo.Levels);
        (levels[Me.level + 1].ticketsReward, levels[Me.level + 2].ticketsReward) = (20, 30);
        // Each call brings one new level, so the rewards of 20 and 30 are both waiting, unseen, at
        // the logout.
        PlayerController.Instance.AddXP(1_000_000, savePlayer: true);
        PlayerController.Instance.AddXP(1_000_000, savePlayer: true);

        _game.Attempt(Logout);

        Assert.False(NotificationsController.Instance.IsNotification());
        _game.LogInAsGuest();
        // The rewards were paid before the logout's upload, so they return with the account.
        Assert.Equal(tickets + 20 + 30, Me.tickets);
    }

    [Fact]
    public void After_a_logout_and_a_kill_the_next_guest_starts_from_the_reset_record()
    {
        Assert.Null(_game.Attempt((done, failed) => LoginWithFacebook("token", done, failed)));
        (Me.playerName, Me.coins) = ("Marta", 4321);
        // Puts Marta's record into the file, so that the logout has something to replace there.
        PlayerController.Instance.SavePlayer();
        _game.Attempt(Logout);

        // The file as it stands now is all that a killed game leaves behind.
        using var disk = new TempFolder();
        // Copied while the first game is still open, so nothing that it writes on closing can help
        // the next one.
        File.Copy(Path.Combine(_game.App.DataFolder, PlayerFile.Name), disk.File(PlayerFile.Name));
        using var next = new TestGame(_server.Setup with { DataFolder = disk.Path });
        next.LogInAsGuest();

        Assert.Equal(("", InfoController.Instance.GameInfo.ResetPlayer.coins), (Me.playerName, Me.coins));
    }

    [Fact]
    public void An_account_whose_data_could_not_be_read_is_not_overwritten()
    {
        // Creates the account with its data; the guest login after it makes the last login a
        // change of account.
        _game.Attempt((done, failed) => LoginWithFacebook("token", done, failed));
        _game.LogInAsGuest();
        _tap.Intercept = request => request is GetUserDataRequest ? BackendTap.Outage : null;

        // The login succeeds without the data, but uploads stay shut, because the local record
        // could replace a stored one that was never seen.
        Assert.Null(_game.Attempt((done, failed) => LoginWithFacebook("token", done, failed)));
        Assert.Null(Uploaded(force: true));
    }

    /// <summary>
    /// The values fail in different ways: no number, a number beyond the range of int, broken JSON,
    /// text that is no date, and a list in place of a number.
    /// </summary>
    [Theory]
    [InlineData("coins", "many")]
    [InlineData("coins", "99999999999")]
    [InlineData("player", "{ not json")]
    [InlineData("player", """{"created":"yesterday"}""")]
    [InlineData("player", """{"xp":[]}""")]
    public void A_malformed_copy_is_logged_and_the_local_record_stays(string key, string value)
    {
        _game.ExpectError("Got user data FormatException");
        _game.LogInAsGuest();
        Ask(new UpdateUserDataRequest(new() { [key] = value }));
        // Another account in between, so that no baseline is left.
        _game.Attempt((done, failed) => LoginWithFacebook("token", done, failed));
        Me.coins = 31;

        _game.LogInAsGuest();

        Assert.Contains(_game.LogLines, line => line.Contains("FormatException"));
        // The local 31 survives the reading and has replaced the stored value.
        Assert.Equal((31, "31"), (Me.coins, Stored()["coins"].Value));
    }

    [Fact]
    public void A_key_that_the_stored_copy_lacks_is_sent_even_when_unchanged()
    {
        _game.LogInAsGuest();
        // A null value removes the key from the stored copy. The next login finds it missing and
        // counts it as changed.
        Ask(new UpdateUserDataRequest(new() { ["KE"] = null }));
        _game.LogInAsGuest();

        Assert.Contains("KE", Uploaded(force: true)!);
    }

    /// <summary>
    /// Tickets need a login; coins also need the server's time. The amounts passed in do not show
    /// in the statistics, which carry the record's totals.
    /// </summary>
    [Fact]
    public void Statistics_carry_totals_and_wait_for_the_login_and_the_time()
    {
        _game.Enter();
        Me.tickets = 40;
        Assert.Empty(Pushed(() => AddTickets(5)));

        _tap.Intercept = request => request is GetTimeRequest or ExecuteCloudScriptRequest ? BackendTap.Outage : null;
        _game.LogInAsGuest();
        Assert.Equal(["Tickets 40"], Pushed(() => SubtractTickets(5)));
        Assert.Empty(Pushed(() => AddCoins(5)));

        _tap.Intercept = _ => null;
        _game.LogInAsGuest();
        (Me.roomLeaderboards![0], Me.roomLeaderboards[1]) = (200, 1000);
        // The period's value is the sum over the rooms, 200 + 1000. Naming a room adds that room's
        // own total.
        Assert.Equal(["PeriodCoins 1200"], Pushed(() => AddCoins(5)));
        Assert.Equal(["PeriodCoins 1200", "Room0 200"], Pushed(() => AddCoins(5, 0)));

        List<string> Pushed(Action change)
        {
            // Empties the record of earlier updates, so that what is taken afterwards came from
            // this change.
            _tap.Take<UpdatePlayerStatisticsRequest>();
            change();
            var request = _tap.Take<UpdatePlayerStatisticsRequest>().SingleOrDefault();
            return request?.Statistics.ConvertAll(statistic => $"{statistic.StatisticName} {statistic.Value}") ?? [];
        }
    }

    /// <summary>
    /// Four numbers, an item, an action, a room total and the update time: eight keys, one short of
    /// the nine that are sent unasked.
    /// </summary>
    private static void ChangeEightKeys()
    {
        (Me.coins, Me.energy, Me.keys, Me.totalGames) = (Me.coins + 1, Me.energy + 1, Me.keys + 1, Me.totalGames + 1);
        Me.collectedItems![0, 0] = true;
        Me.rewardedActions!["new"] = ActionState.Done;
        Me.roomLeaderboards![0]++;
        Me.updated = Me.updated.AddDays(1);
    }

    /// <summary>The keys that an upload sends now; null when it is held back.</summary>
    private string[]? Uploaded(bool force = false)
    {
        // Drops uploads from before, such as the login's, so that SingleOrDefault sees this one
        // alone.
        _tap.Take<UpdateUserDataRequest>();
        UpdatePlayerIfNedeed(force);
        _game.Settle();
        return _tap.Take<UpdateUserDataRequest>().SingleOrDefault()?.Data.Keys.ToArray();
    }

    private Dictionary<string, UserDataRecord> Stored() => Ask(new GetUserDataRequest()).Data!;

    /// <summary>
    /// Sends through the tap, so the request is recorded and subject to Intercept like the game's
    /// own. An error fails the test; otherwise the answer is there once the game has settled.
    /// </summary>
    private TResult Ask<TResult>(IBackendRequest<TResult> request) where TResult : class
    {
        TResult? answer = null;
        _tap.Send(request, result => answer = result, error => Assert.Fail(error.ToString()));
        _game.Settle();
        return answer!;
    }
}
