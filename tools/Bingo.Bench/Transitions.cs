/*
 * Plays a fixed tour through a test game on its own server: the lobby's panels, the carousel, into
 * a room and back. Each step goes through one helper that performs an action, then times a fixed
 * number of frames. The steps share one game, so each starts from the screen the previous one
 * left.
 */
using System.Diagnostics;

namespace Bingo.Bench;

/// <summary>
/// The frames at 1920 x 1080 in which most of the screen changes: panels opening, the carousel turning, a new scene.
/// </summary>
internal static class Transitions
{
    private const int FramesWatched = 12;
    private const int Turns = 6;

    public static IEnumerable<Figure> Measure()
    {
        using var server = new TestServer();
        using var game = new TestGame(server.Setup);
        game.Resize(Desk.Width, Desk.Height);
        game.ReachLobby(prepare: Desk.Prepare);
        // These times are dropped, so drawing left over from reaching the lobby counts towards no
        // figure.
        Watch(game, () => { });

        List<double> panels = [], carousel = [];
        foreach (var button in LobbyPanels.Buttons.Select(game.Find))
        {
            panels.AddRange(Watch(game, () => game.Click(button)));
            // Escape closes the panel again, so that the next button is clicked in the lobby. Both
            // directions go into one list.
            panels.AddRange(Watch(game, () => game.Press(Key.Escape)));
        }
        // Turns 0 to 2 pass 1 notch and turns 3 to 5 pass -1, so the notches add up to zero.
        for (var turn = 0; turn < Turns; turn++)
            carousel.AddRange(
                Watch(game, () => game.Wheel(game.Find("ScrollRoomsSelectable"), notches: turn < Turns / 2 ? 1 : -1)));
        var entering = Watch(game, () => game.Click($"Room{PlayerController.Instance.Player.selectedRoom}"));
        // Needs the room that the click above entered; run earlier, it would not measure leaving
        // one.
        var leaving = Watch(game, () => Scenes.Load(SceneNames.MainMenu));
        return
        [
            Row("A panel opens or closes", panels),
            Row("The carousel turns", carousel),
            new("From the lobby into a room: longest frame", $"{entering.Max():0} ms"),
            new("From a room to the lobby: longest frame", $"{leaving.Max():0} ms"),
        ];
    }

    /// <summary>The milliseconds of each frame that draws something, from the one that handles the action.</summary>
    private static List<double> Watch(TestGame game, Action action)
    {
        List<double> frames = [];
        for (var frame = 0; frame < FramesWatched; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            if (frame == 0)
                action();
            else
                game.Frame();
            // Frames that draw nothing are left out, so a list may hold fewer than 12 times. The
            // callers take its Max, which throws on an empty list, so at least one frame must
            // draw.
            if (game.Draw().Count > 0)
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return frames;
    }

    /// <summary>
    /// For an even count this takes the upper of the two middle times: of 24 frames, the 13th
    /// shortest.
    /// </summary>
    private static Figure Row(string what, List<double> frames) => new($"{what}: median and longest frame",
        $"{frames.Order().ElementAt(frames.Count / 2):0} ms, {frames.Max():0} ms", "a frame lasts 33 ms");
}
