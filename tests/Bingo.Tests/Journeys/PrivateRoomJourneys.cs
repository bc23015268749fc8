/*
 * Opens the private room panel, shares and enters passwords, and checks who meets whom and what is
 * remembered for the next run. The meeting test runs three games in one TestParty, while the
 * others reach the panel through OpenPanel. RoomController.Instance is static and shared by the
 * games of a party, so Enter is called on a game before its room is read, as PlayersWith does.
 */
namespace Bingo.Tests;

public sealed class PrivateRoomJourneys
{
    [Fact]
    public void A_player_with_a_mouse_invites_one_with_a_remote_and_they_meet_in_a_room_of_their_own()
    {
        using var party = new TestParty();
        var (host, guest, stranger) = (party.Add(), party.Add(setup => setup with { Tv = true }), party.Add());

        host.ReachLobby("Ana");
        host.Click("private.title");
        host.Click("RoomTypeToggleGroup/Bingo 90");
        host.Fill("private.password", " OWLS ");
        host.Click("private.share");
        // The surrounding spaces are gone from the shared text. The guest later types the password
        // in lower case and still meets the host, so case does not matter either.
        Assert.StartsWith("Join my private Bingo 90 room! The password is: OWLS\n", Clipboard.Text, StringComparison.Ordinal);
        Assert.True(host.Shows("private.share.sent"));
        host.Click("private.join");

        stranger.ReachLobby("Cleo");
        stranger.Click("private.title");
        stranger.Click("RoomTypeToggleGroup/Bingo 90");
        // Same type of room but another password, so this player must end up alone, with a count
        // of 1.
        stranger.Fill("private.password", "BATS");
        stranger.Click("private.join");

        guest.ReachLobby("Ben");
        guest.Use("private.title");
        Assert.False(guest.Shows("private.share"));
        guest.Press(Key.Left, Key.Right, Key.Right, Key.Right, Key.Left);
        guest.Spell("private.password", "owls");
        guest.Press(Key.Return);

        party.RunUntil(() => PlayersWith(host) == 2 && PlayersWith(guest) == 2 && PlayersWith(stranger) == 1);
        guest.Enter();
        Assert.Equal("Private90", RoomController.Instance.actualRoomProperties.roomName);
        // The password must not leak into the host's log.
        Assert.DoesNotContain(host.LogLines, line => line.Contains("OWLS", StringComparison.Ordinal));
    }

    [Fact]
    public void A_password_needs_four_characters_and_is_kept_with_the_type_for_the_next_run()
    {
        using var folder = new TempFolder();
        var setup = new TestSetup { DataFolder = folder.Path };
        // The first game is disposed before the second opens, so what the second shows can only
        // come from the shared data folder.
        using (var first = OpenPanel(setup))
        {
            first.Click("RoomTypeToggleGroup/Fast 60");
            first.Fill("private.password", "  abc ");
            // Spaces at the ends do not count: "  abc " has three characters and disables both
            // buttons, while "abcd " has four and enables them.
            Assert.Equal((false, false), Buttons(first));
            first.Fill("private.password", "abcd ");
            Assert.Equal((true, true), Buttons(first));
        }

        using var second = OpenPanel(setup);
        Assert.Equal("abcd", second.Find<InputField>("private.password").Text);
        Assert.Equal("Fast 60", Assert.Single(second.Shown<Toggle>(), toggle => toggle.IsOn).Name);
        Assert.Equal((true, true), Buttons(second));
    }

    /// <summary>
    /// The stored type is an index from 0 to 2, and these two values lie just outside it on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_stored_type_that_does_not_exist_counts_as_the_first(int stored)
    {
        using var game = OpenPanel(new TestSetup(), () => Preferences.Set("privatemode", stored));
        Assert.Equal("Bingo 75", Assert.Single(game.Shown<Toggle>(), toggle => toggle.IsOn).Name);
        Assert.Equal(0, RoomController.Instance.PrivateRoomNum);
    }

    /// <summary>
    /// The preparation runs once the game exists but before the lobby is reached, so stored
    /// preferences are in place when the panel opens. The caller owns the returned game and must
    /// dispose of it.
    /// </summary>
    private static TestGame OpenPanel(TestSetup setup, Action? prepare = null)
    {
        var game = new TestGame(setup);
        prepare?.Invoke();
        game.ReachLobby();
        game.Click("private.title");
        return game;
    }

    private static (bool, bool) Buttons(TestGame game) =>
        (game.Find<Button>("private.share").Interactable, game.Find<Button>("private.join").Interactable);

    /// <summary>
    /// Gives 0 while the game has no room yet, which lets the party poll it from before the join.
    /// </summary>
    private static int PlayersWith(TestGame game)
    {
        game.Enter();
        return RoomController.Instance.room?.GetPlayersInRoom().Count ?? 0;
    }
}
