namespace Bingo.Engine;

/// <summary>A behaviour attached to a <see cref="Engine.Node"/>. It lives no longer than its node.</summary>
public abstract class Component : Actor
{
    private Node? _node;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => _node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RaiseShownChanged();
        }
    } = true;

    public override bool IsShown => IsAlive && Enabled && Node.IsShown;

    /// <summary>Ends this component and takes it off its node.</summary>
    public void Destroy()
    {
        End();
        _node?.Forget(this);
    }
}
