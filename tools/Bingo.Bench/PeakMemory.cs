/*
 * Drives the published game by clicks and keys on the virtual desktop and reads its peak memory at
 * the end, with an empty window as the floor. A real window cannot be asked where its buttons are,
 * so Rehearse first plays the same steps in a windowless game of the same size and returns the
 * pixels to click. Lines in the game's log tell Measure when to go on to the next step.
 */
namespace Bingo.Bench;

/// <summary>
/// The most resident memory over a visit in the real window: the lobby's panels, then a four-card game to its result.
/// </summary>
internal static class PeakMemory
{
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestGame = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan EndOfGame = TimeSpan.FromSeconds(8);

    /// <summary>
    /// As an iterator this runs only while it is enumerated. Desk.Measure copies the rows into a
    /// list before it disposes the desk, which the programs here still need.
    /// </summary>
    public static IEnumerable<Figure> Measure(Desk desk)
    {
        string floor;
        using (var empty = desk.StartEmptyWindow(Desk.Fullscreen))
        {
            empty.WaitForLog(Desk.FirstFrameLine);
            floor = PeakOf(empty);
        }

        // The rehearsal's server and game are disposed before this returns, so they are gone when
        // the real game starts.
        var (panels, buy, cells) = Rehearse();
        using var game = desk.StartGame(Desk.Fullscreen);
        game.WaitForLog(Desk.LobbyLine);
        foreach (var panel in panels)
        {
            Thread.Sleep(Glance);
            desk.Click(panel);
            Thread.Sleep(Glance);
            desk.Press("Escape");
        }
        // Desk.Prepare has put the offline room in the middle of the lobby, so the click goes to
        // (960, 540).
        game.WaitForLog("Connected to Offline Room", meanwhile: () => desk.Click(new Vector2(Desk.Width, Desk.Height) / 2));
        game.WaitForLog("PrizesGUI Init", meanwhile: () => desk.Click(buy));
        var turn = 0;
        // Goes round the cells in turn, whether or not their numbers have been called: with three
        // cells the indexes would be 0, 1, 2, 0. An empty list would fail with a division by zero.
        game.WaitForLog("GameWinners OK", meanwhile: () => desk.Click(cells[turn++ % cells.Count]), LongestGame);
        Thread.Sleep(EndOfGame);
        yield return new("Peak memory at 1920 x 1080, lobby and a game, with server", PeakOf(game), "at most 200 MB", floor);
    }

    private static string PeakOf(GameProcess program)
    {
        // Process keeps the figures it has read until Refresh discards them. The system records
        // the peak itself, so one reading covers the whole life of the program, but it must be
        // taken while that program still runs.
        program.Process.Refresh();
        return $"{program.Process.PeakWorkingSet64 / Megabyte:0} MB";
    }

    /// <summary>Where the buttons and the cards' cells lie, as found in a program without a window.</summary>
    private static (List<Vector2> Panels, Vector2 Buy, List<Vector2> Cells) Rehearse()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup with { Tv = true });
        game.Resize(Desk.Width, Desk.Height);
        game.ReachLobby(prepare: Desk.Prepare);
        game.Run(Glance.TotalSeconds);
        // ToList looks the buttons up now, while the lobby is shown. A lazy query would search for
        // them after EnterRoom.
        var panels = LobbyPanels.Buttons.Select(game.Find).Select(PixelOf).ToList();
        game.EnterRoom(prepare: Desk.Prepare);
        game.Run(Glance.TotalSeconds);
        var buy = PixelOf(game.Find("buy.4"));
        game.Use("buy.4");
        game.RunUntil(() => RoomController.Instance.GetGameState() == GameState.ToLine);
        return (panels, buy, [.. game.Shown<CardCell>().Select(PixelOf)]);

        Vector2 PixelOf(Node node) => game.App.Stage.ToPixel(node.StageBounds.Center);
    }
}
