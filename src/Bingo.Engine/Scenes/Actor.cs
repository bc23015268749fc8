using System.Runtime.CompilerServices;

namespace Bingo.Engine;

/// <summary>Something that lives on the stage: it hears the loop's notifications and owns timed calls and routines.</summary>
public abstract class Actor
{
    private bool _enabledAsLastTold;

    /// <summary>True from joining the stage until being destroyed.</summary>
    public bool IsAlive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Alive and switched on, as is everything above it.</summary>
    public abstract bool IsShown { get; }

    internal bool HasStarted { get; private set; }

    /// <summary>Calls a method once after a delay in scaled time. The call is named after the method.</summary>
    public void After(double seconds, Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        App.Current.Scheduler.Schedule(this, name, call, Time.Now + seconds, null);

    /// <summary>
    /// Calls a method after <paramref name="first"/> seconds and then every <paramref name="period"/>, at most once a frame.
    /// </summary>
    public void Repeat(double first, double period, Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        App.Current.Scheduler.Schedule(this, name, call, Time.Now + first, period);

    /// <summary>Cancels every pending call of this actor that has the method's name.</summary>
    public void Cancel(Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        App.Current.Scheduler.Cancel(this, name);

    public void CancelAll() => App.Current.Scheduler.Cancel(this, null);

    public bool IsScheduled(Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        App.Current.Scheduler.IsScheduled(this, name);

    /// <summary>Starts a routine; its first step runs now. Like timed calls, it goes on while the actor is hidden.</summary>
    public Routine Run(IEnumerable<Wait> steps) => App.Current.Scheduler.Start(this, steps, App.Current.Time.Frame);

    public void StopRoutines() => App.Current.Scheduler.StopRoutines(this);

    /// <summary>It has joined the stage, shown or not, and so has the rest of its tree.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Once, before its first frame in sight.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame while it is shown.</summary>
    protected virtual void OnFrame() { }

    /// <summary>It has become shown.</summary>
    protected virtual void OnEnable() { }

    /// <summary>It is no longer shown: hidden, or about to be destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>It has left the stage for good; its timed calls and routines have ended.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window lost or regained the focus. A gain only ever follows a loss.</summary>
    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>The loaded scene is about to be replaced; everything in it is still alive.</summary>
    protected virtual void OnSceneEnding() { }

    /// <summary>The program is about to end; everything is still alive.</summary>
    protected virtual void OnQuit() { }

    internal Action FrameHandler => OnFrame;

    internal void Join()
    {
        IsAlive = true;
        App.Current.Roster.Add(this);
    }

    internal void RaiseCreate()
    {
        if (IsAlive)
            App.Guard(OnCreate);
    }

    internal void RaiseStart()
    {
        HasStarted = true;
        App.Guard(OnStart);
    }

    internal void RaiseFocusChanged(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void RaisePauseChanged(bool isPaused) => OnPauseChanged(isPaused);

    internal void RaiseSceneEnding() => OnSceneEnding();

    internal void RaiseQuit() => OnQuit();

    /// <summary>Tells the actor when it has become shown or hidden since it was last told.</summary>
    internal void RaiseShownChanged()
    {
        if (_enabledAsLastTold == IsShown)
            return;
        _enabledAsLastTold = IsShown;
        if (_enabledAsLastTold && !HasStarted)
            App.Current.Roster.AwaitStart(this);
        App.Guard(_enabledAsLastTold ? OnEnable : OnDisable);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        var wasAlive = IsAlive;
        IsAlive = false;
        IsDestroyed = true;
        if (!wasAlive)
            return;
        App.Current.Roster.Remove();
        RaiseShownChanged();
        App.Guard(OnDestroy);
    }
}
