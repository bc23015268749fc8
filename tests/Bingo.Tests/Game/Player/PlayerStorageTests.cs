/*
 * Checks what reaches the player and notification files and what comes back from them, including
 * after damaged files, failed writes and admin mode. The tests change the record through
 * PlayerController or directly through Me, then compare it with Saved or look at it again after a
 * restart. The player and the queue are loaded at their first use, not when the program starts, so
 * a test can still prepare files or configuration at its beginning. Changes made directly to a
 * field reach the disk only with a later save or on quitting.
 */
namespace Bingo.Tests;

public sealed class PlayerStorageTests : PlayerRulesTest
{
    [Fact]
    public void A_first_start_saves_a_guest_with_the_configured_values_who_is_there_after_a_restart()
    {
        // Has to come before the first use of Me, which creates the guest from these values.
        GameInfo.InitialPlayer =
            new InitialPlayer { level = 1, xp = 2, coins = 3, tickets = 4, energy = 5, keys = 6, bingos = 7 };
        var id = Me.playerId;

        Assert.Matches(@"^Id\d{9}$", id);
        Assert.Equal(id, Saved.playerId);
        // With another seed a newly made id would be expected to differ, so an equal id points to
        // the stored record.
        Restart(new TestSetup { Seed = 2 });
        // The configured 7 bingos are not expected in totalBingos, which starts at 0; logging out
        // does carry its configured bingos over.
        Assert.Equal((id, 1, 2, 0, (3, 4, 5, 6)), (Me.playerId, Me.level, Me.xp, Me.totalBingos, Balances));
        Assert.Equal(GameInfo.RewardedActions.Select(action => action.code), Me.rewardedActions!.Keys);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_before_the_new_player_is_saved()
    {
        Program.ExpectError("Could not read");
        // A valid record without its last 40 bytes, so that reading fails partway.
        var damaged = PlayerFile.Write(SamplePlayers.Veteran())[..^40];
        File.WriteAllBytes(Folder.File("player.gd"), damaged);

        // The first use of Me here finds the damaged file, moves on to a new player and saves it.
        Assert.Equal(Me.playerId, Saved.playerId);
        Assert.Equal(damaged, File.ReadAllBytes(Folder.File("player.gd.damaged")));
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_files_whole_and_quitting_tries_again()
    {
        Program.ExpectError("Could not write");
        Players.SetNewPlayerName("Ana");
        NotificationsController.Instance.NotifiqueNewChestItem(1, 2);
        // A directory with the temporary file's name makes the write fail. ToList creates both
        // now; without it they would not exist until the list is walked.
        var obstacles = new[] { "player.gd.tmp", "notifications.gd.tmp" }
            .Select(name => Directory.CreateDirectory(Folder.File(name))).ToList();

        Players.SetNewPlayerName("Bea");
        NotificationsController.Instance.NotifiqueNewChestItem(3, 4);

        Assert.Equal(("Bea", "Ana"), (Me.playerName, Saved.playerName));
        // The obstacles must be gone before Restart, since quitting the old program is what tries
        // the write again.
        obstacles.ForEach(obstacle => obstacle.Delete());
        Restart();
        Assert.Equal("Bea", Me.playerName);
        Assert.Equal(1, Assert.Single(NotificationsController.Instance.Notifications).num);
    }

    [Fact]
    public void Quitting_writes_a_changed_record_and_leaves_an_unchanged_one_alone()
    {
        Players.SanePlayer();
        Me.tutorial = false;
        Program.App.SetFocus(false);
        // Losing the focus does not write a field that was set directly; the restart below does,
        // by quitting.
        Assert.True(Saved.tutorial);

        RestartAt("2026-03-11 18:00");
        Assert.Equal((false, 1), (Me.tutorial, Me.timesPlayed));
        var updated = Me.updated;

        Restart();
        // Nothing changed between the two restarts, so quitting must not stamp the record with a
        // new time.
        Assert.Equal(updated, Me.updated);
    }

    [Fact]
    public void Admin_mode_never_touches_the_file_or_takes_the_back_end_copy()
    {
        Players.SetNewPlayerName("Ana");
        Players.SetAdmin();
        Players.SelectLocalOrRemotePlayer(SamplePlayers.Veteran());
        Players.SetSelectedRoom(2);
        // Leaves a change that no save has handled, so quitting also has something it must not
        // write.
        Me.coins++;

        Assert.Matches(@"^IdAdmin\d{9}$", Me.playerId);
        Assert.Equal(("Admin", Now), (Me.playerName, Me.updated));
        Restart();
        Assert.Equal(("Ana", -1), (Me.playerName, Me.selectedRoom));
    }

    /// <summary>
    /// The local record has 10 games. An equal count wins although older, and an equal time wins
    /// although one game short; only a copy behind in both loses.
    /// </summary>
    [Theory]
    [InlineData(10, -1, true)]
    [InlineData(9, 0, true)]
    [InlineData(9, -1, false)]
    public void The_back_end_copy_wins_unless_it_has_fewer_games_and_is_older(int games, int secondsNewer, bool wins)
    {
        Me.totalGames = 10;
        var remote = new Player { totalGames = games, updated = Me.updated.AddSeconds(secondsNewer) };

        // Having no copy at all must leave the local record in place for the comparison that
        // follows.
        Players.SelectLocalOrRemotePlayer(null);
        Players.SelectLocalOrRemotePlayer(remote);

        Assert.Equal(wins, ReferenceEquals(remote, Me));
    }

    [Theory]
    [InlineData("", "Ana")]
    [InlineData("Bea", "Bea")]
    public void The_back_end_copy_gets_what_the_social_network_said(string remoteName, string name)
    {
        // Day and month are 0 here, which does not overwrite: the copy's day 5 stays, while the
        // year 1990 replaces its 1980.
        Players.SetUserInfoFromFacebook("Ana", "picture", 0, 0, 1990);

        Players.SelectLocalOrRemotePlayer(new Player { playerName = remoteName, birthDay = 5, birthYear = 1980 });

        Assert.Equal(
            (name, "Ana", "picture", 5, 1990),
            (Players.GetPlayerName(), Me.fbName, Me.fbPicture, Me.birthDay, Me.birthYear));
    }

    [Fact]
    public void Logging_out_gives_a_new_guest_with_the_reset_values()
    {
        GameInfo.ResetPlayer =
            new InitialPlayer { level = 2, coins = 3, tickets = 4, energy = 5, keys = 6, lines = 7, doubles = 8, bingos = 9 };
        var old = Me.playerId;

        Players.ResetPlayer();

        Assert.Equal(((3, 4, 5, 6), 7, 8, 9), (Balances, Me.totalLines, Me.totalDoubleLines, Me.totalBingos));
        // Asked by the new id, so the new guest must also be known to InfoController.
        Assert.Equal(2, InfoController.Instance.GetPlayerLevel(Me.playerId));
        Assert.NotEqual(old, Me.playerId);
        Assert.Equal(Me.playerId, Saved.playerId);
    }

    [Fact]
    public void Profile_changes_save_only_when_they_change_something()
    {
        // The order matters, as the changes share one player: "a" and "A" count as two friends,
        // and unfollowing "a" leaves "A".
        Action[] changes =
        [
            () => Players.SetNewPlayerName("Ana"), () => Players.SetBirthday(3, 4), () => Players.SetAvatar(7),
            () => Players.SetGDPRConsents(true, true), () => Players.FollowFriend("a"), () => Players.FollowFriend("A"),
            () => Players.UnfollowFriend("a"),
        ];
        Assert.True(Players.AskForGDPRConsents());
        foreach (var change in changes)
        {
            var before = Saves;
            change();
            // The repeat must not add a save, so the count rises by one and not two.
            change();
            Assert.Equal(before + 1, Saves);
        }

        Assert.Equal(["A"], Saved.friendsFollowing!);
        Assert.Equal("Ana", InfoController.Instance.GetPlayerName(Me.playerId));
        Assert.False(Players.AskForGDPRConsents());
        Pass(60);
        // Only the analytics consent changes, so only its time moves; the ads consent keeps the
        // time of 60 seconds ago.
        Players.SetGDPRConsents(true, false);
        Assert.Equal((Now.AddSeconds(-60), Now, false),
            (Saved.gdprAdsConsentUpdated, Saved.gdprAnalyticsConsentUpdated, Saved.gdprAnalyticsConsent));
    }

    [Fact]
    public void A_new_level_queues_its_popups_in_order_and_they_survive_a_restart_and_a_damaged_queue_is_kept_aside()
    {
        Program.ExpectError("Could not read");
        File.WriteAllText(Folder.File("notifications.gd"), "not a queue");
        // The last number of an entry is the place in its list: Al is 0, Bo is 2, and Oslo is room
        // 1. The bot of level 3 gets no popup.
        GameInfo.Bots = [new() { level = 4, botName = "Al" }, new() { level = 3 }, new() { level = 4, botName = "Bo" }];
        GameInfo.Rooms = [new() { level = 1 }, new() { level = 4, roomName = "Oslo" }];

        NotificationsController.Instance.NotifiqueNewLevel(4);
        NotificationsController.Instance.NotifiqueNewChestReward(30, 2);
        // The reward comes out first although it was queued after the level. Taking it removes it,
        // so it must not return after the restart.
        Assert.Equal(NotificationType.ChestRewardCoins, NotificationsController.Instance.GetNotification()!.notificationType);
        Restart();

        var shown = new List<string>();
        while (NotificationsController.Instance.GetNotification() is { } entry)
            shown.Add($"{entry.notificationType} {entry.text} {entry.num}");
        Assert.Equal(["NewLevel 4 4", "UnlockedFriend Al 0", "UnlockedFriend Bo 2", "UnlockedRoom Oslo 1"], shown);
        // An emptied queue has to be stored as well, or the popups would show again.
        Restart();
        Assert.False(NotificationsController.Instance.IsNotification());
        Assert.Equal("not a queue", File.ReadAllText(Folder.File("notifications.gd.damaged")));
    }
}
