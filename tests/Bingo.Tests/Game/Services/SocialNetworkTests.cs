/*
 * Tests the social login, profile, sharing and account linking with the test class acting as the
 * login sheet. LogIn stores the answer that AskProfile will give, starts the login and runs the
 * game until one of the two callbacks has fired. Tests that compare accounts add a server and log
 * in with the access token, while the profile parsing test replaces the whole network with canned
 * answers. Start must come before the controller is used, as it provides the sheet and waits for
 * initialization.
 */
namespace Bingo.Tests;

public sealed class SocialNetworkTests : ISocialSheet
{
    private const string SharePage = "https://social.example.com/share?u=";

    private SocialProfile? _answer;
    /// <summary>
    /// What the sheet saw at the moment it was asked, since the time scale is back to normal once
    /// the login ends.
    /// </summary>
    private (bool Birthday, float TimeScale) _asked;

    [Theory]
    [InlineData(BingoSkin.KavuBingo, false)]
    [InlineData(BingoSkin.DrasilBingo, true)]
    public void A_login_pauses_the_game_and_only_the_second_skin_asks_for_the_birthday(BingoSkin skin, bool asksBirthday)
    {
        using var game = Start(new TestSetup { Skin = skin });

        // A null profile stands for a person who closes the sheet, and the login must report
        // failure.
        Assert.False(LogIn(game, null));
        Assert.True(LogIn(game, new SocialProfile("Núria", new DateOnly(1990, 8, 17))));

        var player = PlayerController.Instance.Player;
        Assert.Equal((asksBirthday, 0), _asked);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(("Núria", 17, 8, 1990), (player.playerName, player.birthDay, player.birthMonth, player.birthYear));
    }

    [Fact]
    public void The_identity_outlives_a_run_and_a_logout_and_is_in_no_log_or_file()
    {
        using var folder = new TempFolder();
        // Both games share this setup, and so the same credential store and folder; that is how
        // the login can carry over.
        var setup = new TestSetup { DataFolder = folder.Path, Credentials = new MemoryCredentialStore() };
        string token;
        using (var first = Start(setup))
        {
            LogIn(first, new SocialProfile("Ann"));
            token = FacebookController.GetCurrentAccessToken();
            Assert.DoesNotContain(token, string.Concat(first.LogLines), StringComparison.Ordinal);
        }
        // Checked after the first game is disposed, so files written while it closes are covered
        // as well.
        Assert.All(Directory.GetFiles(folder.Path),
            file => Assert.DoesNotContain(token, File.ReadAllText(file), StringComparison.Ordinal));

        using var game = Start(setup);
        Assert.Equal(token, FacebookController.GetCurrentAccessToken());
        FacebookController.LogOut();
        Assert.False(FacebookController.IsLoggedIn());
        LogIn(game, new SocialProfile("Ben"));
        Assert.NotEqual(token, FacebookController.GetCurrentAccessToken());
        // Names are matched without regard to case: "ann" gets Ann's token back even after a
        // logout and Ben's login.
        LogIn(game, new SocialProfile("ann"));
        Assert.Equal(token, FacebookController.GetCurrentAccessToken());

        // The same name under a separate setup gives another token, so the name alone does not
        // determine it.
        using var stranger = Start(new TestSetup());
        LogIn(stranger, new SocialProfile("Ann"));
        Assert.NotEqual(token, FacebookController.GetCurrentAccessToken());
    }

    [Fact]
    public void Where_the_credential_store_lasts_one_run_the_person_logs_in_again_and_is_the_same_account()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        List<string> accounts = [];
        foreach (var name in (string[])["Ann", "ann"])
        {
            // Each run gets an empty credential store but the same folder, so the account has to
            // be found again without a stored login.
            using var game = Start(server.Setup with { DataFolder = folder.Path, Credentials = new MemoryCredentialStore() });
            Assert.False(FacebookController.IsLoggedIn());
            LogIn(game, new SocialProfile(name));
            var token = FacebookController.GetCurrentAccessToken();
            // Attempt returns the error, so null means that the login succeeded.
            Assert.Null(game.Attempt((done, failed) => BackendController.LoginWithFacebook(token, done, failed)));
            accounts.Add(BackendController.PlayFabId!);
        }

