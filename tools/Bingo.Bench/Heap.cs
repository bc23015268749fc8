namespace Bingo.Bench;

/// <summary>
/// Whether the heap grows over many games, played through the real screens with a return to the lobby now and then.
/// </summary>
internal static class Heap
{
    private const int EarlyGames = 20;
    private const int AllGames = 200;
    private const int GamesPerVisit = 5;
    private const int Plenty = 100;

    /// <summary>Looking for a move takes far longer than a frame, so it is done only as often as a player would.</summary>
    private const int FramesPerMove = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var game = new TestGame();
        var floor = Megabytes();
        game.ReachLobby(prepare: Desk.Prepare);
        Play(game, EarlyGames);
        var early = Megabytes();
        Play(game, AllGames - EarlyGames);
        var late = Megabytes();
        yield return new($"Heap after {AllGames} games against after {EarlyGames}",
            $"{late:0.0} MB, was {early:0.0}, {100 * (late - early) / early:+0.0;-0.0} %", "within 10 %",
            $"{floor:0.00} MB with no scene");

        double Megabytes()
        {
            game.ForgetLog();
            return GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);
        }
    }

    private static void Play(TestGame game, int games)
    {
        for (var visit = 0; visit < games / GamesPerVisit; visit++)
        {
            game.EnterRoom(visit % 2 == 0 ? BingoType.Bingo75 : BingoType.Bingo90);
            for (var round = 0; round < GamesPerVisit; round++)
            {
                (PlayerController.Instance.Player.tickets, PlayerController.Instance.Player.keys) = (Plenty, Plenty);
                game.Use("buy.4");
                game.RunUntil(() =>
                {
                    game.MakeAMove();
                    game.Frame(FramesPerMove);
                    return game.Shows("end.banner");
                }, seconds: 120);
                game.Draw();
                game.GoThroughTheEnd();
            }
            // The last visit is measured as it stands, with all that its games left on the play screen.
            if (visit == (games / GamesPerVisit) - 1)
                return;
            Scenes.Load(SceneNames.MainMenu);
            game.WaitForLobby();
            game.Draw();
        }
    }
}
