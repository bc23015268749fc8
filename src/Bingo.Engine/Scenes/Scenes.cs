namespace Bingo.Engine;

/// <summary>Loads scenes by name and finds what lives in them.</summary>
public static class Scenes
{
    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string Loaded => Director.Loaded;

    private static SceneDirector Director => App.State<SceneDirector>();

    public static void Register(string name, Func<Node> build) => Director.Builders[name] = build;

    /// <summary>Replaces the scene at the end of this frame, overruling any load under way.</summary>
    public static void Load(string name) => Director.Begin(name, frames: 0);

    /// <summary>Replaces the scene a few frames from now, so that the old one can show the progress.</summary>
    public static SceneLoad LoadAsync(string name) => Director.Begin(name, frames: 2);

    /// <summary>Puts a node into the loaded scene, over what is there. It ends with the scene.</summary>
    public static T Add<T>(T node) where T : Node
    {
        App.Current.Stage.SceneLayer.Add(node);
        return node;
    }

    /// <summary>Makes a node outlive every scene load. It is drawn over the scene.</summary>
    public static T Keep<T>(T node) where T : Node
    {
        App.Current.Stage.KeptLayer.Add(node);
        return node;
    }

    /// <summary>The oldest living node or component of that type, shown or not.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IReadOnlyList<T> FindAll<T>() where T : class => [.. App.Current.Roster.Find<T>()];
}

/// <summary>A scene load under way. Its progress stops at 0.9 until the scenes are swapped.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int frames) => (Name, Frames) = (name, frames);

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal string Name { get; }
    internal int Frames { get; }
    internal int FramesPassed { get; set; }
}

internal sealed class SceneDirector
{
    private const float ReadyProgress = 0.9f;

    private SceneLoad? _pending;

    public Dictionary<string, Func<Node>> Builders { get; } = [];
    public string Loaded { get; private set; } = "";
    public double LoadedAt { get; private set; }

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
            load.Progress = ReadyProgress * load.FramesPassed / load.Frames;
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
