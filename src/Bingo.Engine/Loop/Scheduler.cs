/*
 * Callbacks may schedule, cancel, start or stop entries while these lists are being run.
 * Cancelling and stopping therefore only set flags, and finished entries are swept out at the
 * start of RunDueCalls and at the end of ResumeRoutines. App.Step runs due calls before it resumes
 * routines.
 */
namespace Bingo.Engine;

/// <summary>Keeps every actor's timed calls and routines, and runs them in a defined order.</summary>
internal sealed class Scheduler
{
    private readonly List<TimedCall> _calls = [];
    private readonly List<TimedCall> _due = [];
    private readonly List<Routine> _routines = [];
    private long _nextOrder;

    public void Schedule(Actor owner, string name, Action call, double due, double? period) =>
        _calls.Add(new TimedCall(owner, name, call, period, _nextOrder++) { Due = due });

    public bool IsScheduled(Actor owner, string name) =>
        _calls.Exists(call => !call.IsOver && call.Owner == owner && call.Name == name);

    /// <summary>Cancels the owner's calls of that name, or all of them for null.</summary>
    public void Cancel(Actor owner, string? name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
                call.IsOver = true;
        }
    }

    /// <summary>
    /// Earliest first, and in scheduling order among equals. A call scheduled meanwhile waits for the next frame.
    /// </summary>
    public void RunDueCalls(double now)
    {
        _calls.RemoveAll(call => call.IsOver || call.Owner.IsDestroyed);
        _due.Clear();
        foreach (var call in _calls)
        {
            if (call.Due <= now + FrameClock.Tolerance)
                _due.Add(call);
        }
        // List.Sort does not keep the order of equals, so Order breaks the ties.
        _due.Sort((a, b) => (a.Due, a.Order).CompareTo((b.Due, b.Order)));

        foreach (var call in _due)
        {
            // An earlier call in this same round may have cancelled this one or destroyed its
            // owner.
            if (call.IsOver || call.Owner.IsDestroyed)
                continue;
            // Missed periods are dropped, not caught up: due at 1.0 with period 0.5, a call run at
            // 3.0 is next due at 3.0, not 1.5. This is settled before the callback, so a call can
            // cancel itself, or a finished one be scheduled again under its name.
            if (call.Period is { } period)
                call.Due = Math.Max(call.Due + period, now);
            else
                call.IsOver = true;
            App.Guard(call.Call);
        }
        _due.Clear();
    }

    public Routine Start(Actor owner, IEnumerable<Wait> steps, long frame)
    {
        var routine = new Routine(owner, steps.GetEnumerator(), frame);
        _routines.Add(routine);
        // The first step runs at once, inside Start.
        routine.Resume();
        return routine;
    }

    public void StopRoutines(Actor owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void ResumeRoutines(long frame)
    {
        // Counts by index because a routine may start another, which would break a foreach.
        for (var i = 0; i < _routines.Count; i++)
        {
            // A routine started in this frame has already taken its first step, so it waits for
            // the next.
            if (_routines[i].StartFrame < frame)
                _routines[i].Resume();
        }
        _routines.RemoveAll(routine => routine.IsDone);
    }

    private sealed class TimedCall(Actor owner, string name, Action call, double? period, long order)
    {
        public Actor Owner => owner;
        public string Name => name;
        public Action Call => call;
        public double? Period => period;
        public long Order => order;
        public double Due { get; set; }
        public bool IsOver { get; set; }
    }
}
