/*
 * Starts the whole game from launch, as a newcomer, a returning player, on a TV, offline, outdated
 * or banned, and follows it until the lobby or the popup that stops it. Most tests pair a
 * TestServer with one or more TestGame instances made from its Setup; two games share an account
 * or cached files only if they also share a data folder. ServeVersion replaces the real server
 * with canned answers where just the version matters. The server is stopped and started at set
 * points, so the order of those calls relative to Launch decides which path is taken.
 */
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class StartupJourneys
{
    /// <summary>
    /// Looked up anew on each use, since a test may start a second game and must then see that
    /// game's player.
    /// </summary>
    private static Player Me => PlayerController.Instance.Player;

    /// <summary>Makes a site the content server that answers the probe and serves only the game document, of this version.</summary>
    internal static void ServeVersion(CannedSite site, string version)
    {
        var document = Resources.Text("Info/GameInfo_v00002.json")!;
        site.Put("/", "Hello");
        // Only the version number is exchanged in the built-in document, so a popup can come from
        // nothing else in it. The search text must match the document exactly, otherwise Replace
        // returns it unchanged.
        site.Put(
            "/kavubingo/INFO/GameInfo_v130.json",
            document.Replace("\"version\": 1.3,", $"\"version\": {version},", StringComparison.Ordinal));
    }

    [Fact]
    public void A_newcomer_chooses_guest_consents_and_a_name_and_is_asked_only_for_the_login_next_time()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        // Both games get the same folder and server, which is how the second one can find the
        // first one's account.
        var setup = server.Setup with { DataFolder = folder.Path };
        string account;
        // The block ends the first game before the second starts on the same folder.
        using (var game = new TestGame(setup))
        {
            var backend = new BackendTap(game);
            game.Launch();
            game.Use("login.guest");
            // Using this switch once turns the consent for ads off. The one for analytics is left
            // alone and stays on, as checked below.
            game.Use("privacy.ads");
            game.Use("privacy.link");
            game.Use("privacy.confirm");

            // A name of blanks must be refused, leaving the form open. The name with blanks around
            // it is accepted later and trimmed to "Marta".
            game.Fill("profile.name", "   ");
            game.Use("profile.confirm");
            Assert.True(game.Shows("profile.new"), "Blanks are no name");
            game.Use("Avatar.3");
            game.Fill("profile.name", " Marta ");
            game.Use("profile.confirm");
            game.WaitForLobby();

            Assert.Equal(
                ("Marta", 3, false, true, 1),
                (Me.playerName, Me.avatar, Me.gdprAdsConsent, Me.gdprAnalyticsConsent, Me.timesPlayed));
            Assert.StartsWith(
                "Marta||", backend.Take<UpdateUserTitleDisplayNameRequest>()[^1].DisplayName, StringComparison.Ordinal);
            Assert.Equal([UtilsBingo.GetPrivacyPolicyLink()], game.Links.Opened);
            Assert.NotNull(SoundController.Instance.m_bingoSounds);
            // Kept in a local, because Me will belong to the second game by the time it is
            // compared.
            account = Me.playerId;
        }

        using var again = new TestGame(setup);
        again.Launch();
        again.RunUntil(() => again.Shows("login.guest"));
        // Return alone logs in as the guest, and the lobby follows without consent or name being
        // asked again.
        again.Press(Key.Return);
        again.WaitForLobby();
        Assert.Equal((account, "Marta", false), (Me.playerId, Me.playerName, Me.gdprAdsConsent));
    }

    [Fact]
    public void On_a_TV_the_remote_alone_makes_the_first_run_and_no_login_or_link_is_offered()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Tv = true });
        game.Launch();
        game.Use("privacy.analytics");
        Assert.False(game.Shows("links.ugc") || game.Shows("links.facebook"));
        game.Use("privacy.confirm");
        game.Spell("profile.name", "Ana");

        game.Steer(game.Find<Control>("Avatars"));
        // Down leads from the avatars to the day, the month and finally the button that Return
        // presses. The sideways keys in between choose the values checked below: avatar 2, day 2
        // and month 1.
        game.Press(
            Key.Left, Key.Right, Key.Right, Key.Down, Key.Right, Key.Right, Key.Down, Key.Left, Key.Right, Key.Down, Key.Return);
        game.WaitForLobby();

        Assert.Equal(("Ana", 2, 2, 1, false), (Me.playerName, Me.avatar, Me.birthDay, Me.birthMonth, Me.gdprAnalyticsConsent));
        Assert.True(BackendController.IsLoggedIn());
    }

    /// <summary>
    /// The skin decides whether the 75 or the 90 ball tutorial is used, but on a TV it is 90 even
    /// for the skin that otherwise gets 75.
    /// </summary>
    [Theory]
    [InlineData(false, BingoSkin.KavuBingo, "TutorialSelectable75")]
    [InlineData(false, BingoSkin.DrasilBingo, "TutorialSelectable90")]
    [InlineData(true, BingoSkin.KavuBingo, "TutorialSelectable90")]
    public void The_first_run_leads_through_the_tutorial_and_back_to_the_lobby(bool tv, BingoSkin skin, string choice)
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Tv = tv, Skin = skin });

        game.FirstRunAsGuest("Marta");
        Assert.Equal("Marta", game.Find<Label>("Profile/Name").Text);
        game.Use(choice);
        game.RunUntil(() => game.Shows("tutorial.skip"));
        game.PlayToTheEnd();
        game.GoThroughTheEnd();
        game.Use("tutorial.end.button");
        game.WaitForLobby();
        // Two more seconds let the coin counter finish and give an unwanted popup the chance to
        // appear before both are checked.
        game.Run(2);

        Assert.Empty(game.Shown<Popup>());
        Assert.Equal("ScrollRoomsSelectable", Focus.Selected?.Name);
        Assert.Equal(Kit.Digits(Me.coins), game.Find<Label>("bar.Coins/Number").Text);
        Assert.Equal((false, 1, 1), (Me.tutorial, Me.totalGames, Me.totalLines));
    }

    [Fact]
    public void The_bar_only_moves_on_and_is_full_when_the_lobby_takes_over()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Tv = true });
        // The first run answers the questions of a newcomer, so that the launch measured below
        // reaches the lobby without input.
        game.FirstRunAsGuest();

        game.Launch();
        var bar = game.App.Stage.Root.Tree().OfType<ProgressBar>().Single();
        List<float> shown = [bar.Value];
        // The condition doubles as a probe: each time it is asked it records the bar, the last
        // time when the lobby has just loaded.
        game.RunUntil(() =>
        {
            shown.Add(bar.Value);
            return Scenes.Loaded == SceneNames.MainMenu;
        });

        // A list equal to its sorted self never steps back. For example 0, 0.6, 0.4 would fail
        // here.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0, 1), (shown[0], shown[^1]));
        // Some value must lie in the middle, so a bar that jumps from 0 straight to 1 does not
        // pass.
        Assert.Contains(shown, value => value is >= 0.6f and <= 0.75f);
    }

    [Fact]
    public void The_offline_popup_retries_until_the_server_is_back()
    {
        using var server = new TestServer();
        server.Stop();
        using var game = new TestGame(server.Setup);
        game.Launch();
        // The first retry finds the server still down, so it must pass through the reconnect scene
        // and end at the same popup.
        game.Use("offline.retry");
        Assert.Equal(SceneNames.Reconnect, Scenes.Loaded);
        game.RunUntil(() => game.Shows("offline.retry"));
        Assert.False(PlayerController.online);

        server.Start();
        game.Use("offline.retry");
        game.RunUntil(() => game.Shows("login.guest"));
        Assert.True(PlayerController.online);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_play_asks_nothing_and_has_voices_only_from_the_cache(bool wasOnlineBefore)
    {
        // Declared first and so disposed last, after the games and the server that might still use
        // the folder.
        using var folder = new TempFolder();
        using var server = new TestServer();
        var setup = server.Setup with { DataFolder = folder.Path };
        // An earlier start with the server up, carried on until the login shows, leaves the voices
        // in the shared folder. Without it the later offline game has none.
        if (wasOnlineBefore)
        {
            using var earlier = new TestGame(setup);
            earlier.Launch();
            earlier.RunUntil(() => earlier.Shows("login.guest"));
        }
        server.Stop();

        using var game = new TestGame(setup);
        game.Launch();
        game.Use("offline.play");
        game.WaitForLobby();

        Assert.False(PlayerController.online || BackendController.IsLoggedIn());
        Assert.Equal(wasOnlineBefore, SoundController.Instance.m_bingoSounds is not null);
    }

    [Fact]
    public void An_offline_newcomer_is_shown_as_a_guest_and_is_still_asked_for_a_name_online()
    {
        using var server = new TestServer();
        server.Stop();
        using var game = new TestGame(server.Setup);
        game.Launch();
        game.ReturnToLobby();
        Assert.Equal("Guest", game.Find<Label>("Profile/Name").Text);

        game.Use("firstgame.skip");
        game.Use("Room0");
        game.Use("buy.1");
        // Plays until the name shows up in the room as well, where an offline player also has to
        // be called Guest.
        game.PlayUntil(() => game.Texts.Contains("Guest"));

        server.Start();
        // Having played offline must not count as having chosen a name, so the full first run is
        // gone through with the server back.
        game.FirstRunAsGuest("Marta");
        Assert.Equal("Marta", game.Find<Label>("Profile/Name").Text);
    }

    /// <summary>
    /// An equal version lets the start go on to the login, while 1.31 is newer than 1.3 and brings
    /// up the update popup.
    /// </summary>
    [Theory]
    [InlineData("1.3", "login.title")]
    [InlineData("1.31", "update.title")]
    public void Only_a_newer_version_on_the_server_stops_the_start(string version, string popup)
    {
        using var site = new CannedSite();
        using var game = new TestGame(new TestSetup { Server = site.Address });
        ServeVersion(site, version);

        // The economy document and the voices are missing, which stops nothing.
        game.Launch();
        game.RunUntil(() => game.Shows(popup));
        // Waiting on after the popup appears shows that no second one follows it.
        game.Run(5);

        Assert.Equal(popup, Assert.Single(game.Shown<Popup>()).Name);
        Assert.Contains("v1.30", game.Texts);
        // The rest concerns the update popup only; the other case ends here.
        if (!game.Shows("update.open"))
            return;
        game.Use("update.open");
        Assert.Equal([Settings.Current.StorePage], game.Links.Opened);
    }

    [Fact]
    public async Task A_banned_guest_gets_no_further_than_the_contact_page()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        // The account has to exist before it can be banned, so the guest logs in once and the game
        // is launched again afterwards.
        var account = game.LogInAsGuest();
        // The ban is given by the server's own command line, working on the data folder of the
        // running server.
        await new ServerCommand(TextWriter.Null, TextWriter.Null)
            .RunAsync(["ban", account, "--data-dir", server.DataFolder], default);

        game.Launch();
        game.Use("login.guest");
        game.Use("banned.contact");
        // The contact button opens a page but must not let the player past the popup, even after
        // some time.
        game.Run(5);

        Assert.Equal("banned.title", Assert.Single(game.Shown<Popup>()).Name);
        Assert.Equal([Settings.Current.FacebookPage], game.Links.Opened);
    }

    [Fact]
    public void A_language_without_a_voice_pack_plays_without_voices()
    {
        using var game = new TestGame(new TestSetup { Language = "de" });
        // Emptied before the lobby is reached, so that no voice pack can be found for the language
        // when the game looks for one.
        InfoController.Instance.GameInfo.AudioLocalizations = [];

        game.ReachLobby();

        Assert.Null(SoundController.Instance.m_bingoSounds);
    }

    [Fact]
    public void Escape_leaves_a_field_or_a_list_before_it_quits()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        game.Launch();
        game.Use("login.guest");
        game.Use("privacy.confirm");

        game.Fill("profile.name", "Marta");
        // The first Escape only leaves the name field and the second only the list of days. With
        // neither open any more, the third one quits.
        game.Press(Key.Escape);
        game.Use("BirthdayDay");
        game.Press(Key.Escape);
        Assert.False(game.App.QuitRequested);

        game.Press(Key.Escape);
        Assert.True(game.App.QuitRequested);
    }
}
