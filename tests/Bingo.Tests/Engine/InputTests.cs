/*
 * Feeds keys, clicks, drags and text into a running game and checks which control reacts. The
 * Button helper makes buttons that write their name into _pressed when they are used, so a test
 * compares that list with the presses it expects, in order. Other tests read the focus, the Keys
 * state or a control's value. Keys can be asked only for what no control has used, which is why
 * several tests check both sides.
 */
namespace Bingo.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _pressed = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_arrows_follow_the_layout_skip_what_cannot_take_the_focus_and_obey_set_neighbours()
    {
        // Three columns and three rows with y pointing up, so b0 is at the top left and b8 at the
        // bottom right.
        var grid = Enumerable.Range(0, 9).Select(i => Button($"b{i}").At(i % 3 * 120, i / 3 * -80)).ToList();
        Scenes.Add(Kit.Layer(grid));
        (grid[1].Interactable, grid[5].Navigation) = (false, Navigation.None);
        (grid[8].Navigation, grid[8].Right) = (Navigation.Explicit, grid[3]);
        Focus.FirstSelected = grid[0];

        var visited = new[] { Key.Up, Key.Right, Key.Down, Key.Left, Key.Right, Key.Tab }.Select(key =>
        {
            _game.Press(key);
            return Focus.Selected!.Name;
        });

        // Up finds no focus and starts at b0. Right skips b1, which is not interactable, and Down
        // skips b5, which takes no navigation. Left stays on b8, whose explicit neighbours name
        // none on that side; Right follows the set neighbour to b3, and Tab goes on to b4.
        Assert.Equal(["b0", "b2", "b8", "b8", "b3", "b4"], visited);
    }

    [Fact]
    public void Input_after_a_scene_load_was_asked_for_waits_for_the_next_scene()
    {
        Scenes.Register("Next", () => Kit.Layer(Button("next")));
        var leave = new Button(() => Scenes.Load("Next")).Named("leave").Sized(100, 50);
        Scenes.Add(Kit.Layer(leave, Button("stale").At(300, 0)));
        // The pixels are worked out now, while the old scene and its layout still exist.
        var (first, second) = (_game.App.Stage.ToPixel(leave.StageBounds.Center), _game.App.Stage.ToPixel(new Vector2(300, 0)));

        // Two quick clicks in one frame: the second must not reach the scene that the first one ends.
        _game.App.Input.Send(new PointerPressed(first));
        _game.App.Input.Send(new PointerReleased(first));
        _game.App.Input.Send(new PointerPressed(second));
        _game.App.Input.Send(new PointerReleased(second));
        _game.Frame();
        Assert.Equal("Next", Scenes.Loaded);
        _game.Frame();

        // The button of the new scene lies where "leave" was, so a first click played again would
        // show up here as well as a second click that got through.
        Assert.Empty(_pressed);
    }

    [Fact]
    public void A_popup_blocks_pointer_and_focus_and_a_lost_focus_comes_back_where_it_was()
    {
        var popup = Kit.Dialog("title", Button("inside"));
        Scenes.Add(Kit.Layer(Button("other").At(500, 0), Button("under").At(-500, 0), popup));
        _game.Click("under");

        popup.Active = true;
        // This click lands on "under" behind the popup and must leave no trace in the list.
        _game.ClickAt(new Vector2(-500, 0));
        _game.Press(Key.Return, Key.Left, Key.Return);
        popup.Active = false;
        _game.Press(Key.Return, Key.Return);

        // Three keys inside the popup add one entry and two Returns after it add one: the first
        // key only brings the focus back, and a later Return presses.
        Assert.Equal(["under", "inside", "under"], _pressed);
    }

    [Fact]
    public void A_visible_focus_whose_control_has_gone_comes_back_until_the_screen_has_a_better_place()
    {
        var (first, going, later) = (Button("first"), Button("going"), Button("later"));
        Scenes.Add(Kit.Row(first, going, later));
        first.Select();
        _game.Press(Key.Right);

        going.Active = false;
        _game.Run(2);
        Assert.True(first.ShowsFocus);

        // The focus on "first" is only a fallback, so the screen's wish for "later" replaces it.
        // The next call changes nothing, because "later" is now a real choice.
        UtilsBingo.SelectIfNotActiveSelected(later);
        UtilsBingo.SelectIfNotActiveSelected(first);
        Assert.True(later.ShowsFocus);
    }

    [Fact]
    public void A_screen_sees_only_the_keys_that_no_control_used()
    {
        var strip = new Control { KeepsSideKeys = true }.Sized(100);
        Scenes.Add(Kit.Row(Button("button"), strip));
        _game.Find<Control>("button").Select();

        _game.Press(Key.Return);
        Assert.False(Keys.WentDown(Key.Return));
        // Right moves the focus onto the strip and is thereby used up. Left stays there, because
        // the strip keeps its side keys, and so the screen gets to see it.
        _game.Press(Key.Right);
        Assert.False(Keys.WentDown(Key.Right));
        _game.Press(Key.Left);
        Assert.True(Keys.WentDown(Key.Left) && strip.IsSelected);

        // No release is sent, so Escape stays held while its moment of going down passes with the
        // frame.
        _game.Send(new KeyPressed(Key.Escape));
        _game.Frame();
        Assert.True(Keys.IsHeld(Key.Escape) && !Keys.WentDown(Key.Escape));
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_keys_and_a_drag_is_no_click()
    {
        var list = Scenes.Add(new ScrollList(Kit.Column(Enumerable.Range(0, 20).Select(i => Button($"row{i}")))).Sized(300));
        _game.Frame();
        Assert.False(_game.CanClick(_game.Find("row5")));

        _game.Drag(_game.Find("row2").StageBounds.Center, new Vector2(0, 100));
        Assert.True(list.Offset >= 100);
        // The list may glide on after the drag; it has to come to rest before the wheel takes it
        // back to exactly 0.
        _game.Run(2);
        _game.Wheel(list, -100);
        Assert.Equal(0, list.Offset);
        Assert.Empty(_pressed);

        // Steering by keys has to scroll the focused row into view, or the click after it could
        // not reach row19.
        _game.Steer(_game.Find<Control>("row19"));
        _game.Click("row19");
        Assert.Equal(["row19"], _pressed);
        Assert.Equal(1, list.Scrollbar.Value);
    }

    [Fact]
    public void A_text_field_edits_whole_characters_pastes_one_line_and_keeps_to_its_length()
    {
        var field = Scenes.Add(new TextField("title") { MaxLength = 9 });
        field.Submitted += () => _pressed.Add(field.Text);
        _game.Fill("title", "né😀e\u0301");
        // Backspace takes the e together with its combining accent, Left steps over the whole
        // emoji and Delete removes it, which leaves "né".
        _game.Press(Key.Backspace, Key.Left, Key.Delete, Key.Return);
        _game.Send(new KeyPressed(Key.Home, Shift: true));
        _game.Press(Key.Cut);
        _game.Type("¡");
        _game.Press(Key.Paste, Key.Return);
        // The line break is dropped. "¡né" and "abcde" make 8 of 9 chars; the emoji needs two, so
        // it is left out whole instead of being cut in half.
        Clipboard.Text = "a\r\nbcde😀";
        _game.Press(Key.Paste, Key.Return, Key.Escape);

        Assert.Equal(["né", "¡né", "¡néabcde"], _pressed);
        Assert.False(field.IsEditing || Keys.IsHeld(Key.Escape));
    }

    [Fact]
    public void A_password_cannot_be_copied_and_can_be_typed_with_a_pad()
    {
        var field = Scenes.Add(new TextField("title") { IsPassword = true });
        field.Select();
        _game.Press(Key.JoystickButton0);
        // Shift holds for one letter, giving "K"; "x" is typed and erased again, so "Ka7" remains.
        foreach (var key in new[] { "shift", "k", "a", "x", "erase", "7", "done" })
            _game.Choose($"keyboard.{key}");
        _game.Press(Key.SelectAll, Key.Copy);

        Assert.Equal(("Ka7", "", true), (field.Text, Clipboard.Text, field.IsSelected));
    }

    [Fact]
    public void Dropdowns_sliders_and_toggle_groups_work_by_pointer_and_by_keys()
    {
        var (chooser, slider, group) = (new Chooser(["a", "b", "c"]), new KnobSlider(), new ToggleGroup());
        var tabs = new[] { new Tab("one", group) { IsOn = true }, new Tab("two", group) };
        Scenes.Add(Kit.Column(chooser, slider, Kit.Row(tabs)));

        _game.Click(chooser);
        _game.Click("Chooser.2");
        // Return opens the list again, Up moves within it, and Escape closes it without taking the
        // new entry, so the value stays 2.
        _game.Press(Key.Return, Key.Up, Key.Escape);
        Assert.Equal((2, false, false), (chooser.Value, chooser.IsOpen, Keys.IsHeld(Key.Escape)));

        _game.Click(slider);
        _game.Press(Key.Right);
        // The click in the middle sets 0.5 and the key adds one step of 0.1.
        Assert.Equal(0.6f, slider.Value, 0.001f);

        _game.Click(tabs[1]);
        // Return on the tab that is already on must not turn it off, or the group would have none.
        _game.Press(Key.Return);
        Assert.Equal([false, true], tabs.Select(tab => tab.IsOn));
    }

    /// <summary>
    /// The name serves twice: tests find the button by it, and a press adds it to _pressed.
    /// </summary>
    private Button Button(string name) => new Button(() => _pressed.Add(name)).Named(name).Sized(100, 50);
}
