/*
 * Runs the admin monitor against a live server, beside a player where the test needs one. Start
 * adds a game to the shared TestParty, loads the admin scene and returns once a sheet shows or the
 * program asks to quit. The tests then click through groups and rooms to the monitor panel and
 * compare its figures with what the player's own room reports. The party owns the server and the
 * games, and is disposed after each test.
 */
namespace Bingo.Tests;

public sealed class AdminJourneys : IDisposable
{
    private const string OnlineRoom = "Downtown-Bingo75";

    private readonly TestParty _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void The_monitor_watches_a_live_room_without_the_focus_and_can_leave_and_return()
    {
        var ann = new Seat(_party.Add(), "ann").Join();
        var monitor = Start();
        // The focus is taken away before the first click, so the rest of the journey has to work
        // in the background.
        monitor.App.SetFocus(false);
        Assert.True(monitor.App.RunsInBackground);

        monitor.Click("admin.groups/*");
        Assert.False(monitor.Find<Button>("Harbour-Bingo90-offline").Interactable);
        monitor.Click($"{OnlineRoom}-online");
        // The panel must show before Figure looks for a label on it, hence the order of the two
        // conditions.
        _party.RunUntil(() => monitor.Shows("Monitor") && Figure("admin.state") == "Waiting");
        Assert.Contains(OnlineRoom, monitor.Texts);

        ann.Room.BuyCards(3);
        _party.RunUntil(() => monitor.Shows("admin.ready"));
        _party.RunUntil(() => ann.Room.GetBallsCalled().Count == 4);
        // The monitor counts as a player: ann and the monitor make 2, and the room's own list
        // drops to 1 when the monitor leaves.
        Assert.Equal(("ToLine", "2"), (Figure("admin.state"), Figure("admin.players")));
        Assert.Equal(("3", "-"), (Figure("admin.cards"), Figure("admin.average")));
        Assert.Equal(("4", Kit.Digits(ann.Room.GetBallsCalled()[^1])), (Figure("admin.called"), Figure("admin.lastball")));
        // Four balls have been called, so four fewer are left than the room's jackpot limit.
        Assert.Equal(Kit.Digits(ann.PublicRoom.calloutsjackpot - 4), Figure("admin.leftjackpot"));
        Assert.Equal(Kit.Digits(ann.Room.GetCoinsRewards()[GameCallType.Bingo]), Figure("players.wins.bingo"));

        monitor.Click("admin.leave");
        _party.RunUntil(() => ann.Room.GetPlayersInRoom().Count == 1);
        monitor.Choose($"{OnlineRoom}-online");
        _party.RunUntil(() => ann.Room.GetPlayersInRoom().Count == 2);

        _party.CutOff(monitor);
        _party.RunUntil(() => Figure("admin.state") == "ServerError");
        _party.Restore(monitor);
        // The figure has to catch up with calls made after the fourth ball, which shows that the
        // restored monitor follows the same round again.
        _party.RunUntil(() => Figure("admin.called") == "10");
        Assert.False(File.Exists(Path.Combine(monitor.App.DataFolder, "player.gd")));

        string Figure(string term) => monitor.Find<Label>($"{term}/Figure").Text;
    }

    /// <summary>
    /// Each choice is made only if the one before it worked. A missing number stops at that list
    /// without a complaint, while a number out of range stops there and logs the valid ones. The
    /// word "first" is expected to lead to the same panel as group 0.
    /// </summary>
    [Theory]
    [InlineData("-bingoGroup 0 -bingoRoom 2", "Monitor", null)]
    [InlineData("-bingoGroup first -bingoRoom 2", "Monitor", null)]
    [InlineData("-bingoGroup 0 -bingoRoom", "admin.rooms", null)]
    [InlineData("-bingoRoom 2", "admin.groups", null)]
    [InlineData("-bingoGroup 1 -bingoRoom 2", "admin.groups", "no group 1; the valid numbers are 0 to 0")]
    [InlineData("-bingoGroup 0 -bingoRoom 9", "admin.rooms", "no room 9; the valid numbers are 0 to 8")]
    public void The_command_line_chooses_as_far_as_it_can(string commandLine, string panel, string? complaint)
    {
        var monitor = Start(commandLine);

        Assert.True(monitor.Shows(panel));
        Assert.Single(monitor.Shown<Sheet>());
        if (complaint is not null)
            Assert.Contains(monitor.LogLines, line => line.Contains(complaint));
    }

    [Fact]
    public void After_a_failed_login_the_room_can_be_chosen_again()
    {
        var monitor = Start("-bingoGroup 0");
        // The server stops after the room list is up, so it is the login that fails. The same
        // button must then work once the server is back.
        _party.Server.Stop();
        monitor.Click($"{OnlineRoom}-online");
        _party.RunUntil(() => monitor.Shows("admin.rooms"));

        _party.Server.Start();
        monitor.Click($"{OnlineRoom}-online");
        _party.RunUntil(() => monitor.Shows("Monitor"));
    }

    [Fact]
    public void An_offline_room_ends_the_program() => Assert.True(Start("-bingoGroup 0 -bingoRoom 0").App.QuitRequested);

    private TestGame Start(string commandLine = "")
    {
        // Splitting at spaces gives separate arguments: "-bingoGroup 0 -bingoRoom 2" becomes four.
        var monitor = _party.Add(setup => setup with { CommandLine = commandLine.Split(' ') });
        Scenes.Load(SceneNames.Admin);
        // Room 0 of group 0 makes the program quit, so waiting for a sheet alone would not do.
        _party.RunUntil(() => monitor.Shown<Sheet>().Any() || monitor.App.QuitRequested);
        return monitor;
    }
}
