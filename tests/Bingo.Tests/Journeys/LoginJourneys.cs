/*
 * Plays the ways to log in, as a guest, by email and by social account, from the first screen to
 * the lobby against a TestServer. Every game made by LaunchAtHome uses the same data folder and
 * credential store, so disposing one and launching the next is a restart on the same device, while
 * a game with the plain server setup is another device. SignUpAtHome and FirstRunAtHome leave an
 * account behind on that device, and StartAtHome returns to its lobby. Where the traffic matters,
 * a BackendTap collects the requests or answers them in the server's place, and
 * EndTheTicketElsewhere makes the server drop the session of an open window.
 */
using System.Text.Json;
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class LoginJourneys : IDisposable
{
    private const string Email = "ada@example.com";
    /// <summary>
    /// Has exactly eight characters, the fewest that the form accepts; the test of bad input uses
    /// one of seven.
    /// </summary>
    private const string Password = "8 chars!";

    /// <summary>How many tickets of one player the server keeps; a new one ends the oldest.</summary>
    private const int TicketsKept = 20;

    private readonly TestServer _server = new();
    /// <summary>
    /// The folder and the credential store belong to the test and outlive each game, which is what
    /// lets the next one find the stored login.
    /// </summary>
    private readonly TempFolder _home = new();
    private readonly MemoryCredentialStore _keychain = new();

    private static Player Me => PlayerController.Instance.Player;

    public void Dispose()
    {
        _server.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void An_email_player_signs_up_verifies_and_returns_without_a_click()
    {
        var account = SignUpAtHome();

        // The game that signed up is already disposed. This one gets no input at all, so only the
        // stored login can bring it to the lobby.
        using var game = LaunchAtHome();
        game.WaitForLobby();

        Assert.Equal((account, "Ada", false), (Me.playerId, Me.playerName, BackendController.IsGuest));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_forgotten_password_is_reset_elsewhere_and_the_old_device_asks_for_the_new_one()
    {
        const string NewPassword = "a better one";
        var account = SignUpAtHome();
        // Has neither the folder nor the credentials of home, so it knows nothing of the account
        // but what is typed.
        using (var elsewhere = new TestGame(_server.Setup))
        {
            elsewhere.Launch();
            elsewhere.Use("login.email");
            SignIn(elsewhere, Email, "not the password");
            elsewhere.Use("login.reset");
            elsewhere.Use("login.sent.title/kit.ok");
            Assert.Equal("", elsewhere.Find<InputField>("login.password").Text);
            // Exactly one mail must have gone out; opening its link with a password sets that
            // password.
            Assert.True(TestServer.Open(Assert.Single(_server.TakeMailedLinks(Email)), NewPassword));
        }

        using var game = LaunchAtHome();
        // Nothing is pressed before this: the start tries the stored password by itself, is
        // refused and explains why it asks.
        game.RunUntil(() => game.Shows("login.reset.why"));
        Assert.Equal(Email, game.Find<InputField>("login.address").Text);
        game.Fill("login.password", NewPassword);
        game.Press(Key.Return);
        game.WaitForLobby();
        Assert.Equal(account, Me.playerId);
    }

    [Fact]
    public void Mandatory_verification_lets_nobody_in_before_the_link_is_opened()
    {
        using var game = LaunchAtHome();
        SignUpWhereVerificationIsMandatory(game);
        game.Settle();
        // The form is still the only popup, so the sign-up alone has not led on to the privacy
        // question.
        Assert.Equal("login.email.title", Assert.Single(game.Shown<Popup>()).Name);

        Verify();
        game.Use("login.signin");
        game.RunUntil(() => game.Shows("privacy.title"));
    }

    /// <summary>
    /// The first case is wrong in both fields, and the message about the address wins. The hint is
    /// among the texts looked for, so it has to give way to the message.
    /// </summary>
    [Fact]
    public void Bad_input_shows_one_message_and_sends_nothing()
    {
        (string Email, string Password, string Message)[] cases =
        [
            ("ada@example", "short", "login.wrongemail"),
            (Email, "7 chars", "login.shortpassword"),
            ("a da@example.com", Password, "login.wrongemail"),
            ("adä@example.com", Password, "login.wrongemail"),
        ];
        using var game = LaunchAtHome();
        var backend = new BackendTap(game);
        game.Use("login.email");

        foreach (var (email, password, message) in cases)
        {
            SignIn(game, email, password);
            Assert.Equal([message], new[] { "login.hint", "login.wrongemail", "login.shortpassword" }.Where(game.Shows));
        }
        // Every request is an object, so this finds a request of any kind.
        Assert.Empty(backend.Take<object>());
    }

    [Theory]
    [InlineData("login.guest")]
    [InlineData("login.email")]
    public void A_login_that_fails_says_so_and_can_be_tried_again(string provider)
    {
        using var game = LaunchAtHome();
        // Each request is answered with an outage until Intercept returns null, which lets
        // requests through to the server again.
        var backend = new BackendTap(game) { Intercept = _ => BackendTap.Outage };
        game.RunUntil(() => game.Shows(provider));
        Assert.False(game.Shows("login.failed"));
        game.Use(provider);
        // A guest is logged in by the one press, while email first opens a form to fill in.
        if (game.Shows("login.signin"))
            SignIn(game, Email, Password);
        game.RunUntil(() => game.Shows("login.failed"));

        backend.Intercept = _ => null;
        game.Use("login.guest");
        game.RunUntil(() => game.Shows("privacy.title"));
    }

    [Fact]
    public void A_login_refused_as_one_too_many_says_that_it_failed_and_not_that_the_password_is_wrong()
    {
        var hour = TimeSpan.FromHours(1);
        // One new account per address and one password check per account within an hour, so the
        // second of either is refused.
        using var strict = new TestServer(adjust: options => options with
        {
            Limits = options.Limits with { NewAccountsPerAddress = new(1, hour), PasswordChecksPerAccount = new(1, hour) },
        });
        // Registering over plain HTTP uses up the one account of this address but leaves the one
        // password check for the game.
        using (var http = new HttpClient())
        {
            using var registration = new HttpRequestMessage(HttpMethod.Post, strict.Address + "/Client/RegisterPlayFabUser")
            {
                Content = new StringContent(JsonSerializer.Serialize(new RegisterPlayFabUserRequest(Email, Password))),
            };
            Assert.True(http.Send(registration).IsSuccessStatusCode);
        }
        using var game = new TestGame(strict.Setup with { DataFolder = _home.Path, Credentials = _keychain });
        game.Launch();
        game.Use("login.email");
        // Spends the only password check of the hour, with the ordinary answer to a wrong
        // password.
        SignIn(game, Email, "not the password");
        game.RunUntil(() => game.Shows("login.reset.why"));

        // The right password, now that the account takes none for a while.
        game.Fill("login.password", Password);
        game.Press(Key.Return);
        game.RunUntil(() => game.Shows("login.failed"));
        Assert.False(game.Shows("login.reset.why"));
        Assert.Contains(game.LogLines, line => line.Contains(
            $"Error code: {BackendErrorCode.FailedLoginAttemptRateLimitExceeded}", StringComparison.Ordinal));

        // The address has made its one account, so a new guest is refused too.
        game.Use("login.guest");
        // Waits for the log line, because the failure message is already on show from the attempt
        // before and would prove nothing.
        game.RunUntil(() => game.LogLines.Any(line => line.Contains(
            $"Error code: {BackendErrorCode.APIClientRequestRateLimitExceeded}", StringComparison.Ordinal)));
        game.Settle();
        Assert.True(game.Shows("login.failed"));
        Assert.False(BackendController.IsLoggedIn());
    }

    [Fact]
    public void A_social_login_can_be_cancelled_gives_the_name_and_is_remembered()
    {
        string account;
        using (var game = LaunchAtHome())
        {
            game.Use("login.social");
            game.Use("standin.cancel");
            game.Use("login.social");
            // Cancelling is the player's choice and must not be reported as a failure.
            Assert.False(game.Shows("login.failed"));
            game.Fill("standin.social.name", "Grace");
            game.Use("standin.social.login");
            game.Use("privacy.confirm");
            game.WaitForLobby();
            // Read while this game is still the running one; the next start puts its own player
            // behind Me.
            account = Me.playerId;
        }

        using var again = LaunchAtHome();
        again.WaitForLobby();
        Assert.Equal((account, "Grace", false), (Me.playerId, Me.playerName, BackendController.IsGuest));
    }

    [Fact]
    public void A_social_login_after_a_restart_is_linked_to_the_guest_who_was_playing()
    {
        using var game = new TestGame(_server.Setup);
        game.ReachLobby();
        var (guest, backend) = (Me.playerId, new BackendTap(game));

        // Launches the same game again, so the guest's data is still there when the social login
        // comes.
        game.Launch();
        game.Use("login.social");
        game.Fill("standin.social.name", "Grace");
        game.Use("standin.social.login");
        game.WaitForLobby();

        Assert.Single(backend.Take<LinkFacebookAccountRequest>());
        // The guest keeps both the id and the name: the one from the social account must not
        // replace it.
        Assert.Equal((guest, "Marta"), (Me.playerId, Me.playerName));
    }

    [Fact]
    public void A_social_login_is_no_way_into_an_account_whose_address_is_unverified()
    {
        using var game = LaunchAtHome();
        SignUpWhereVerificationIsMandatory(game);
        var unverified = BackendController.PlayFabId;

        game.Use("kit.back");
        game.Use("login.social");
        game.Fill("standin.social.name", "Grace");
        game.Use("standin.social.login");
        // Waits for either outcome, so that a way in ends at the assertion below and not in a
        // timeout.
        game.RunUntil(() => game.Shows("privacy.title") || Scenes.Loaded == SceneNames.MainMenu);

        // The privacy question is that of a new player, so the social login made an account of its
        // own.
        Assert.True(game.Shows("privacy.title"));
        Assert.NotEqual(unverified, BackendController.PlayFabId);
    }

    [Theory]
    [InlineData("guest")]
    [InlineData("email")]
    [InlineData("social")]
    public void A_window_whose_ticket_was_ended_elsewhere_signs_in_again_and_keeps_a_new_name_and_a_purchase(string provider)
    {
        // The first run ends before the window opens, so the window is signed in from what the
        // device has stored.
        FirstRunAtHome(provider);
        int tickets, ticketsInWindow;
        using (var game = StartAtHome())
        {
            (tickets, var backend) = (Me.tickets, new BackendTap(game));
            // Must come before the rename and the purchase, so that their requests meet a ticket
            // that is no longer valid.
            EndTheTicketElsewhere(game);
            Rename(game);
            BuyTicketPack(game);
            ticketsInWindow = Me.tickets;
            // Signed in again once, and the record that the window holds was not read again.
            Assert.Single(backend.Take<OpenRequest>());
            // Reading the record again would bring back the server's older state over the changes
            // not yet saved.
            Assert.Empty(backend.Take<GetUserDataRequest>());
        }

        using var again = StartAtHome();
        // The pack holds 350 tickets. They are counted in the window and again after a restart,
        // which shows that the server has them too.
        Assert.Equal(("Zoe", 2, tickets + 350, tickets + 350), (Me.playerName, Me.avatar, ticketsInWindow, Me.tickets));
    }

    [Fact]
    public void A_save_refused_as_the_window_closes_goes_once_it_has_signed_in_again()
    {
        FirstRunAtHome("guest");
        using (var game = StartAtHome())
        {
            // The new name waits for a save that has to go, the one of the quit.
            Rename(game);
            // The order is the reverse of the test above: the name is changed under a valid
            // ticket, and only the save on disposal is refused.
            EndTheTicketElsewhere(game);
        }

        using var again = StartAtHome();
        Assert.Equal(("Zoe", 2), (Me.playerName, Me.avatar));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_window_that_cannot_sign_in_again_goes_on_as_before(bool banned)
    {
        SignUpAtHome();
        using var game = StartAtHome();
        var tickets = Me.tickets;
        var backend = new BackendTap(game);
        // Both branches end the ticket and also stop the stored login from working, one by a ban
        // and the other by a changed password.
        if (banned)
        {
            EndTheTicketElsewhere(game);
            await new ServerCommand(TextWriter.Null, TextWriter.Null)
                .RunAsync(["ban", Email, "--data-dir", _server.DataFolder], default);
        }
        else
        {
            // A new password ends every ticket of the account, and the stored one no longer signs in.
            _server.Post(new SendAccountRecoveryEmailRequest(Email));
            Assert.True(TestServer.Open(Assert.Single(_server.TakeMailedLinks(Email)), "a new password"));
        }

        Rename(game);
        BuyTicketPack(game);

        // One try, however many requests fail, and no more after it: a wrong password counts against the account.
        Assert.Single(backend.Take<LoginWithEmailAddressRequest>());
        // The purchase has added nothing, and the player is still in the lobby and not thrown out
        // to the login.
        Assert.Equal((tickets, SceneNames.MainMenu), (Me.tickets, Scenes.Loaded));
        Assert.Contains(game.LogLines, line => line.Contains($"validation error: {BackendErrorCode.NotAuthenticated}",
            StringComparison.Ordinal));
        Assert.DoesNotContain(game.Shown<Popup>(), popup => popup.Name == "banned.title");
    }

    /// <summary>A start at home of a player who has been here before, to the lobby.</summary>
    private TestGame StartAtHome()
    {
        var game = LaunchAtHome();
        game.ReturnToLobby();
        return game;
    }

    /// <summary>
    /// Leaves an account of the given kind on the device and closes the game. A provider other than
    /// guest or email counts as social.
    /// </summary>
    private void FirstRunAtHome(string provider)
    {
        if (provider == "email")
        {
            SignUpAtHome();
            return;
        }
        using var game = LaunchAtHome();
        if (provider == "guest")
        {
            game.Use("login.guest");
        }
        else
        {
            game.Use("login.social");
            game.Fill("standin.social.name", "Grace");
            game.Use("standin.social.login");
        }
        game.Use("privacy.confirm");
        // Only the guest is asked for a name here; the social account brings its own.
        if (provider == "guest")
        {
            game.Fill("profile.name", "Ada");
            game.Use("profile.confirm");
        }
        game.WaitForLobby();
    }

    /// <summary>Logs in as the open window's player somewhere else, until the server has ended the window's ticket.</summary>
    private void EndTheTicketElsewhere(TestGame window)
    {
        // The static controllers answer for the game entered last, so the window must be entered
        // before its login is read from them.
        window.Enter();
        // The login has to be of the window's own kind, or the new tickets would belong to another
        // account.
        object login = BackendController.IsGuest
            ? new LoginWithCustomIDRequest(Preferences.GetString("CUSTOM_ID"))
            : FacebookController.IsLoggedIn()
                ? new LoginWithFacebookRequest(FacebookController.GetCurrentAccessToken())
                : new LoginWithEmailAddressRequest(Email, Password);
        // The server keeps 20 tickets, so 20 further logins push out the one that the window
        // holds.
        _server.Post(login, TicketsKept);
    }

    private static void Rename(TestGame game)
    {
        game.Use("Profile");
        game.Use("Avatar.2");
        game.Fill("profile.name", "Zoe");
        game.Use("profile.title/Close");
        game.Settle();
        // Checks what the window shows, which has to be the new name even when the save behind it
        // was refused.
        Assert.Equal("Zoe", game.Find<Label>("Profile/Name").Text);
    }

    private static void BuyTicketPack(TestGame game)
    {
        game.Use("bar.Tickets");
        game.Use("deal.2/Buy");
        game.Use("standin.store/standin.store.buy");
        game.Settle();
        game.Run(2);
    }

    /// <summary>
    /// Leaves the sign-up done, the link unopened and the form still open, from where a test can
    /// verify, sign in or go back.
    /// </summary>
    private static void SignUpWhereVerificationIsMandatory(TestGame game)
    {
        game.Use("login.email");
        // Set in the running game after the form has opened, and needed before the sign-up that it
        // is meant to hold back.
        InfoController.Instance.GameInfo.mandatoryEmailVerification = true;
        SignIn(game, Email, Password);
        game.Use("login.signup");
        game.Use("login.verify.title/kit.ok");
    }

    /// <summary>
    /// Only fills in the form and presses the button. The answer comes later, so callers wait for
    /// the text they expect.
    /// </summary>
    private static void SignIn(TestGame game, string email, string password)
    {
        game.Fill("login.address", email);
        game.Fill("login.password", password);
        game.Use("login.signin");
    }

    /// <summary>
    /// The caller owns the game and must dispose it before launching the next one on the same
    /// folder.
    /// </summary>
    private TestGame LaunchAtHome()
    {
        var game = new TestGame(_server.Setup with { DataFolder = _home.Path, Credentials = _keychain });
        game.Launch();
        return game;
    }

    /// <summary>
    /// ConvertAll opens each mailed link before the check, and one that the server accepts is
    /// enough.
    /// </summary>
    private void Verify() => Assert.Contains(true, _server.TakeMailedLinks(Email).ConvertAll(link => TestServer.Open(link)));

    private string SignUpAtHome()
    {
        using var game = LaunchAtHome();
        game.Use("login.email");
        SignIn(game, Email, Password);
        // The form tries to sign in first; the unknown address then brings up the offer to sign
        // up.
        game.RunUntil(() => game.Shows("login.signup.why"));
        game.Use("login.signup");
        game.Use("login.verify.title/kit.ok");
        game.Use("privacy.confirm");
        game.Fill("profile.name", "Ada");
        game.Use("profile.confirm");
        game.WaitForLobby();
        // Comes after the lobby is reached, since verification is not mandatory here and the
        // player gets in without it.
        Verify();
        // The id is read before the using declaration disposes the game on the way out.
        return Me.playerId;
    }
}
