namespace Bingo.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control
{
    /// <summary>Raised on every change, whether the player or the code made it.</summary>
    public event Action? ValueChanged;

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (!Set(ref field, value))
                return;
            Group?.Update(this);
            OnLookChanged();
            ValueChanged?.Invoke();
        }
    }

    protected internal override bool Activate()
    {
        IsOn = Group is not null || !IsOn;
        return true;
    }
}

/// <summary>Toggles of which one at most is on. The player can choose another, but not none.</summary>
public sealed class ToggleGroup
{
    public Toggle? Chosen { get; private set; }

    internal void Update(Toggle changed)
    {
        var previous = Chosen;
        if (changed.IsOn)
            Chosen = changed;
        else if (changed == Chosen)
            Chosen = null;
        if (changed.IsOn && previous != changed)
            previous?.IsOn = false;
    }
}
