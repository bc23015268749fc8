namespace Bingo.Game;

/// <summary>A scrolled list of equally high rows, rebuilt whole. Without rows it says that it is empty or waiting.</summary>
public class RowList<TRow> : Node where TRow : Node
{
    /// <summary>The room at the right of the rows for the scrollbar.</summary>
    private const float Gutter = 18;

    private readonly List<TRow> _rows = [];
    private readonly Node _emptyNote;
    private readonly float width, rowStep, firstpos;

    /// <param name="emptyNote">What shows in place of the rows when there are none.</param>
    /// <param name="canBeAnswered">Whether waiting for the rows makes sense; always, if left out.</param>
    public RowList(float width, float height, float rowStep, Node emptyNote, Func<bool>? canBeAnswered = null)
    {
        (this.width, this.rowStep, firstpos) = (width, rowStep, -rowStep / 2);
        this.Sized(width, height).Add(
            Scroll = new ScrollList(new Node()).Filling(),
            _emptyNote = emptyNote.Hidden(),
            loadingGameObject = new WaitingMarker(canBeAnswered ?? (() => true)).Hidden());
    }

    /// <summary>The room between two rows.</summary>
    public float RowGap { get; init; } = 10;

    public ScrollList Scroll { get; }
    public WaitingMarker loadingGameObject { get; }
    public IReadOnlyList<TRow> rows => _rows;

    /// <summary>Shows the waiting marker until the list is next built, unless there are rows to look at meanwhile.</summary>
    public void AwaitRows()
    {
        _emptyNote.Active = false;
        loadingGameObject.Active = _rows.Count == 0;
    }

    public void Show(IEnumerable<TRow> newRows) => Rebuild(() => newRows.ToList().ForEach(row => AddRow(row)));

    public virtual void Clear()
    {
        _rows.Clear();
        Scroll.Content.DestroyChildren();
        Scroll.Content.SetSize(new Vector2(width, rowStep));
    }

    public void ScrollToTop() => Scroll.Offset = 0;

    /// <summary>Replaces the rows by those that the action adds. A focus that was on a row keeps its place.</summary>
    protected void Rebuild(Action addRows)
    {
        var focusedRow = _rows.FindIndex(row => Focus.Selected?.IsWithin(row) == true);
        var focusedName = Focus.Selected?.Name;
        Clear();
        addRows();
        loadingGameObject.Active = false;
        _emptyNote.Active = _rows.Count == 0;
        if (focusedRow >= 0)
            Refocus(focusedRow, focusedName);
    }

    /// <summary>Gives a row its size and the next place.</summary>
    protected TRow AddRow(TRow row)
    {
        Scroll.Content.Add(row.Pinned(Edge.Top).Sized(width - Gutter, rowStep - RowGap));
        row.SetDefaultScale();
        row.SetPositionOfPivot(new Vector2(-Gutter / 2, firstpos - (rowStep * _rows.Count)));
        _rows.Add(row);
        Scroll.Content.SetSize(new Vector2(width, rowStep * (_rows.Count + 1)));
        return row;
    }

    private void Refocus(int place, string? controlName) => _rows
        .OrderBy(row => Math.Abs(_rows.IndexOf(row) - place))
        .SelectMany(row => row.Tree().OfType<Control>().OrderBy(control => control.Name != controlName))
        .FirstOrDefault(control => control is { IsShown: true, Interactable: true })
        ?.Select();
}
