using System.Diagnostics;
using System.Globalization;

namespace Bingo.Bench;

/// <summary>
/// A 1920 x 1080 virtual desktop with the data of a returning player, on which the published game and the empty window are
/// started. The player is a guest on a TV, because only there does a guest get in without a click.
/// </summary>
internal sealed class Desk : IDisposable
{
    public const string FirstFrameLine = "The first frame is on screen";
    public const string LobbyLine = $"Showing the scene {SceneNames.MainMenu}";
    public const string Fullscreen = "--fullscreen";
    public const int Width = 1920;
    public const int Height = 1080;

    private const string WindowManager = "openbox";
    private const int FastestBalls = 4;

    private static readonly string[] Tools = ["Xvfb", "xdotool", WindowManager];

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new(Width, Height);
    private readonly Process _windowManager;

    private Desk()
    {
        _windowManager = Process.Start(new ProcessStartInfo(WindowManager)
        {
            Environment = { ["DISPLAY"] = _display.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        using (var server = new TestServer(adjust: options => options with { DataFolder = _folder.File("server") }))
        {
            using var game = new TestGame(server.Setup with { DataFolder = _folder.Path, Tv = true, Now = DateTimeOffset.Now });
            game.ReachLobby(prepare: Prepare);
        }

        // This start fetches the voices, which a returning player has.
        using var first = StartGame();
        first.WaitForLog(LobbyLine);
        if (!first.Log.Contains("The local server is at", StringComparison.Ordinal))
            throw new InvalidOperationException(
                "The game found another server on this machine. Stop that one and measure again.");
    }

    /// <summary>The figures of a measurement on a fresh desk, or a row that says what to install for it.</summary>
    public static IEnumerable<Figure> Measure(Func<Desk, IEnumerable<Figure>> measurement)
    {
        var folders = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator);
        var packages = string.Join(' ', Tools).ToLowerInvariant();
        if (!Tools.All(tool => folders.Any(folder => File.Exists(Path.Combine(folder, tool)))))
            return [new Figure($"Not measured. It needs Linux with: sudo apt-get install {packages}", "")];
        using var desk = new Desk();
        return [.. measurement(desk)];
    }

    /// <summary>Makes a player who may buy four cards, and puts a 75-ball room with bots in the middle of the lobby.</summary>
    public static void Prepare(Player player)
    {
        var room = Array.FindIndex(
            InfoController.Instance.GameInfo.Rooms, room => room is { type: BingoType.Bingo75, online: false });
        var level = Math.Max(5, InfoController.Instance.GameInfo.Rooms[room].level);
        (player.level, player.xp) = (level, InfoController.Instance.GameInfo.Levels[level].xp);
        (player.selectedRoom, player.offlineVelocity) = (room, FastestBalls);
    }

    public GameProcess StartGame(params string[] arguments) => Start("Bingo.Desktop/KavuBingo.dll", ["--tv", .. arguments]);

    public GameProcess StartEmptyWindow(params string[] arguments) => Start("Bingo.EmptyWindow/Bingo.EmptyWindow.dll", arguments);

    public void Click(params IEnumerable<Vector2> pixels) =>
        _display.Do(pixels.SelectMany(pixel => new[] { "mousemove", Digits(pixel.X), Digits(pixel.Y), "click", "1" }));

    public void Press(string key) => _display.Do("key", key);

    public void Minimise() => _display.Do("getactivewindow", "windowminimize", "--sync");

    public void Dispose()
    {
        _windowManager.Kill();
        _windowManager.Dispose();
        _display.Dispose();
        _folder.Dispose();
    }

    private static string Digits(float pixel) => pixel.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>./bench publishes both programs beside this one.</summary>
    private GameProcess Start(string program, string[] arguments)
    {
        File.Delete(_folder.File("game.log"));
        return new GameProcess(Path.Combine(AppContext.BaseDirectory, "..", program), _display, _folder.Path, arguments);
    }
}
