namespace Bingo.Tests;

/// <summary>Base of the play screen's tests: a program, and a short cut to the end of a game.</summary>
public abstract class PlayScreenTest : IDisposable
{
    private readonly TempFolder _folder = new();

    protected PlayScreenTest() => Game = Start();

    protected TestGame Game { get; private set; }

    protected static Player Me => PlayerController.Instance.Player;
    protected static RoomController Room => RoomController.Instance;
    protected static GameGUI Screen => Scenes.Find<GameGUI>()!;

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    protected void Relaunch(bool tv = false)
    {
        Game.Dispose();
        Game = Start(tv);
    }

    /// <summary>Plays a game of a single ball, which nobody wins, and pretends that it earned this.</summary>
    protected void EndAGameWith(GameResult earnings)
    {
        Array.ForEach(InfoController.Instance.GameInfo.Rooms, room => room.callouts = 1);
        Game.EnterRoom();
        Game.Use("buy.1");
        Room.gameResult = earnings;
        Game.RunUntil(() => Game.Shows("end.banner"));
    }

    private TestGame Start(bool tv = false) => new(new TestSetup { DataFolder = _folder.Path, Tv = tv });
}
