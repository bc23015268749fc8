/*
 * Checks that the console adds log lines at the top, only while the canvas is active, and holds at
 * most 5000 characters.
 */
namespace Bingo.Tests;

public sealed class DebugCanvasTests
{
    [Fact]
    public void The_console_keeps_the_newest_of_what_was_logged_while_it_showed()
    {
        using var game = new TestGame();
        var canvas = Scenes.Add(new DebugCanvas());
        var console = game.Find<Label>("Console");

        Log.Info("first");
        canvas.Active = false;
        Log.Info("unseen");
        canvas.Active = true;
        Log.Info("second");
        Assert.Equal("second\nfirst\n", console.Text);

        Log.Info(new string('x', 6000));
        Assert.Equal(new string('x', 5000), console.Text);
        game.Run(3);
        // A frame lasts a thirtieth of a second here: 1000 / 30 gives 33.3 ms.
        Assert.Equal("33.3 ms (30 fps)", game.Find<Label>("FrameTime").Text);
    }
}
