/*
 * Drives the start, frame and notification calls of actors. Add puts each in the full list and, if
 * its type has frame work, in the shorter one that RunFrame walks. Destruction only raises a flag,
 * so entries stay until the next RunFrame sweeps them, and Notify and Find filter by IsAlive.
 */
namespace Bingo.Engine;

/// <summary>The living actors in the order they joined, which is the order of every notification.</summary>
internal sealed class Roster
{
    private readonly List<Actor> _all = [];
    private readonly List<(Actor Actor, Action OnFrame)> _perFrame = [];
    private readonly Queue<Actor> _newcomers = new();
    private readonly Dictionary<Type, bool> _hasFrameWork = [];
    private bool _holdsDestroyed;

    public void Add(Actor actor)
    {
        _all.Add(actor);
        // An override's delegate reports the overriding class, so types that keep Actor's own
        // handler stay out of the frame list.
        if (!_hasFrameWork.TryGetValue(actor.GetType(), out var hasWork))
            _hasFrameWork[actor.GetType()] = hasWork = actor.FrameHandler.Method.DeclaringType != typeof(Actor);
        if (hasWork)
            _perFrame.Add((actor, actor.FrameHandler));
    }

    /// <summary>Notes that an actor was destroyed; the lists are swept between frames.</summary>
    public void Remove() => _holdsDestroyed = true;

    public void AwaitStart(Actor actor) => _newcomers.Enqueue(actor);

    public void StartNewcomers()
    {
        // Actors queued by a start handler start in this same call; a hidden one leaves the queue
        // unstarted.
        while (_newcomers.TryDequeue(out var actor))
        {
            if (actor.IsShown && !actor.HasStarted)
                actor.RaiseStart();
        }
    }

    public void RunFrame()
    {
        if (_holdsDestroyed)
        {
            _holdsDestroyed = false;
            _all.RemoveAll(actor => actor.IsDestroyed);
            _perFrame.RemoveAll(entry => entry.Actor.IsDestroyed);
        }
        // Indexing lets a handler add actors while the loop runs; a foreach would throw.
        for (var i = 0; i < _perFrame.Count; i++)
        {
            if (_perFrame[i].Actor is { HasStarted: true, IsShown: true })
                App.Guard(_perFrame[i].OnFrame);
        }
    }

    public void Notify(Action<Actor> notification)
    {
        foreach (var actor in _all.ToArray())
        {
            if (actor.IsAlive)
                App.Guard(() => notification(actor));
        }
    }

    public IEnumerable<T> Find<T>() => _all.Where(actor => actor.IsAlive).OfType<T>();
}
