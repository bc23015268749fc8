/*
 * Tests how the desktop program starts, shares its data folder and port, and ends. Tests of exit
 * codes, signals and the window run the built program as a process of its own, while the others
 * start the embedded server inside the test and connect a TestGame to it. xUnit makes a new
 * instance for each test, so each has its own temporary folder. Local servers are given port 0,
 * for which the system picks a free one, so that they do not collide.
 */
using System.Collections.Concurrent;
using Bingo.Desktop;
using Database = Bingo.Server.Database;

namespace Bingo.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>The build beside the tests, unless BINGO_PROGRAM names a published one.</summary>
    public static readonly string Game = Environment.GetEnvironmentVariable("BINGO_PROGRAM") ?? typeof(Options).Assembly.Location;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(2, "--nonsense", "--nonsense")]
    [InlineData(2, "not an http or https address", "--server", "ftp://example.com")]
    [InlineData(1, "no display", "--server", TestSetup.DeadServer)]
    public void What_keeps_it_from_starting_gets_one_line_and_an_exit_code(int code, string reason, params string[] arguments)
    {
        // No case has a display, yet the first two expect code 2: the arguments have to be judged
        // before a display is looked for.
        using var game = new GameProcess(Game, display: null, _folder.Path, arguments);

        var ending = game.Ending();

        Assert.Equal(code, ending.Code);
        Assert.Contains(reason, Assert.Single(ending.Lines));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData(null)]
    public void A_second_game_on_the_folder_is_turned_away_and_a_signal_or_closing_the_window_ends_the_first_cleanly(
        string? signal)
    {
        const string Title = "^Kavu Bingo$";
        using var display = new VirtualDisplay();
        using var first = new GameProcess(Game, display, _folder.Path, "--server", TestSetup.DeadServer);
        // The second game may start only when the first holds the folder, or it could be the one
        // that gets it.
        first.WaitForLog(Program.FirstFrameLine);
        Assert.NotEmpty(display.Do("search", "--name", Title));

        using var second = new GameProcess(Game, display, _folder.Path, "--server", TestSetup.DeadServer);
        // The second game has to end while the first still runs. If the first were stopped
        // earlier, the folder would be free and nothing would be refused.
        var refusal = second.Ending();
        if (signal is null)
            display.Close(Title);
        else
            GameProcess.Signal(first.Process, signal);

        Assert.Equal(1, refusal.Code);
        Assert.Contains("already using", Assert.Single(refusal.Lines));
        Assert.Equal(0, first.Ending().Code);
        Assert.Contains(App.QuitLine, first.Log);
    }

    [Fact]
    public void A_signal_while_the_local_server_is_starting_ends_the_game_cleanly_too()
    {
        // No --server is passed here, so the game starts its local server.
        File.WriteAllText(_folder.File("settings.json"), """{ "localPort": 0 }""");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(Game, display, _folder.Path);
        game.WaitForLog(Program.FirstFrameLine);

        GameProcess.Signal(game.Process, "TERM");

        Assert.Equal(0, game.Ending().Code);
        Assert.Contains(App.QuitLine, game.Log);
    }

    [Fact]
    public void A_second_game_joins_the_first_ones_server_but_not_a_stranger_on_the_same_port()
    {
        using var first = EmbeddedServer.Start(new Settings { LocalPort = 0 }, _folder.File("first"), _ => { })!;
        using var stranger = new CannedSite();
        using var client = new HttpClient();
        // Makes sure that the first server answers before another one probes its port.
        client.Send(new HttpRequestMessage(HttpMethod.Get, first.Address)).EnsureSuccessStatusCode();

        using var second =
            EmbeddedServer.Start(new Settings { LocalPort = new Uri(first.Address).Port }, _folder.File("second"), _ => { });
        using var third =
            EmbeddedServer.Start(new Settings { LocalPort = new Uri(stranger.Address).Port }, _folder.File("third"), _ => { });

        // No server of its own means that the second game uses the one it found. The stranger
        // answers on its port too, but not as a game server, so the third starts on another port.
        Assert.Null(second);
        Assert.NotEqual(stranger.Address, third!.Address);
    }

    [Fact]
    public void The_log_names_the_folder_where_the_local_server_puts_its_mail()
    {
        var outbox = Path.Combine(_folder.Path, "server", "outbox");
        // A concurrent queue, because the server may log from other threads.
        ConcurrentQueue<string> log = [];
        using var server = EmbeddedServer.Start(new Settings { LocalPort = 0 }, _folder.Path, log.Enqueue)!;
        // The pattern names the first line so that it can also serve as the failure message.
        Assert.True(log.First() is var line && line.Contains(server.Address) && line.Contains(outbox), line);

        using var game = new TestGame(new TestSetup { Server = server.Address });
        Assert.Null(game.Attempt((done, failed) =>
            BackendController.SignUpWithEmail("ada@example.com", "correct hörse battery", done, failed)));
        // Signing up sends one mail, and its file shows that the folder named in the log is the
        // one really used.
        Assert.Single(Directory.GetFiles(outbox));
    }

    [Theory]
    [InlineData("server")]
    [InlineData("server/accounts.db")]
    public void A_local_server_that_cannot_keep_accounts_leaves_the_game_to_play_offline(string obstacle)
    {
        // For "server" the parent is the temporary folder, which exists already, and the file then
        // stands where the server's folder should go. For "server/accounts.db" the folder is made
        // and the file takes the database's place.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.File(obstacle))!);
        File.WriteAllText(_folder.File(obstacle), "Neither a folder nor a database");
        // The server must still start, as the obstacle only keeps it from having accounts.
        using var server = EmbeddedServer.Start(new Settings { LocalPort = 0 }, _folder.Path, _ => { })!;
        using var game = new TestGame(new TestSetup { Server = server.Address });

        game.Launch();
        game.Use("offline.play");

        game.WaitForLobby();
    }

    [Fact]
    public void A_damaged_database_is_kept_aside_so_that_the_game_plays_offline_and_the_next_start_makes_a_new_one()
    {
        const int PageBytes = 4096;
        var database = Path.Combine(_folder.File("server"), Database.FileName);
        // The block closes the database before its bytes are read and overwritten.
        using (var whole = new Database(_folder.File("server")))
            whole.Open();
        var damaged = File.ReadAllBytes(database);
        // The first 4096 bytes stay as they were and everything after them is overwritten, so the
        // damage lies behind an intact beginning.
        Array.Fill(damaged, (byte)0x5A, PageBytes, damaged.Length - PageBytes);
        File.WriteAllBytes(database, damaged);

        // Server and game must both be gone before the next start on the same folder.
        using (var server = EmbeddedServer.Start(new Settings { LocalPort = 0 }, _folder.Path, _ => { })!)
        using (var game = new TestGame(new TestSetup { Server = server.Address }))
        {
            game.Launch();
            game.Use("offline.play");
            game.WaitForLobby();
        }

        // The copy has to match byte for byte: the damaged file is set aside, not repaired or cut.
        Assert.Equal(damaged, File.ReadAllBytes(database + ".damaged"));
        using var next = EmbeddedServer.Start(new Settings { LocalPort = 0 }, _folder.Path, _ => { })!;
        using var player = new TestGame(new TestSetup { Server = next.Address });
        // Logging in needs an account to be stored, which shows that the new database works.
        player.LogInAsGuest();
    }

    [Fact]
    public void A_new_data_folder_is_the_players_alone()
    {
        // The folder does not exist yet, so Claim has to create it and set its rights.
        using var folder = DataFolder.Claim(Path.Combine(_folder.Path, "new"));

        Assert.Equal(TempFolder.OwnerOnly, TempFolder.RightsOf(folder.Path));
    }

    [Fact]
    public void The_command_line_overrides_the_settings_file_and_the_admin_flags_imply_the_admin_screen()
    {
        File.WriteAllText(
            _folder.File("settings.json"), """{ "server": "bingo.example.com/", "clientToken": "stored", "tv": true }""");
        using var folder = DataFolder.Claim(_folder.Path);
        var options = Options.Parse(["-bingoGroup", "junk", "--client-token", "given", "-bingoRoom"])!;

        var settings = options.Override(folder.ReadSettings());

        // The stored address gains https and loses its slash, the token from the command line
        // replaces the stored one, and tv keeps its stored value because no argument mentions it.
        Assert.Equal(("https://bingo.example.com", "given", true), (settings.Server, settings.ClientToken, settings.Tv));
        Assert.True(options.Admin);
        // A configured server rules out a local one, while default settings call for it.
        Assert.False(options.HostsServer(settings));
        Assert.True(options.HostsServer(new Settings()));
    }
}
