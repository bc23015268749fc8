namespace Bingo.Engine;

/// <summary>The shown controls that no modal layer covers, in drawing order, and the ways between them.</summary>
internal sealed class Reach
{
    /// <summary>How much a step aside counts against a control, compared with the same distance straight ahead.</summary>
    private const float SidewaysPenalty = 3;

    /// <summary>A control in the same row or column wins over a diagonal one that is up to this much nearer.</summary>
    private const float OutOfLinePenalty = 100;

    /// <summary>Among equally near edges, the nearer centre wins.</summary>
    private const float TieBreak = 0.05f;

    private Reach() { }

    /// <summary>The topmost shown modal layer.</summary>
    public ModalLayer? Layer { get; private set; }

    public List<Control> Controls { get; } = [];

    public static Reach OfStage()
    {
        var reach = new Reach();
        reach.Collect(App.Current.Stage.Root);
        return reach;
    }

    public bool Holds(Control? control) => control is not null && Controls.Contains(control);

    public Control? After(Control from, bool backwards)
    {
        var stops = Controls.FindAll(control => control == from || control.TakesFocus);
        return stops[(stops.IndexOf(from) + (backwards ? stops.Count - 1 : 1)) % stops.Count];
    }

    public Control? Neighbour(Control from, Key arrow)
    {
        var (wanted, direction) = arrow switch
        {
            Key.Up => (from.Up, Vector2.UnitY),
            Key.Down => (from.Down, -Vector2.UnitY),
            Key.Left => (from.Left, -Vector2.UnitX),
            _ => (from.Right, Vector2.UnitX),
        };
        // A chain of explicit links leads through its disabled controls too, or they would cut it in two.
        if (wanted is { Interactable: true } or { Navigation: Navigation.Explicit } && Holds(wanted))
            return wanted;
        if (from.Navigation == Navigation.Explicit)
            return null;

        var origin = from.StageBounds;
        var list = from.Lineage().Skip(1).OfType<ScrollView>().FirstOrDefault();
        return Controls
            .Where(control => control != from && control.TakesFocus && IsInSight(control, from))
            .Select(control => (Control: control, Distance: Distance(origin, control.StageBounds, direction)))
            .Where(candidate => candidate.Distance is not null)
            .OrderBy(candidate => list is not null && !candidate.Control.IsWithin(list))
            .ThenBy(candidate => candidate.Distance)
            .FirstOrDefault().Control;
    }

    /// <summary>A row that is scrolled away can be reached only from within its own list.</summary>
    private static bool IsInSight(Control control, Control from) =>
        control.Lineage().Skip(1).OfType<ScrollView>()
            .All(view => from.IsWithin(view) || view.StageBounds.Overlaps(control.StageBounds));

    /// <summary>
    /// Null when the target does not lie that way: its centre must be beyond the origin's edge, or the origin's behind its own.
    /// </summary>
    private static float? Distance(Rect origin, Rect target, Vector2 direction)
    {
        var (along, across) = (Vector2.Abs(direction), Vector2.One - Vector2.Abs(direction));
        var between = target.Center - origin.Center;
        var ahead = Vector2.Dot(between, direction);
        if (ahead < Math.Max(Vector2.Dot(origin.Size, along), Vector2.Dot(target.Size, along)) / 2)
            return null;

        var gaps = Vector2.Max(Vector2.Abs(between) - ((origin.Size + target.Size) / 2), Vector2.Zero);
        var aside = Vector2.Dot(gaps, across);
        return Vector2.Dot(gaps, along) + (aside > 0 ? OutOfLinePenalty + (SidewaysPenalty * aside) : 0)
            + (TieBreak * between.Length());
    }

    private void Collect(Node node)
    {
        if (node is ModalLayer layer)
        {
            // A layer that is on its way out has already given the focus back, and its controls must take no more keys.
            if (layer.Get<Motion>() is { IsMovingOut: true })
                return;
            Layer = layer;
            Controls.Clear();
        }
        else if (node is Control control)
        {
            Controls.Add(control);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Collect(node.Children[i]);
        }
    }
}
