namespace Bingo.Engine;

public sealed partial class App
{
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _ending = new();
    private readonly HashSet<Task> _work = [];
    private readonly List<Task> _heldForExit = [];

    /// <summary>Cancelled when the program ends.</summary>
    public CancellationToken Ending => _ending.Token;

    /// <summary>Whether work started by <see cref="InBackground"/> has yet to report back.</summary>
    public bool HasBackgroundWork => _work.Count > 0;

    /// <summary>
    /// Runs work off the loop and hands its result back on the loop. The work reports expected failures in its
    /// result; an exception is logged and <paramref name="done"/> is not called.
    /// </summary>
    /// <param name="holdsExit">The program waits a moment for this work when it quits.</param>
    public void InBackground<T>(Func<CancellationToken, Task<T>> work, Action<T> done, bool holdsExit = false)
    {
        var task = Task.Run(() => work(Ending));
        _work.Add(task);
        var reported = task.ContinueWith(_ => Post(Report), TaskScheduler.Default);
        _heldForExit.RemoveAll(held => held.IsCompleted);
        if (holdsExit)
            _heldForExit.Add(reported);

        void Report()
        {
            _work.Remove(task);
            done(task.GetAwaiter().GetResult());
        }
    }

    private void FinishBackgroundWork()
    {
        // A result may start the next request of a queue, so keep delivering until nothing holds the exit.
        using var patience = new CancellationTokenSource(ExitPatience);
        try
        {
            while (_heldForExit.Count > 0)
            {
                Task[] held = [.. _heldForExit];
                _heldForExit.Clear();
                Task.WaitAll(held, patience.Token);
                RunPosted();
            }
        }
        catch (OperationCanceledException)
        {
            Log.Warning("Quitting before every request was answered");
        }
        _ending.Cancel();
    }
}
