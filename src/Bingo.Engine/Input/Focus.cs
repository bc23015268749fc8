namespace Bingo.Engine;

/// <summary>The selected control, which gets the keys. The arrows and Tab move it; a lost focus returns by itself.</summary>
public static class Focus
{
    private const int RememberedControls = 16;

    /// <summary>How long a screen may leave a visible focus on nothing before it is put somewhere.</summary>
    private const double SecondsToHandOn = 1.25;

    public static Control? Selected
    {
        get => Current.Selected is { IsDestroyed: false } control ? control : null;
        set
        {
            SelectInPlace(value);
            if (value is not { IsShown: true })
                return;
            foreach (var view in value.Lineage().Skip(1).OfType<ScrollView>())
                view.Reveal(value);
        }
    }

    /// <summary>The scene's starting point. Setting it selects it, unless something is selected already.</summary>
    public static Control? FirstSelected
    {
        get => Current.First is { IsDestroyed: false } control ? control : null;
        set
        {
            Current.First = value;
            Selected ??= value;
        }
    }

    /// <summary>Whether the focus is drawn: from the first key until the next click.</summary>
    public static bool IsVisible => Current.ByKeys || AlwaysVisible;

    /// <summary>
    /// Whether the focus is where it is only because it was lost: neither the player nor a screen chose the place.
    /// </summary>
    public static bool IsMakeshift => Current.IsMakeshift;

    /// <summary>For devices without a pointer.</summary>
    public static bool AlwaysVisible
    {
        get => Current.AlwaysVisible;
        set => Current.AlwaysVisible = value;
    }

    private static State Current => App.State<State>();

    /// <summary>Whether a control is shown and no modal layer lies over it.</summary>
    public static bool CanReach(Control control) => control.IsShown && Reach.OfStage().Controls.Contains(control);

    /// <summary>Where an arrow key leads from a control.</summary>
    public static Control? NeighbourOf(Control from, Key arrow) => Reach.OfStage().Neighbour(from, arrow);

    /// <summary>Selects without scrolling, for a control that the pointer is on.</summary>
    internal static void SelectInPlace(Control? control)
    {
        var (state, previous) = (Current, Selected);
        state.IsMakeshift = false;
        if (control == previous)
            return;
        state.Selected = control;
        if (previous is not null)
        {
            state.Earlier.RemoveAll(earlier => earlier == previous || earlier.IsDestroyed);
            state.Earlier.Insert(0, previous);
            if (state.Earlier.Count > RememberedControls)
                state.Earlier.RemoveAt(RememberedControls);
            previous.ShowsFocus = false;
            previous.OnSelectedChanged(false);
        }
        if (control is null || control != state.Selected)
            return;
        control.ShowsFocus = IsVisible;
        control.OnSelectedChanged(true);
    }

    internal static void NoteInput(bool byKeys)
    {
        Current.ByKeys = byKeys;
        Selected?.ShowsFocus = IsVisible;
    }

    /// <summary>
    /// Takes a visible focus up into a modal layer that has appeared over it, and brings back one whose control has gone.
    /// </summary>
    internal static void KeepInSight()
    {
        var state = Current;
        if (!IsVisible || (Reach.OfStage() is var reach && reach.Holds(Selected)))
        {
            state.LastInSight = Time.UnscaledNow;
        }
        else if (reach.Layer is not null || Time.UnscaledNow - state.LastInSight > SecondsToHandOn)
        {
            Recover(reach);
            state.IsMakeshift = reach.Layer is null;
        }
    }

    /// <summary>Offers a key to the selected control, then to navigation. Returns whether it was used up.</summary>
    internal static bool Handle(KeyPressed press)
    {
        var reach = Reach.OfStage();
        var control = reach.Holds(Selected) ? Selected : null;
        var navigates = press.IsArrow || press.IsEnter || press.Key == Key.Tab;
        if (navigates)
            NoteInput(byKeys: true);
        if (control is { Interactable: true } && control.OnKey(press))
            return true;

        if (press.Key == Key.Escape && reach.Layer?.Back is { } back)
        {
            back();
            return true;
        }
        if (!navigates)
            return false;
        if (control is null)
        {
            Recover(reach);
            return true;
        }
        if (press.IsEnter)
            return control.Interactable && control.Activate();
        if (control.KeepsSideKeys && press.Key is Key.Left or Key.Right)
            return false;
        return Move(control, press, reach);
    }

    private static bool Move(Control from, KeyPressed press, Reach reach)
    {
        var target = press.Key == Key.Tab ? reach.After(from, backwards: press.Shift) : reach.Neighbour(from, press.Key);

        // Rows without controls at the end of a list are scrolled into sight before the focus leaves it.
        var list = from.Lineage().Skip(1).OfType<ScrollView>().FirstOrDefault();
        if (list is not null && target?.IsWithin(list) != true && list.Step(press.Key))
            return true;
        target?.Select();
        return target is not null;
    }

    private static void Recover(Reach reach)
    {
        Control?[] wishes = [reach.Layer?.DefaultControl, .. Current.Earlier, FirstSelected, .. reach.Controls];
        if (wishes.FirstOrDefault(control => control is { TakesFocus: true } && reach.Holds(control)) is { } found)
            Selected = found;
    }

    private sealed class State
    {
        public Control? Selected { get; set; }
        public Control? First { get; set; }
        public List<Control> Earlier { get; } = [];
        public double LastInSight { get; set; }
        public bool IsMakeshift { get; set; }
        public bool ByKeys { get; set; }
        public bool AlwaysVisible { get; set; }
    }
}
