namespace Bingo.Engine;

/// <summary>Moves its node in from a pose out of sight, and out to it again. It runs in real time.</summary>
public sealed class Motion(Pose away, float seconds = 0.28f) : Component
{
    private const float MoveOutShare = 0.6f;

    private Routine? _moving;

    /// <summary>A move-in has brought the node to rest.</summary>
    public event Action? MovedIn;

    /// <summary>A move-out has ended and the node has been switched off.</summary>
    public event Action? MovedOut;

    /// <summary>Multiplies the speed of every motion.</summary>
    public static float Speed
    {
        get => App.State<Shared>().Speed;
        set => App.State<Shared>().Speed = value;
    }

    /// <summary>Whether every motion moves its node in by itself when it starts.</summary>
    public static bool Automatic
    {
        get => App.State<Shared>().Automatic;
        set => App.State<Shared>().Automatic = value;
    }

    public bool IsMovingOut { get; private set; }

    /// <summary>Switches the node on and moves it into place.</summary>
    /// <param name="withChildren">The shown nodes under it that have a motion move too.</param>
    public void MoveIn(bool withChildren = true)
    {
        Node.Active = true;
        foreach (var motion in Moved(withChildren))
            motion.Play(motion.Enter(), isMovingOut: false);
    }

    /// <summary>Moves the node out of sight and switches it off.</summary>
    public void MoveOut(bool withChildren = true)
    {
        if (IsMovingOut || !Node.Active)
            return;
        foreach (var motion in Moved(withChildren))
            motion.Play(motion.Leave(endsHidden: motion == this), isMovingOut: true);
    }

    protected override void OnStart()
    {
        if (Automatic)
            MoveIn(withChildren: false);
    }

    // Hidden in the middle of a move, the node must be at rest when it is next shown.
    protected override void OnDisable()
    {
        _moving?.Stop();
        IsMovingOut = false;
        Node.Pose = Pose.Rest;
    }

    private List<Motion> Moved(bool withChildren) => withChildren
        ? [.. Node.Tree().Select(node => node.Get<Motion>()).OfType<Motion>().Where(motion => motion == this || motion.IsShown)]
        : [this];

    private void Play(IEnumerable<Wait> steps, bool isMovingOut)
    {
        _moving?.Stop();
        IsMovingOut = isMovingOut;
        _moving = Run(steps);
    }

    private IEnumerable<Wait> Enter()
    {
        foreach (var wait in Tween.Unscaled(seconds / Speed, t => Node.Pose = Pose.Lerp(away, Pose.Rest, Tween.Overshoot(t))))
            yield return wait;
        MovedIn?.Invoke();
    }

    private IEnumerable<Wait> Leave(bool endsHidden)
    {
        var from = Node.Pose;
        yield return Wait.For(
            Tween.Unscaled(seconds * MoveOutShare / Speed, t => Node.Pose = Pose.Lerp(from, away, Tween.EaseIn(t))));
        if (!endsHidden)
            yield break;
        Node.Active = false;
        MovedOut?.Invoke();
    }

    private sealed class Shared
    {
        public float Speed { get; set; } = 1;
        public bool Automatic { get; set; }
    }
}
