namespace Bingo.Game;

/// <summary>Marks the objects that belong to the tutorial. It is empty on purpose.</summary>
public sealed class Tutorial : Component;

/// <summary>A speech bubble of the owl who teaches the game. It starts hidden, and jumps whenever it has news.</summary>
public sealed class TutorialHint : Stack
{
    private const float SidePadding = 20;

    /// <summary>A bubble of this width has its illustration beside the text rather than under it.</summary>
    private const float WideFrom = 500;

    private readonly Motion _jump = new(Pose.Rest with { Scale = 0.88f });
    private readonly Label _text;

    public TutorialHint(float width, Color tone) : base(width < WideFrom ? Axes.Vertical : Axes.Horizontal)
    {
        _text = Kit.Value(Fonts.Text(23).In(Palette.Ink).Wrapped).Sized(width - (2 * SidePadding), 0);
        Padded(SidePadding, 24).Spaced(10).Sized(width, 0).Hidden().With(new Tutorial()).With(_jump).Add(
            new Box(Palette.Cream) { BorderColor = tone, BorderWidth = 5, Shadow = 5 }.Rounded(26).Filling().Cached(),
            _text,
            Kit.Icon("Play/owl", 84).Pinned(Edge.TopLeft, 50, 26));
    }

    public void Illustrate(Node picture)
    {
        Add(picture);
        if (Width >= WideFrom)
            _text.Sized(_text.Width - picture.Width - Spacing, 0);
    }

    public void Say(string text)
    {
        if (text == _text.Text)
            return;
        _text.Text = text;
        if (IsShown)
            _jump.MoveIn();
    }

    protected override void OnEnable() => _jump.MoveIn();
}

/// <summary>A bobbing hand that points at what the player should press next.</summary>
public sealed class TutorialHand : Image
{
    private const float Bob = 7;
    private const double BobsPerSecond = 1.4;

    private Node? _target;

    public TutorialHand() : base("Play/hand") => this.Sized(72).Hidden().With(new Tutorial());

    /// <summary>Null puts the hand away.</summary>
    public void PointAt(Node? target)
    {
        _target = target;
        Active = target is not null;
    }

    protected override void OnFrame()
    {
        if (_target is null || Parent is null)
            return;
        var corner = Parent.FromStage(_target.StageBounds.PointAt(new Vector2(0.9f, 0)));
        Position = corner + new Vector2(0, -6 + (Bob * (float)Math.Sin(Time.Now * BobsPerSecond * Math.Tau)));
    }
}
