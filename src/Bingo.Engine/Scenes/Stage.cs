namespace Bingo.Engine;

/// <summary>The tree of everything alive: the loaded scene and, over it, the objects kept across loads.</summary>
public sealed class Stage
{
    internal Stage()
    {
        Root = new Node(SceneLayer, KeptLayer);
        Root.ComeAlive();
    }

    public Node Root { get; }

    internal Node SceneLayer { get; } = new();
    internal Node KeptLayer { get; } = new();

    internal void DispatchInput() => App.State<KeyState>().BeginFrame();
}
