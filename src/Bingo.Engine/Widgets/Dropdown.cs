namespace Bingo.Engine;

/// <summary>A choice of one option from a list that opens over the screen. The subclass gives the list its look.</summary>
public abstract class Dropdown(IReadOnlyList<string> options) : Control
{
    private const float Gap = 6;

    private ModalLayer? _list;

    /// <summary>Raised on every change, whether the player or the code made it.</summary>
    public event Action? ValueChanged;

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option; it stays within the list.</summary>
    public int Value
    {
        get;
        set
        {
            if (!Set(ref field, Math.Clamp(value, 0, options.Count - 1)))
                return;
            OnLookChanged();
            ValueChanged?.Invoke();
        }
    }

    public bool IsOpen => _list is not null;

    protected abstract Button MakeRow(int index);

    /// <summary>The sized panel that holds the rows.</summary>
    protected abstract Node MakeList(IReadOnlyList<Button> rows);

    protected internal override bool Activate()
    {
        var rows = options.Select((_, index) => MakeRow(index).Named($"{Name}.{index}")).ToList();
        foreach (var (index, row) in rows.Index())
        {
            row.Clicked += () =>
            {
                Close();
                Value = index;
            };
        }

        var list = MakeList(rows);
        var (own, window) = (StageBounds, App.Current.Stage.Root.Bounds);
        var below = own.Bottom - Gap - list.Height;
        var bottom = below >= window.Bottom ? below : Math.Min(own.Top + Gap, window.Top - list.Height);
        var outside = new Button(Close) { Navigation = Navigation.None }.Filling();
        _list = Scenes.Keep(
            new ModalLayer(Color.Clear) { Back = Close }.Holding(outside, list.At(own.Center.X, bottom + (list.Height / 2))));
        rows[Value].Select();
        return true;
    }

    protected override void OnDisable() => Close();

    private void Close()
    {
        if (_list is null)
            return;
        _list.Destroy();
        _list = null;
        if (IsShown)
            Select();
    }
}