        Assert.Single(accounts.Distinct());
    }

    [Fact]
    public void A_login_that_an_earlier_version_kept_whole_in_the_credential_store_goes_on_as_the_same_account()
    {
        const string EarlierToken = "5e1f0c";
        using var server = new TestServer();
        var keychain = new MemoryCredentialStore();
        // Three dollar signs make triple braces the placeholder, so the single and double braces
        // of the JSON stay literal.
        keychain.Write("social", $$$"""
            {"Tokens":{"ANN":"{{{EarlierToken}}}"},"Login":{"Profile":{"FirstName":"Ann"},"Permissions":["public_profile"]}}
            """);
        using var game = Start(server.Setup with { Credentials = keychain });
        game.Attempt((done, failed) => BackendController.LoginWithFacebook(EarlierToken, done, failed));
        var account = BackendController.PlayFabId;

        var token = FacebookController.GetCurrentAccessToken();
        game.Attempt((done, failed) => BackendController.LoginWithFacebook(token, done, failed));

        // The earlier token and the current one must lead to one account, whether or not they are
        // equal; the old entry is then gone.
        Assert.True(BackendController.IsMe(account!));
        Assert.Null(keychain.Read("social"));
    }

    /// <summary>
    /// Results read name|picture|day/month/year, starting from 1/2/1950. "08/17" is month and day
    /// and keeps the year, and "1990" sets only the year. Four parts leave the date alone but keep
    /// the name, whereas "August" or "13/40/1990" discards the whole answer, name included.
    /// </summary>
    [Theory]
    [InlineData("""{"first_name":"Ann","birthday":"08/17"}""", "Ann||17/8/1950")]
    [InlineData("""{"birthday":"1990","picture":{"data":{"url":"https://p"}}}""", "|https://p|1/2/1990")]
    [InlineData("""{"first_name":"Ann","birthday":"1/2/3/4"}""", "Ann||1/2/1950")]
    [InlineData("""{"first_name":"Ann","birthday":"August"}""", "||1/2/1950")]
    [InlineData("""{"first_name":"Ann","birthday":"13/40/1990"}""", "||1/2/1950")]
    [InlineData("""{"first_name":"Ann","birthday":"99999999999"}""", "||1/2/1950")]
    [InlineData("""{"first_name":7,"picture":[]}""", "||1/2/1950")]
    [InlineData("<html>", "||1/2/1950")]
    [InlineData("null", "||1/2/1950")]
    [InlineData("", "||1/2/1950")]
    [InlineData("""{"first_name":"Ann"}""", "||1/2/1950", true)]
    public void A_profile_answer_changes_what_it_names_or_nothing_and_the_photo_follows(
        string json, string expected, bool cancelled = false)
    {
        using var game = new TestGame();
        var photo = Resources.Picture("Icons/coin");
        game.App.Provide<ISocialNetwork>(new CannedNetwork(new GraphResult { RawResult = json, Cancelled = cancelled }, photo));
        var player = PlayerController.Instance.Player;
        (player.birthDay, player.birthMonth, player.birthYear) = (1, 2, 1950);
        var callbacks = 0;

        FacebookController.RequestFacebookPlayerData(() => callbacks++);

        Assert.Equal(expected, $"{player.fbName}|{player.fbPicture}|{player.birthDay}/{player.birthMonth}/{player.birthYear}");
        Assert.Same(photo, FacebookController.facebookLastResponseTexture);
        // The callback comes once even when the answer is unreadable or cancelled, so a waiting
        // caller is not left hanging.
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Sharing_needs_a_login_and_inviting_does_not()
    {
        using var game = Start(new TestSetup());
        // No answer has been set, so the sheet would return null: nobody is logged in and no page
        // may open.
        FacebookController.FeedShareGame(() => Assert.Fail("The share page reports nothing."));
        game.Frame(2);
        Assert.Empty(game.Links.Opened);

        FacebookController.FriendsAppRequest(null);
        Assert.Equal([SharePage + Uri.EscapeDataString(Settings.Current.FacebookPage)], game.Links.Opened);
    }

    [Fact]
    public void Sharing_as_a_guest_links_the_new_identity_to_the_account_first()
    {
        using var server = new TestServer();
        using var game = Start(server.Setup);
        BackendController.LoginWithCustomID(() => { }, _ => { });
        game.Settle();
        var guest = BackendController.PlayFabId;

        _answer = new SocialProfile("Ann");
        FacebookController.FeedShareGame(null);
        // Waits for the page to open and logs out straight after, so the link to the guest account
        // has to be made by then.
        game.RunUntil(() => game.Links.Opened.Count == 1);
        BackendController.Logout(null);
        BackendController.LoginWithFacebook(FacebookController.GetCurrentAccessToken(), () => { }, _ => { });
        game.Settle();

        // The social token leads back to the guest's account, not to a new one.
        Assert.True(BackendController.IsMe(guest));
    }

    void ISocialSheet.AskProfile(bool withBirthday, Action<SocialProfile?> answered)
    {
        _asked = (withBirthday, Time.Scale);
        answered(_answer);
    }

    private TestGame Start(TestSetup setup)
    {
        var game = new TestGame(setup);
        game.App.Provide<ISocialSheet>(this);
        FacebookController.Initialize();
        game.RunUntil(FacebookController.IsInit);
        return game;
    }

    private bool LogIn(TestGame game, SocialProfile? answer)
    {
        // Null means that neither callback has fired yet, which keeps a failed login apart from
        // one still running.
        bool? loggedIn = null;
        _answer = answer;
        FacebookController.LogIn(() => loggedIn = true, () => loggedIn = false);
        game.RunUntil(() => loggedIn is not null);
        return loggedIn!.Value;
    }

    /// <summary>
    /// Answers the photo query and gives the profile for other queries, at once, so the test needs
    /// no frames. Members that the profile request should not touch throw, which exposes an
    /// unexpected call.
    /// </summary>
    private sealed class CannedNetwork(GraphResult profile, Picture photo) : ISocialNetwork
    {
        public bool IsInitialized => true;
        public bool IsLoggedIn => true;
        public AccessToken? CurrentAccessToken => null;

        public void Get(string query, Action<GraphResult> done) =>
            done(query == "/me/picture" ? new GraphResult { Picture = photo } : profile);

        public void Initialize(Action done, Action<bool> gameShown) => throw new NotSupportedException();

        public void ActivateApp() => throw new NotSupportedException();

        public void FetchDeferredAppLink(Action<string?> done) => throw new NotSupportedException();

        public void LogIn(IReadOnlyList<string> readPermissions, Action done) => throw new NotSupportedException();

        public void RefreshAccessToken(Action done) => throw new NotSupportedException();

        public void LogOut() => throw new NotSupportedException();
    }
}
