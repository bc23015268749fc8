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
