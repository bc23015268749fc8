namespace Bingo.Engine;

/// <summary>A window onto a larger <see cref="Content"/>, moved by drag, wheel, keys or its scrollbar.</summary>
public class ScrollView : Control, IDragHandler, IWheelHandler
{
    private const float StepPerNotch = 70;
    private const float RevealMargin = 14;
    private const float GlideLossPerSecond = 6;
    private const float SlowestGlide = 40;

    private float _speed;
    private float _dragged;
    private bool _isDragging;

    /// <param name="content">Held to the view's top, or to its left when it scrolls sideways.</param>
    /// <param name="scrollbar">Its direction is the view's. It need not be on the stage.</param>
    public ScrollView(Node content, Scrollbar scrollbar)
    {
        (Content, Scrollbar) = (content, scrollbar);
        ClipsChildren = true;
        Add(content.Docked(IsHorizontal ? Edge.Left : Edge.Top));
        scrollbar.ValueChanged += () => Offset = scrollbar.Value * Travel;
    }

    /// <summary>The player's drag, and the glide after it, have come to rest.</summary>
    public event Action? Settled;

    public Node Content { get; }
    public Scrollbar Scrollbar { get; }

    /// <summary>When set, the wheel calls this with the notches towards the end instead of scrolling.</summary>
    public Action<float>? Wheel { get; set; }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get;
        set
        {
            var travel = Travel;
            value = Math.Clamp(value, 0, travel);
            if (Math.Abs(field - value) < 0.01f)
                return;
            field = value;
            Content.Position = IsHorizontal ? new Vector2(-value, 0) : new Vector2(0, value);
            Scrollbar.Value = travel > 0 ? value / travel : 0;
        }
    }

    /// <summary>The arrows stop on the view itself only when that is the one way to scroll it.</summary>
    protected internal override bool TakesFocus => base.TakesFocus && Travel > 0 && !Content.Tree().OfType<Control>()
        .Any(control => control is { IsShown: true, TakesFocus: true } && control.StageBounds.Overlaps(StageBounds));

    private bool IsHorizontal => Scrollbar.Direction == Axes.Horizontal;
    private float ViewLength => IsHorizontal ? Width : Height;
    private float Travel => Math.Max(0, (IsHorizontal ? Content.Width : Content.Height) - ViewLength);

    public void ScrollToEnd() => Offset = Travel;

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        var (target, view) = (node.StageBounds, Bounds);
        var (topLeft, bottomRight) = (FromStage(target.PointAt(Edge.TopLeft)), FromStage(target.PointAt(Edge.BottomRight)));
        var (before, after) = IsHorizontal
            ? (view.Left - topLeft.X, bottomRight.X - view.Right)
            : (topLeft.Y - view.Top, view.Bottom - bottomRight.Y);
        if (before + RevealMargin > 0)
            Offset -= before + RevealMargin;
        else if (after + RevealMargin > 0)
            Offset += after + RevealMargin;
    }

    public bool BeginDrag(Pointer pointer) => _isDragging = Interactable && Travel > 0;

    public void OnDrag(Pointer pointer)
    {
        var moved = FromStage(pointer.Position) - FromStage(pointer.Position - pointer.Movement);
        var distance = IsHorizontal ? -moved.X : moved.Y;
        _dragged += distance;
        Offset += distance;
    }

    public void EndDrag()
    {
        _isDragging = false;
        if (_speed == 0)
            Settled?.Invoke();
    }

    public void OnWheel(float notches)
    {
        if (Wheel is not null)
            Wheel(notches);
        else
            Offset += notches * StepPerNotch;
    }

    /// <summary>Scrolls a step for an arrow key along its direction; false at the end of the way.</summary>
    internal bool Step(Key key)
    {
        var (back, forth) = IsHorizontal ? (Key.Left, Key.Right) : (Key.Up, Key.Down);
        var before = Offset;
        if (key == back || key == forth)
            Offset += key == forth ? StepPerNotch : -StepPerNotch;
        return Offset != before;
    }

    protected internal override bool OnKey(KeyPressed press) => Step(press.Key);

    protected override void OnFrame()
    {
        Scrollbar.Share = ViewLength / (ViewLength + Travel);
        Offset = Math.Min(Offset, Travel);
        if (Time.UnscaledDelta <= 0)
            return;

        if (_isDragging)
        {
            _speed = float.Lerp(_speed, _dragged / Time.UnscaledDelta, 0.5f);
            _dragged = 0;
        }
        else if (_speed != 0)
        {
            Glide();
        }
    }

    private void Glide()
    {
        var before = Offset;
        Offset += _speed * Time.UnscaledDelta;
        _speed *= MathF.Exp(-GlideLossPerSecond * Time.UnscaledDelta);
        if (Math.Abs(_speed) >= SlowestGlide && Offset != before)
            return;
        _speed = 0;
        Settled?.Invoke();
    }
}
