/*
 * Steps through an enumerator, one MoveNext for each Resume that finds the current wait over.
 * Scheduler makes the first Resume at the start and later ones once a frame.
 */
namespace Bingo.Engine;

/// <summary>A running routine. Routines advance once a frame in the order they were started.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private bool _stopped;

    internal Routine(Actor owner, IEnumerator<Wait> steps, long startFrame)
    {
        Owner = owner;
        _steps = steps;
        StartFrame = startFrame;
    }

    public bool IsDone => _stopped || Owner.IsDestroyed;

    internal Actor Owner { get; }
    internal long StartFrame { get; }

    /// <summary>
    /// Only sets a flag; the scheduler drops the routine later.
    /// </summary>
    public void Stop() => _stopped = true;

    internal void Resume()
    {
        try
        {
            if (IsDone || !_wait.IsOver)
                return;
            if (_steps.MoveNext())
                _wait = _steps.Current;
            else
                Stop();
        }
        catch (Exception error)
        {
            // A routine that throws is finished, so the failure is logged once.
            Stop();
            Log.Exception(error);
        }
    }
}
