namespace Bingo.Engine;

/// <summary>A scene load under way.</summary>
public sealed class SceneLoad
{
    /// <summary>Where the progress stops until the scenes are swapped.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, int frames) => (Name, Frames) = (name, frames);

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal string Name { get; }
    internal int Frames { get; }
    internal int FramesPassed { get; set; }
}

/// <summary>Holds the scenes' builders and carries out the pending load between frames.</summary>
internal sealed class SceneDirector
{
    private SceneLoad? _pending;

    public Dictionary<string, Func<Node>> Builders { get; } = [];
    public string Loaded { get; private set; } = "";
    public double LoadedAt { get; private set; }

    /// <summary>Whether the scene is replaced at the end of this frame.</summary>
    public bool SwapsThisFrame => _pending is { } load && load.FramesPassed >= load.Frames;

    public SceneLoad Begin(string name, int frames)
    {
        if (!Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        // The first request stands unless a quicker one comes: asking twice must not put a load off.
        return _pending is not null && _pending.Frames <= frames ? _pending : _pending = new SceneLoad(name, frames);
    }

    public void Advance()
    {
        if (_pending is not { } load)
            return;
        if (load.FramesPassed++ < load.Frames)
        {
            load.Progress = SceneLoad.ReadyProgress * load.FramesPassed / load.Frames;
            return;
        }

        App.Current.Roster.Notify(actor => actor.RaiseSceneEnding());
        _pending = null;
        App.Current.Stage.SceneLayer.DestroyChildren();
        Loaded = load.Name;
        LoadedAt = Time.Now;
        App.Guard(() => Scenes.Add(Builders[load.Name]()));
        load.Progress = 1;
    }
}
