/*
 * Takes the client through its guest, email and social logins against a running test server and
 * checks the session, the account and the files that each leaves behind. Attempt runs one
 * operation to its end and returns null for success or else a LoginError, so most steps are one
 * assertion. Mailed links are taken from the server and opened as a player would, and taking them
 * also removes them. Where the order or number of requests matters, a BackendTap records them and
 * may answer in the server's place. Most checks read static state of the controllers, which
 * belongs to the game entered last.
 */
using System.Text;
using Bingo.Server;
using Bingo.Wire;
using static Bingo.Game.BackendController;

namespace Bingo.Tests;

public sealed class LoginTests : IDisposable
{
    private const string Email = "ada@example.com";
    /// <summary>
    /// The letter outside ASCII makes the text encoding matter wherever the password is converted.
    /// </summary>
    private const string Password = "correct hörse battery";

    private readonly TestServer _server = new();

    private static Player Me => PlayerController.Instance.Player;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_ticket_is_only_for_the_server_that_issued_it()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        game.LogInAsGuest();
        // The cast needs the client as the game registered it; a wrapper around it would not be an
        // HttpBackend.
        var client = (HttpBackend)App.Service<IBackend>();

        Assert.NotNull(client.TicketFor(server.Address + OnlineRules.Path));
        // This address begins with the server's own, but in a URL the part before the @ is user
        // information and the host is example.com. Comparing beginnings would hand the ticket to
        // that host.
        Assert.Null(client.TicketFor(server.Address + "@example.com" + OnlineRules.Path));
    }

    [Fact]
    public void Each_data_folder_is_one_guest_across_restarts_of_both_ends()
    {
        using var folder = new TempFolder();
        // Both games below use this folder, and the guest id stored in it is what makes them one
        // guest.
        var setup = _server.Setup with { DataFolder = folder.Path };
        string id;
        // The first game is closed before the server restarts, so the second has nothing but the
        // folder and the server's stored accounts to go by.
        using (var first = new TestGame(setup))
        {
            id = first.LogInAsGuest();
            Assert.True(NewlyCreated && IsGuest && IsMe(id) && loginBE_Step1 && loginBE_Step2 && loginBE_Step3);
            Assert.Equal(id, Me.playerId);
            // The installation's id is CID and two groups of nine digits, kept in the preferences
            // file.
            Assert.Matches(@"""CID\d{9}-\d{9}""", File.ReadAllText(folder.File(Preferences.FileName)));
        }
        _server.Restart();

        using var again = new TestGame(setup);
        Assert.Equal(id, again.LogInAsGuest());
        Assert.False(NewlyCreated);

        // The same seed: a guest id drawn from the game's dice would repeat.
        using var other = new TestGame(_server.Setup);
        Assert.NotEqual(id, other.LogInAsGuest());
    }

    /// <summary>
    /// A device id is cut to 64 characters, so 64 and 65 give the same result. The "n/a" of a
    /// device without an id falls back to the installation's CID, and an admin gets an ADMIN id
    /// even when the device has one.
    /// </summary>
    [Theory]
    [InlineData(64, false, "^d{64}$")]
    [InlineData(65, false, "^d{64}$")]
    [InlineData(0, false, "^CID")]
    [InlineData(20, true, @"^ADMIN_1\.3_.+")]
    public void The_guest_id_comes_from_the_admins_room_the_device_or_the_installation(
        int deviceIdLength, bool admin, string pattern)
    {
        using var game = new TestGame(_server.Setup);
        var tap = new BackendTap(game);
        // Has to be in place before the login, which chooses the id.
        game.App.Provide(new DeviceIdentity(deviceIdLength > 0 ? new string('d', deviceIdLength) : "n/a"));
        if (admin)
            PlayerController.Instance.SetAdmin();

        var id = game.LogInAsGuest();

        Assert.Matches(pattern, tap.Take<LoginWithCustomIDRequest>().Single().CustomId);
        // An admin's player id does not become the id of the account that was logged in.
        Assert.Equal(!admin, Me.playerId == id);
    }

    [Fact]
    public void An_email_account_is_signed_up_verified_and_remembered()
    {
        using var game = new TestGame(_server.Setup);
        // Null means success throughout; here nothing has been stored yet, so there is nothing to
        // log in with silently.
        Assert.Equal(LoginError.NoStoredCredentials, game.Attempt(SilentLoginWithEmail));
        Assert.Equal(LoginError.AccountNotFound, SignIn(game));
        Assert.Equal(LoginError.InvalidParameters, SignUp(game, password: "short"));

        Assert.Null(SignUp(game));
        // Signing up opens the account but does not leave the player logged in.
        Assert.False(IsLoggedIn());
        // The address in capitals counts as the same one, so the account already exists. The
        // single link taken next shows that the refused attempts sent no mail.
        Assert.Equal(LoginError.Other, SignUp(game, Email.ToUpperInvariant()));
        var link = Assert.Single(_server.TakeMailedLinks(Email));

        // A wrong password is reported as such even while the address is unconfirmed.
        Assert.Equal(LoginError.WrongEmailOrPassword, SignIn(game, "not the password"));
        // The right password opens a session but stops short of the first login step, and saving
        // stays forbidden until the address is confirmed. The attempt also mails a second link.
        Assert.Equal(LoginError.EmailNotVerified, SignIn(game));
        Assert.True(IsLoggedIn() && !IsGuest && !loginBE_Step1 && !isAllowedToSavePlayer);
        var secondLink = Assert.Single(_server.TakeMailedLinks(Email));

        // Either mail's link confirms the address, also after the other one has.
        Assert.True(TestServer.Open(link) && TestServer.Open(secondLink) && TestServer.Open(link));
        Assert.Null(game.Attempt(SilentLoginWithEmail));
        Assert.True(loginBE_Step1 && isAllowedToSavePlayer);

        Assert.Null(game.Attempt(Logout));
        // Logging out forgets the stored credentials, so a silent login has nothing to use and the
        // secure storage no longer holds a password.
        Assert.Equal(LoginError.NoStoredCredentials, game.Attempt(SilentLoginWithEmail));
        Assert.Null(App.Service<ICredentialStore>().Read("password"));
    }

    [Fact]
    public void A_recovery_link_sets_a_new_password_once_and_ends_the_old_sessions()
    {
        using var game = new TestGame(_server.Setup);
        SignUpAndVerify(game);
        Assert.Equal(LoginError.AccountNotFound,
            game.Attempt((done, failed) => AttemptPassRecovery("bo@example.com", done, failed)));
        Assert.Null(game.Attempt((done, failed) => AttemptPassRecovery(Email, done, failed)));
        var link = Assert.Single(_server.TakeMailedLinks(Email));

        // Opening the link without a password does not use it up, and neither does a password that
        // is too short. The first accepted one does, so the last attempt fails.
        Assert.True(TestServer.Open(link));
        Assert.False(TestServer.Open(link, "short"));
        Assert.True(TestServer.Open(link, "a new password"));
        Assert.False(TestServer.Open(link, "a thief's password"));

        // The game still holds the session from before the change; the new password has ended it,
        // so this check fails.
        Assert.Equal(LoginError.Other, game.Attempt((done, failed) => CheckUsersEmailVerification(Email, done, failed)));
        Assert.Equal(LoginError.WrongEmailOrPassword, SignIn(game));
        Assert.Null(SignIn(game, "a new password"));
    }

    [Fact]
    public async Task An_operator_bans_and_unbans_while_the_server_runs()
    {
        using var game = new TestGame(_server.Setup);
        SignUpAndVerify(game);

        // The command works on the running server's data folder, and the server heeds the ban
        // without a restart.
        Assert.Equal(0, await Operator("ban", Email));
        // The ban reaches the session that is already open, as well as new logins and recovery.
        Assert.Equal(LoginError.AccountBanned, game.Attempt((done, failed) => CheckUsersEmailVerification(Email, done, failed)));
        Assert.Equal(LoginError.AccountBanned, SignIn(game));
        Assert.Equal(LoginError.AccountBanned, game.Attempt((done, failed) => AttemptPassRecovery(Email, done, failed)));
        // The sign-up link was already taken, so an empty list means that the refused recovery
        // sent no mail.
        Assert.Empty(_server.TakeMailedLinks(Email));

        // An account can be named by its id as well as by its address.
        Assert.Equal(0, await Operator("unban", PlayFabId!));
        Assert.Null(SignIn(game));
        // Text that looks like SQL is taken as a name, matches no account and gives exit code 1.
        Assert.Equal(1, await Operator("ban", "' OR ''='"));

        Task<int> Operator(string verb, string who) =>
            new ServerCommand(TextWriter.Null, TextWriter.Null).RunAsync([verb, who, "--data-dir", _server.DataFolder], default);
    }

    /// <summary>
    /// The flow is four requests refused for the ended session, one login, the same four again in
    /// their order, and last the one that was asked for during the login.
    /// </summary>
    [Fact]
    public void Requests_that_find_the_session_ended_wait_for_one_new_one_and_go_again_in_their_order()
    {
        using var game = new TestGame(_server.Setup);
        game.LogInAsGuest();
        // An existing account's login opens the uploads.
        game.LogInAsGuest();
        var tap = new BackendTap(game);
        // From here the server refuses the game's ticket, which the game learns from its next
        // request.
        EndTheSessionElsewhere(game);
        // Runs as each request passes the tap. Returning null sends the request on, so the login
        // itself is a real one.
        tap.Intercept = request =>
        {
            // Asked for while the new session is being opened.
            if (request is LoginWithCustomIDRequest)
                UpdateUserStatisticsTickets(7);
            return null;
        };
        var deletion = "";

        UpdatePlayerIfNedeed(forceSave: true);
        UpdateUserStatisticsPagadors(5);
        IsScheduledForDeletion(() => deletion = "no", () => deletion = "yes");
        game.Settle();

        // A statistic is named by what it counts.
        string[] first =
            [nameof(UpdateUserDataRequest), StatisticNames.Platform, StatisticNames.Spending, nameof(GetPlayerStatisticsRequest)];
        // Ten requests in all. Tickets appears once because it waited for the new session instead
        // of being sent with the old ticket.
        Assert.Equal(
            [.. first, nameof(LoginWithCustomIDRequest), .. first, StatisticNames.Tickets],
            tap.Take<object>().ConvertAll(request =>
                request is UpdatePlayerStatisticsRequest update ? update.Statistics[0].StatisticName : request.GetType().Name));
        // The caller gets the answer to the repeated request and hears nothing of the refusal,
        // which the log does not mention either.
        Assert.Equal("no", deletion);
        Assert.DoesNotContain(
            game.LogLines, line => line.Contains(nameof(BackendErrorCode.NotAuthenticated), StringComparison.Ordinal));
    }

    /// <summary>
    /// An outage during the new login is passing, so a later request may try again. A ban, a second
    /// refusal and a login that lands in another account are final: later requests fail without one
    /// more login.
    /// </summary>
    [Theory]
    [InlineData("outage", true)]
    [InlineData("banned", false)]
    [InlineData("refused again", false)]
    [InlineData("another account", false)]
    public void A_request_for_which_no_new_session_will_do_fails_as_before(string how, bool triesLater)
    {
        using var game = new TestGame(_server.Setup);
        game.LogInAsGuest();
        var tap = new BackendTap(game);
        EndTheSessionElsewhere(game);
        // Lets the first update reach the server and be refused there; the canned refusal is meant
        // for the repeat after the login.
        var signedIn = false;
        tap.Intercept = request =>
        {
            signedIn |= request is LoginWithCustomIDRequest;
            return (how, request) switch
            {
                ("outage", LoginWithCustomIDRequest) => BackendTap.Outage,
                ("banned", LoginWithCustomIDRequest) => new BackendError(BackendErrorCode.AccountBanned, "Banned"),
                ("another account", LoginWithCustomIDRequest) => new LoginResult("0123456789ABCDEF", "another ticket"),
                ("refused again", UpdatePlayerStatisticsRequest) when signedIn =>
                    new BackendError(BackendErrorCode.NotAuthenticated, "A valid session ticket is needed"),
                _ => null,
            };
        };

        Assert.Equal("failed", ScheduleDeletion());
        // One login in each case. The update goes out twice where the login succeeded for the same
        // account, and the second refusal starts no further round.
        Assert.Equal(
            (1, how == "refused again" ? 2 : 1),
            (tap.Take<LoginWithCustomIDRequest>().Count, tap.Take<UpdatePlayerStatisticsRequest>().Count));

        // The server answers normally again, so what happens next depends on what the client kept
        // from the first failure.
        tap.Intercept = _ => null;
        EndTheSessionElsewhere(game);
        Assert.Equal(triesLater ? "done" : "failed", ScheduleDeletion());
        // The pattern matches a list of exactly one login.
        Assert.Equal(triesLater, tap.Take<LoginWithCustomIDRequest>() is [_]);

        string ScheduleDeletion()
        {
            // Stays empty when neither callback runs, which matches neither expected outcome.
            var outcome = "";
            ScheduleUserDeletion(() => outcome = "done", () => outcome = "failed");
            game.Settle();
            return outcome;
        }
    }

    [Fact]
    public void The_record_moves_to_another_data_folder_through_an_email_account()
    {
        // The first game is closed before the second starts, so the record can reach the second
        // only through the server.
        using (var home = new TestGame(_server.Setup))
        {
            SignUpAndVerify(home);
            (Me.coins, Me.xp, Me.totalGames) = (4321, 77, 3);
            PlayerController.Instance.SetNewPlayerName("Ada");
        }

        using var away = new TestGame(_server.Setup with { Seed = 2 });
        Assert.Null(SignIn(away));
        Assert.Equal((4321, 77, "Ada", PlayFabId), (Me.coins, Me.xp, Me.playerName, Me.playerId));
    }

    [Fact]
    public void A_contact_without_a_status_is_unverified_and_the_player_may_go_on()
    {
        using var game = new TestGame(_server.Setup);
        SignUp(game);
        // The confirmed entry does not make up for the one without a status: the login still
        // counts the address as unverified.
        List<ContactEmail> contacts = [new(Email, EmailVerificationStatus.Confirmed), new(Email)];
        _ = new BackendTap(game)
        {
            Intercept = request => request is GetPlayerProfileRequest
                ? new PlayerProfileResult(new PlayerProfile("", ContactEmailAddresses: contacts))
                : null,
        };

        Assert.Equal(LoginError.EmailNotVerified, SignIn(game));
        // Going on after the alert finishes the login that was halted, and saving is allowed from
        // then on.
        Assert.Null(game.Attempt((done, _) => ContinueAfterEmailValidationAlert(done)));
        Assert.True(isAllowedToSavePlayer);
    }

    [Fact]
    public void A_social_identity_opens_its_own_account_until_it_is_linked_to_another()
    {
        using var game = new TestGame(_server.Setup);
        var social = LogInSocially();
        Assert.False(IsGuest);
        Assert.Equal(social, LogInSocially());

        var guest = game.LogInAsGuest();
        Assert.NotEqual(social, guest);
        // Linking moves the identity from its own account to the current guest's, so the next
        // social login opens the guest's account.
        game.Attempt((done, _) => LinkFacebookAccount("token", done));
        Assert.Equal(guest, LogInSocially());

        // Linking reports done even when the server cannot be reached, whereas a login reports the
        // failure.
        _server.Stop();
        Assert.Null(game.Attempt((done, _) => LinkFacebookAccount("token", done)));
        Assert.Equal(LoginError.Other, game.Attempt(LoginWithCustomID));

        // Gives the account id, or null when the login failed.
        string? LogInSocially() =>
            game.Attempt((done, failed) => LoginWithFacebook("token", done, failed)) is null ? PlayFabId : null;
    }

    [Fact]
    public void A_password_left_among_the_preferences_moves_to_the_secure_storage()
    {
        using var game = new TestGame();
        Preferences.Set("email", Email);
        // The preference holds the password in Base64 over UTF-8, which the reader has to undo.
        Preferences.Set("password", Convert.ToBase64String(Encoding.UTF8.GetBytes(Password)));

        Assert.Equal((Email, Password), StoredCredentials.Read());
        Assert.False(Preferences.Has("password"));
        // The preference is gone by now, so this second reading comes from the secure storage.
        Assert.Equal((Email, Password), StoredCredentials.Read());
    }

    [Fact]
    public void No_secret_is_logged_or_stored_in_the_clear()
    {
        const string SocialToken = "social-token-8c1f2e";
        using var game = new TestGame(_server.Setup);
        // The Base64 form is searched for as well, since it is as good as the password itself.
        List<string> secrets = [Password, Convert.ToBase64String(Encoding.UTF8.GetBytes(Password)), SocialToken];
        // Wraps the client before the first login, so that the tickets of every session are
        // collected.
        game.App.Provide<IBackend>(new TicketCollector(App.Service<IBackend>(), secrets));
        game.LogInAsGuest();
        game.Attempt((done, failed) => LoginWithFacebook(SocialToken, done, failed));
        game.Attempt((done, _) => LinkFacebookAccount(SocialToken, done));
        SignUp(game);
        SignIn(game);
        game.Attempt((done, failed) => AttemptPassRecovery(Email, done, failed));
        secrets.AddRange(_server.TakeMailedLinks(Email).Select(link => link.Split('=')[1]));
        // The preferences are where the guest id belongs, so it is noted, removed and the file
        // written again. Any other place where it turns up then counts as a leak.
        secrets.Add(Preferences.GetString("CUSTOM_ID"));
        Preferences.Delete("CUSTOM_ID");
        Preferences.Flush();
        _server.Stop();

        var files = new[] { game.App.DataFolder, _server.DataFolder }
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        var everything = string.Join('\n', [.. game.LogLines, .. _server.LogLines, .. files.Select(File.ReadAllText)]);
        // Guards against an empty search: 3 from the start, 8 from four session results with two
        // tokens each, 3 mailed tokens and the guest id make 15.
        Assert.Equal(15, secrets.Count);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, everything));
    }

    [Fact]
    public void The_folders_that_hold_accounts_and_mail_are_their_owners_alone()
    {
        // Neither "new" nor "server" exists yet, so the server has to create the folders and their
        // rights itself.
        using var server = new TestServer(adjust: options => options with
        {
            DataFolder = Path.Combine(options.DataFolder, "new", "server"),
        });
        using var game = new TestGame(server.Setup);

        Assert.Null(SignUp(game));

        Assert.All(
            [server.DataFolder, Path.Combine(server.DataFolder, "outbox")],
            folder => Assert.Equal(TempFolder.OwnerOnly, TempFolder.RightsOf(folder)));
    }

    [Fact]
    public void The_files_that_hold_accounts_mail_and_credentials_are_their_owners_alone_in_any_folder()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var home = new TempFolder();
        // These folders are there before the server and the game start, so the files cannot rely
        // on the rights of a folder made for them.
        string[] folders = [home.File("server"), home.File("server/outbox"), home.File("game")];
        Array.ForEach(folders, folder => TempFolder.OpenFolder(folder));
        using var server = new TestServer(adjust: options => options with { DataFolder = folders[0] });
        using var game = new TestGame(server.Setup with { DataFolder = folders[2] });

        game.LogInAsGuest();
        Assert.Null(SignUp(game));
        game.Attempt((done, failed) => AttemptPassRecovery(Email, done, failed));
        Preferences.Flush();

        var files = Directory.GetFiles(home.Path, "*", SearchOption.AllDirectories);
        // The named files must be among those found, or the check of rights below could pass
        // without having seen them. The server is still running, so the database's two side files
        // exist.
        Assert.Subset(
            files.Select(file => Path.GetFileName(file)!).ToHashSet(),
            new HashSet<string> { "accounts.db", "accounts.db-wal", "accounts.db-shm", "preferences.json", "player.gd" });
        // The path is part of both pairs so that a failure shows which file it concerns.
        Assert.All(files, file => Assert.Equal((file, OwnerOnly), (file, TempFolder.RightsOf(file))));
    }

    /// <summary>
    /// Null for success, otherwise the LoginError.
    /// </summary>
    private static int? SignUp(TestGame game, string email = Email, string password = Password) =>
        game.Attempt((done, failed) => SignUpWithEmail(email, password, done, failed));

    private static int? SignIn(TestGame game, string password = Password) =>
        game.Attempt((done, failed) => LoginWithEmail(Email, password, done, failed));

    /// <summary>Logs in as the game's guest elsewhere until the server has ended the game's session.</summary>
    private void EndTheSessionElsewhere(TestGame game)
    {
        // The guest id is read from the current game's preferences, so this game has to be entered
        // first. The logins are posted past the client, and a tap does not count them.
        game.Enter();
        _server.Post(new LoginWithCustomIDRequest(Preferences.GetString("CUSTOM_ID")), times: 20);
    }

    /// <summary>
    /// The sign-up mails the link, opening it confirms the address, and only then does the login
    /// succeed. The link is taken on the way, so later checks of the mail start from none.
    /// </summary>
    private void SignUpAndVerify(TestGame game)
    {
        Assert.Null(SignUp(game));
        Assert.True(TestServer.Open(_server.TakeMailedLinks(Email).Single()));
        Assert.Null(SignIn(game));
    }

    /// <summary>
    /// Passes everything to the real client and notes the tokens of each result that opens a
    /// session.
    /// </summary>
    private sealed class TicketCollector(IBackend client, List<string> secrets) : IBackend
    {
        public string? TitleId { get; set; }

        public void ForgetAllCredentials() => client.ForgetAllCredentials();

        public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
            where TResult : class => client.Send(request, result =>
            {
                // The tokens are noted before the caller gets the result, so they are in the list
                // before anything can log or store them.
                if (result is ISessionResult session)
                    secrets.AddRange([session.SessionTicket, session.EntityToken!.EntityToken]);
                done(result);
            }, failed);
    }
}
