/*
 * Drives the running game: each turn waits for the next frame's time, passes on the window's
 * events, rests or wakes the audio and then runs a frame. A frame steps the app by the time since
 * the last one, copies the app's wishes to the window and presents the stage. The first frame runs
 * before the icon, audio and gamepads are set up.
 */
using System.Diagnostics;

namespace Bingo.Desktop;

/// <summary>Runs a program in a window at its target frame rate until it quits.</summary>
internal sealed class GameLoop(App app, GameWindow window)
{
    /// <summary>Enough to keep a minimised game's timers and connection going.</summary>
    private const int MinimisedFrameRate = 5;

    public void Run()
    {
        app.Provide<Clipboard>(new SystemClipboard());
        var events = new WindowEvents(app, window);
        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        var shownScene = "";

        // The first scene sends its requests before the rest is opened.
        Frame();
        window.SetIcon(Resources.Picture("Logos/icon"));
        using var audio = AudioDevice.Open(App.State<Mixer>());
        WindowEvents.ListenToGamepads();

        while (!app.QuitRequested)
        {
            // Periods count from the start of the last frame. At 50 frames a second, one that
            // began 12 ms ago leaves 8 of its 20 ms to wait.
            var period = TimeSpan.FromSeconds(1.0 / (app.IsPaused ? MinimisedFrameRate : app.TargetFrameRate));
            if (lastFrame + period - clock.Elapsed is { Ticks: > 0 } rest)
                app.WaitForPosted(rest);
            events.Pump();
            audio.IsResting = app.IsPaused;
            Frame();
        }
        window.Hide();

        void Frame()
        {
            var now = clock.Elapsed;
            if (app.HasFocus || app.RunsInBackground)
                app.Step(now - lastFrame);
            // Moves on even when the step was skipped, so time spent in the background does not
            // reach the app as one huge step.
            lastFrame = now;

            window.AcceptsText = Focus.Selected is InputField { IsShown: true };
            window.KeepsScreenAwake = app.KeepsScreenAwake;
            if (!app.IsPaused)
                window.Present(app.Stage);
            if (shownScene != Scenes.Loaded)
                Log.Info($"Showing the scene {shownScene = Scenes.Loaded}");
        }
    }

    private sealed class SystemClipboard : Clipboard
    {
        protected override string Content
        {
            get => SDL.SDL3.SDL_GetClipboardText() ?? "";
            set => SDL.SDL3.SDL_SetClipboardText(value);
        }
    }
}
