using System.Collections.Concurrent;

namespace Bingo.Engine;

/// <summary>One run of the program: its loop, and the owner of everything that lives as long as it does.</summary>
public sealed partial class App : IDisposable
{
    public const string QuitLine = "Quitting";

    private static readonly AsyncLocal<App?> Running = new();

    private readonly Dictionary<Type, object> _owned = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly ManualResetEventSlim _hasPosted = new(initialState: false, spinCount: 0);
    private bool _ended;

    public App(AppOptions options)
    {
        Options = options;
        MakeCurrent();
        Stage = new Stage();
    }

    public static App Current => Running.Value ?? throw new InvalidOperationException("No App is running here.");

    public AppOptions Options { get; }
    public string DataFolder => Options.DataFolder;

    /// <summary>The wall clock. Game code reads the date from here, never from <see cref="DateTime"/>.</summary>
    public TimeProvider Clock => Options.Clock;

    public Stage Stage { get; }
    public InputQueue Input { get; } = new();
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether frames go on while the window is out of focus.</summary>
    public bool RunsInBackground { get; set; }

    public bool KeepsScreenAwake { get; set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    internal FrameClock Time { get; } = new();
    internal Roster Roster { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    /// <summary>
    /// The running program's one <typeparamref name="T"/>, made on first use. Static classes keep their state here.
    /// </summary>
    public static T State<T>() where T : class, new()
    {
        var app = Current;
        return app._owned.TryGetValue(typeof(T), out var state) ? (T)state : app.Provide(new T());
    }

    /// <summary>The service that the running program was given for <typeparamref name="T"/>.</summary>
    public static T Service<T>() where T : class =>
        Current._owned.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>Sets or replaces a service. The program disposes it when it ends.</summary>
    public T Provide<T>(T service) where T : class
    {
        _owned[typeof(T)] = service;
        return service;
    }

    public void MakeCurrent()
    {
        if (Running.Value != this)
            Running.Value = this;
    }

    /// <summary>Runs an action on the loop at the start of the next frame, in posting order. Safe from any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        _hasPosted.Set();
    }

    /// <summary>
    /// Rests between frames until something is posted, so that a chain of requests does not lose a frame at each link.
    /// </summary>
    public void WaitForPosted(TimeSpan atMost)
    {
        _hasPosted.Wait(atMost);
        _hasPosted.Reset();
    }

    /// <summary>
    /// Runs one frame: posted results, starts, input, timed calls, per-frame work, routines, then a pending scene load.
    /// </summary>
    public void Step(TimeSpan elapsed)
    {
        MakeCurrent();
        Time.Advance(elapsed);
        RunPosted();
        Roster.StartNewcomers();
        Input.Dispatch();
        Scheduler.RunDueCalls(Time.Now);
        Roster.RunFrame();
        Scheduler.ResumeRoutines(Time.Frame);
        State<SceneDirector>().Advance();
        Roster.StartNewcomers();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        MakeCurrent();
        HasFocus = hasFocus;
        Roster.Notify(actor => actor.RaiseFocusChanged(hasFocus));
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        MakeCurrent();
        IsPaused = isPaused;
        Roster.Notify(actor => actor.RaisePauseChanged(isPaused));
    }

    /// <summary>Asks the host to end the program after this frame. Safe from any thread.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the program: the quit notification, a short wait for last uploads, then everything is destroyed.</summary>
    public void Dispose()
    {
        if (_ended)
            return;
        _ended = true;
        MakeCurrent();
        Log.Info(QuitLine);
        Roster.Notify(actor => actor.RaiseQuit());
        FinishBackgroundWork();
        Stage.Root.Destroy();
        foreach (var owned in _owned.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
            Guard(owned.Dispose);
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    internal static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void RunPosted()
    {
        // Only what has arrived so far: a flood of results must not keep the frame from ending.
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Guard(action);
    }
}
