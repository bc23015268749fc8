namespace Bingo.Engine;

/// <summary>A scene object: a rectangle in a tree that may carry components. Widgets and screens derive from it.</summary>
public partial class Node : Actor
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(params IEnumerable<Node> children)
    {
        Name = GetType().Name;
        Add(children);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child lies over an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Its own switch. Switched off, it and its children are not drawn, not hit and get no frames.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Unplace();
            if (IsAlive)
                Actors().ForEach(actor => actor.RaiseShownChanged());
        }
    } = true;

    public override bool IsShown => IsAlive && Active && (Parent?.IsShown ?? true);

    /// <summary>Appends children, taking them from any other parent. Under a living node they come alive at once.</summary>
    public void Add(params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.Detach();
            child.Parent = this;
            _children.Add(child);
            Touch();
            if (IsAlive)
                child.ComeAlive();
        }
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        Changed();
        if (IsAlive)
            BringToLife([component]);
        return component;
    }

    /// <summary>Its first component of that type.</summary>
    public T? Get<T>() where T : class => _components.OfType<T>().FirstOrDefault();

    /// <summary>This node and everything under it, in drawing order.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>This node and everything above it, nearest first.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves it over its siblings.</summary>
    public void BringToFront()
    {
        if (Parent is { } parent && parent._children[^1] != this)
            parent.Add(this);
    }

    /// <summary>Ends it and everything under it, with their timed calls and routines.</summary>
    public void Destroy()
    {
        Actors().ForEach(actor => actor.End());
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Name;

    internal void ComeAlive() => BringToLife(Actors());

    internal void Forget(Component component)
    {
        _components.Remove(component);
        Changed();
    }

    private static void BringToLife(List<Actor> actors)
    {
        var newborn = actors.FindAll(actor => !actor.IsAlive && !actor.IsDestroyed);
        newborn.ForEach(actor => actor.Join());
        newborn.ForEach(actor => actor.RaiseCreate());
        actors.ForEach(actor => actor.RaiseShownChanged());
    }

    private void Detach()
    {
        Unplace();
        Parent?._children.Remove(this);
        Parent = null;
    }

    private List<Actor> Actors(List<Actor>? found = null)
    {
        found ??= [];
        found.Add(this);
        found.AddRange(_components);
        foreach (var child in _children)
            child.Actors(found);
        return found;
    }
}
