using System.Globalization;

namespace Bingo.Tests;

/// <summary>
/// The real window under a real pointer and keyboard. A twin without a display takes the same steps and tells where to click.
/// </summary>
public sealed class WindowJourneys : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new();
    private readonly TestServer _twinsServer = new();
    private readonly TestGame _twin;
    private readonly GameProcess _game;

    public WindowJourneys()
    {
        File.WriteAllText(_folder.File("settings.json"), """{ "localPort": 0 }""");
        _game = new GameProcess(ProgramTests.Game, _display, _folder.Path);
        _twin = new TestGame(_twinsServer.Setup);
    }

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
        _twin.Dispose();
        _twinsServer.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_newcomer_logs_in_types_a_name_and_wins_the_line_of_the_tutorial()
    {
        _twin.Launch();
        _game.WaitForLog("[Loading 6] Refresh Facebook Token");
        Use("login.guest", until: "Connect Backend With Custom ID");
        Use("privacy.confirm", until: "Open Player Profile");

        // The title names the skin, and the published copy that CI runs is the second one.
        _display.Do("search", "--name", "^[A-Za-z]+ Bingo$", "windowfocus", "--sync");
        _display.Do("type", "--delay", "100", "Martax");
        _display.Do("key", "BackSpace");
        _twin.RunUntil(() => _twin.Shows("profile.name"));
        _twin.Fill("profile.name", "Marta");
        Use("profile.confirm", until: "Play music lobby");
        Use("TutorialSelectable90", until: "Play music game");

        // Uncalled cells ignore a click, and the tutorial forgives an early claim.
        _twin.RunUntil(() => _twin.Shown<CardGUI>().Any());
        var card = _twin.Shown<CardGUI>().Single();
        string[] sweep =
            [.. card.CardCells.Where(cell => cell.isActive).Append<Node>(card.GetSelectableCallButton()).SelectMany(ClickOn)];
        _game.WaitForLog("[GameGUI] OnLineCalled", meanwhile: () => _display.Do(sweep));
        GameProcess.Signal(_game.Process, "TERM");

        Assert.Equal(0, _game.Ending().Code);
        Assert.DoesNotMatch(@"(?m)^\S+ (Error|Exception):", _game.Log);
        using var nextStart = new TestGame(new TestSetup { DataFolder = _folder.Path });
        Assert.Equal("Marta", PlayerController.Instance.Player.playerName);
        Assert.Contains($"OnLineCalled {PlayerController.Instance.GetPlayerId()}", _game.Log);
    }

    private string[] ClickOn(Node node)
    {
        var pixel = _twin.App.Stage.ToPixel(node.StageBounds.Center);
        return ["mousemove", Whole(pixel.X), Whole(pixel.Y), "click", "1"];

        static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>Clicks a control until the log shows the effect: the window may not have got as far as its twin yet.</summary>
    private void Use(string path, string until)
    {
        _twin.RunUntil(() => _twin.Shows(path));
        _twin.Run(1);
        var click = ClickOn(_twin.Find(path));
        _game.WaitForLog(until, meanwhile: () => _display.Do(click));
        _twin.Click(path);
    }
}
