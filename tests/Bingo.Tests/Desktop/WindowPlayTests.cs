/*
 * Plays the tutorial in the real program with input from xdotool. A game without a window first
 * shows where to click, and another saves a player into the folder that the real one then opens.
 * The log tells when each step has taken effect.
 */
using System.Globalization;

namespace Bingo.Tests;

public sealed class WindowPlayTests
{
    private const int FastestBalls = 4;

    /// <summary>The first five balls of the tutorial, which make a line on its card.</summary>
    private static readonly int[] Line = [65, 16, 5, 41, 51];

    [Fact]
    public void The_tutorial_is_played_up_to_its_line_with_a_real_keyboard_and_mouse()
    {
        using var folder = new TempFolder();
        // Each target becomes five arguments, so five cells and the button make one command of 30.
        var clicks = Rehearse().SelectMany(pixel => new[] { "mousemove", Digits(pixel.X), Digits(pixel.Y), "click", "1" }).ToList();
        var playerId = SaveANewcomer(folder.Path);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(ProgramTests.Game, display, folder.Path, "--server", TestSetup.DeadServer);

        game.WaitForLog("Play Offline");
        display.Do("key", "Right", "Return");
        game.WaitForLog("Connected to Offline Room", meanwhile: () => display.Do("key", "Return"));
        // The whole round of clicks is repeated until the line is claimed, since a cell can be
        // marked only after its ball is called.
        game.WaitForLog($"OnLineCalled {playerId}", meanwhile: () => display.Do(clicks));

        Assert.DoesNotContain("Exception", game.Log);
    }

    private static string Digits(float pixel) => pixel.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Where the line's cells and the claim button lie, as found in a program without a window.</summary>
    private static List<Vector2> Rehearse()
    {
        using var game = new TestGame();
        game.EnterRoom(BingoType.Bingo90, player => player.tutorial = true);
        // The claim button comes last, so that each round marks the cells before it claims.
        IEnumerable<Node> targets = [.. game.Shown<CardCell>().Where(cell => Line.Contains(cell.Number)), game.Find("Card0/Call")];
        return [.. targets.Select(target => game.App.Stage.ToPixel(target.StageBounds.Center))];
    }

    private static string SaveANewcomer(string dataFolder)
    {
        using var game = new TestGame(new TestSetup { DataFolder = dataFolder });
        var players = PlayerController.Instance;
        (players.Player.playerName, players.Player.offlineVelocity) = ("Marta", FastestBalls);
        // Answered here, with the name above, because a newcomer would otherwise be asked first.
        players.SetGDPRConsents(adsConsent: false, analyticsConsent: false);
        players.SetOfflineOnly(true);
        // The log names the player by this id when the line is claimed.
        return players.GetPlayerId();
    }
}
