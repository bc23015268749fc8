/*
 * Checks components by attaching them to simple controls and then clicking, pressing keys or
 * resizing the window. Most use the shared _game; the outline test creates its own, because the TV
 * setting has to be given at the start. Frames are run before the checks, since the components act
 * as the game advances.
 */
namespace Bingo.Tests;

/// <summary>The small components that screens put on their controls.</summary>
public sealed class ComponentTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_popup_closer_answers_only_the_bare_background_and_its_move_out_ends_while_time_stands_still()
    {
        var popup = Scenes.Add(Kit.Dialog("title", Kit.Paragraph("kit.ok")));
        popup.Attach(new PopupCloser(popup.Motion));
        var moveOuts = 0;
        popup.Motion.MovedOut += () => moveOuts++;
        // Scaled time stands still from before the popup opens, so its motion can end only if it
        // runs on unscaled time.
        Time.Scale = 0;
        popup.Open();

        // A click on the text lies within the dialog and must not count as one on the background.
        _game.ClickAt(_game.Find("kit.ok").StageBounds.Center);
        _game.Run(1);
        Assert.True(popup.Active);

        _game.ClickAt(new Vector2(600, 350));
        _game.Run(1);
        Assert.False(popup.Active);
        Assert.Equal(1, moveOuts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_orange_outline_follows_the_focus_only_on_a_tv_and_stays_when_nothing_has_it(bool tv)
    {
        using var game = new TestGame(new TestSetup { Tv = tv });
        var (a, b) = (new Button().Sized(100, 50), new Button().Sized(100, 50));
        Scenes.Add(Kit.Row(a, b));
        a.Select();
        game.Frame();
        game.Press(Key.Right);
        // Clearing the focus must not take the outline away: b, which had it last, keeps it on a
        // TV. The first button lost its outline when the focus moved on.
        Focus.Selected = null;
        game.Frame();

        Assert.Equal((false, tv), (a.Get<CustomOutline>() is not null, b.Get<CustomOutline>() is not null));
    }

    /// <summary>
    /// The shape decides: 1920 by 1080 is about 1.78 wide for its height and takes the first
    /// position at full scale, while 1024 by 768 is 1.33 and takes position2 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 10)]
    [InlineData(1024, 768, 0.75f, 20)]
    public void A_responsive_control_takes_its_place_from_the_shape_of_the_screen(int width, int height, float scale, float x)
    {
        _game.Resize(width, height);
        var node = Scenes.Add(
            new Node().With(new ResposiveButton { position = new Vector2(10, 0), position2 = new Vector2(20, 0) }));
        _game.Frame();

        Assert.Equal((scale, x), (node.Scale.X, node.Position.X));
    }
}
