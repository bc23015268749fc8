/*
 * Works through the settings and the other panels of the lobby and the room: language, logging
 * out, the social network, offline play and the way a remote moves through them. Many of these
 * choices restart the game, so the tests call ReturnToLobby or wait for the log-in screen before
 * they look at anything again. The TestServer outlives such restarts, which lets a test check that
 * the account and its data come back. PlayerController and SoundController are static, so values
 * to compare are copied before a restart or a second game.
 */
namespace Bingo.Tests;

public sealed class SettingsJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so accounts on this server do not carry
    /// over from one case to the next.
    /// </summary>
    private readonly TestServer _server = new();

    private static Player Player => PlayerController.Instance.Player;

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Game)]
    public void Another_language_restarts_the_game_with_its_texts_and_voices(string scene)
    {
        // Runs first to record what the German caller sounds like. Voice reads a static
        // controller, so the lengths must be taken before the second game starts.
        using var german = new TestGame(_server.Setup with { Language = "de" });
        german.ReachLobby();
        var germanVoice = Voice();
        using var game = new TestGame(_server.Setup);
        game.ReachLobby();
        // If both callers had the same lengths, the comparison after the switch would prove
        // nothing.
        Assert.NotEqual(germanVoice, Voice());
        if (scene == SceneNames.Game)
            game.EnterRoom();

        game.Click("settings");
        game.Click("settings.language");
        // The text sits in a label inside the entry, so the click goes to the label's parent.
        // Single also demands that the language is listed just once.
        game.Click(game.Shown<Label>().Single(label => label.Text == "Deutsch").Parent!);
        game.ReturnToLobby();

        Assert.Contains("Sammlungen", game.Texts);
        Assert.Equal(germanVoice, Voice());
        game.Click("settings");
        // Assert.Subset takes the larger set first: the two German words must be among the texts
        // on the screen.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "Einstellungen", "Deutsch" });

        // The lengths of the ninety numbers tell one caller from another.
        static double[] Voice() =>
            [.. SoundController.Instance.m_bingoSounds!.m_BingoNumbersCallOuts.Select(clip => clip.Seconds)];
    }

    [Fact]
    public void Logging_out_forgets_the_player_until_they_log_in_again()
    {
        using var game = new TestGame(_server.Setup);
        (Player.playerName, Player.coins, Player.totalGames) = ("Marta", 4321, 5);
        // The odd balance of 4321 serves as a mark: it must be gone after logging out and back
        // after logging in again.
        PlayerController.Instance.SetGDPRConsents(false, false);
        game.Launch();
        game.LogInSocially();

        game.Click("settings");
        game.Click("settings.logout");
        game.Click("logout/kit.cancel");
        // Cancelling leaves the settings open with the same button selected, so the player is
        // still logged in for the second try.
        Assert.True(game.Find<Control>("settings.logout").IsSelected);
        game.Click("settings.logout");
        game.Click("logout/Confirm");
        game.RunUntil(() => game.Shows("login.guest"));
        Assert.False(BackendController.IsLoggedIn() || FacebookController.IsLoggedIn());
        Assert.NotEqual(4321, Player.coins);

        game.LogInSocially();
        Assert.Contains("4321", game.Texts);
    }

    [Fact]
    public void A_guest_has_no_logout_but_can_connect_the_social_network_and_disconnect_it()
    {
        using var game = new TestGame(_server.Setup);
        game.ReachLobby();
        // Taken while still a guest. Connecting and disconnecting the network both restart the
        // game, and neither may move the player to another account.
        var account = BackendController.PlayFabId;
        game.Click("settings");
        Assert.False(game.Shows("settings.logout"));

        game.Click("settings.social.login");
        game.LogInSocially();
        Assert.Equal((true, account), (FacebookController.IsLoggedIn(), BackendController.PlayFabId));

        game.Click("settings");
        game.Click("settings.social.logout");
        game.ReturnToLobby();
        Assert.Equal((false, account), (FacebookController.IsLoggedIn(), BackendController.PlayFabId));
    }

    [Theory]
    [InlineData("settings", "settings.social.login")]
    [InlineData("dock.friends", "friends.social.login")]
    public void A_restart_keeps_the_changes_that_were_held_back_from_the_back_end(string panel, string restart)
    {
        using var game = new TestGame(_server.Setup);
        game.ReachLobby();
        // Buys directly, without the shop. The balances are copied right after, so a restart that
        // drops the unsent purchase would show a difference.
        Assert.True(PlayerController.Instance.BuyEnergy(0));
        var bought = (Player.coins, Player.energy);

        game.Click(panel);
        game.Click(restart);
        game.ReturnToLobby();

        Assert.Equal(bought, (Player.coins, Player.energy));
    }

    [Fact]
    public void Offline_only_restarts_the_game_offline_until_it_is_switched_off_again()
    {
        using var game = new TestGame(_server.Setup);
        game.ReachLobby();

        // In the first round the switch is off, and the click leads to offline play. In the second
        // it is on, and the click brings the player online again.
        foreach (var offlineOnly in new[] { true, false })
        {
            game.Click("settings");
            Assert.Equal(!offlineOnly, game.Find<Toggle>("settings.offlineonly").IsOn);
            game.Click("settings.offlineonly");
            game.ReturnToLobby();
            Assert.Equal((offlineOnly, !offlineOnly), (Player.offlineOnly, PlayerController.online));
        }
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Game)]
    public void With_a_remote_every_control_of_every_panel_is_in_reach_and_the_focus_comes_back(string scene)
    {
        using var game = new TestGame(_server.Setup with { Tv = true });
        game.ReachLobby(prepare: player => (player.totalGames, player.timesPlayed) = (5, 5));
        List<string> openers = ["bar.Coins", "bar.Tickets", "bar.Energy", "bar.Keys", "dock.collections", "settings"];
        if (scene == SceneNames.Game)
            game.EnterRoom();
        else
            openers.Add("timedeal.button");
        game.Run(1);

        // Each panel is opened twice, to be left once by its close button and once by the Escape
        // key.
        foreach (var opener in openers)
        {
            Visit(opener, () => game.Choose("Close"));
            Visit(opener, () => game.Press(Key.Escape));
        }
        // The settings stay open here because the credits and the privacy panel are opened from
        // within them; Escape then closes the settings themselves.
        game.Choose("settings");
        game.Run(1);
        Assert.False(game.Shows("links.facebook"), "A TV opens no web pages");
        Visit("settings.credits", () => game.Choose("credits/Close"));
        Visit("settings.privacy", () => game.Choose("privacy.confirm"));
        game.Press(Key.Escape);
        Assert.True(game.Find<Control>("settings").IsSelected);

        // Opens a panel, steers to each usable control in it, leaves it and expects the focus back
        // on the opener. The opener's name serves as the failure message, which tells the panels
        // apart.
        void Visit(string opener, Action leave)
        {
            game.Choose(opener);
            game.Run(1);
            var panel = game.Shown<Popup>().Last();
            Assert.True(Focus.Selected?.IsWithin(panel), opener);
            // Evaluated lazily, so whether a control is shown and enabled is decided when the loop
            // gets to it, not when the panel opens.
            var usable = panel.Tree().OfType<Control>().Where(control => control is { IsShown: true, Interactable: true });
            foreach (var control in usable)
                game.Steer(control);

            leave();
            game.Run(1);
            Assert.False(panel.IsShown, opener);
            Assert.Same(game.Find<Control>(opener), Focus.Selected);
        }
    }
}
