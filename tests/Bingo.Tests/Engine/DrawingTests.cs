/*
 * Checks what the stage repaints and where nodes and text end up. The drawing tests build a scene,
 * step frames through _game, then ask Draw for the painted areas or Pixels for the finished
 * picture. Draw uses up the pending areas, so a test that measures a change draws once beforehand;
 * otherwise the first full paint would be counted with it. xUnit creates a new instance for each
 * test, so scenes and pending areas do not carry over.
 */
namespace Bingo.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_frame_in_which_nothing_changed_draws_nothing_and_a_change_draws_only_its_area()
    {
        var label = new Label("12", Fonts.Heading);
        var hidden = new Spinner().Hidden();
        Scenes.Add(Kit.Layer(new Backdrop(), label, hidden));
        _game.Frame();
        Assert.NotEmpty(_game.Draw());

        // Writing the text it already has and moving a hidden node alter no pixel, so neither may
        // mark an area.
        label.Text = "12";
        hidden.Position = new Vector2(50, 50);
        _game.Frame();
        Assert.Empty(_game.Draw());

        // Draw follows with no frame between, so the change itself has to mark its area. A repaint
        // that included the whole backdrop would be far wider than 80.
        label.Text = "13";
        Assert.InRange(Assert.Single(_game.Draw()).Width, 20, 80);
    }

    [Fact]
    public void The_whole_lobby_left_alone_draws_nothing()
    {
        _game.ReachLobby();
        // The lobby gets three seconds to come to rest, and the Draw after it discards what they
        // left to paint.
        _game.Run(3);
        _game.Draw();

        var busyFrames = Enumerable.Range(0, 2 * TestGame.FramesPerSecond).Count(_ =>
        {
            _game.Frame();
            return _game.Draw().Count > 0;
        });

        Assert.Equal(0, busyFrames);
    }

    [Fact]
    public void Whatever_changes_the_repainted_frame_equals_one_drawn_afresh()
    {
        // The fixed seed repeats the same changes on each run, so a failing round can be replayed.
        var random = new Random(5);
        var row = Kit.Row(new Label("Row", Fonts.Heading), Kit.Icon(Icons.Coin, 40), Kit.Button("kit.ok", () => { }));
        var list = new ScrollList(Kit.Column(Enumerable.Range(0, 9).Select(i => Kit.Tile().Sized(150, 50))))
            .Sized(200).At(300, 0);
        var popup = Kit.Dialog("title", Kit.Paragraph("kit.noconnection"), new Switch());
        var scene = Scenes.Add(Kit.Layer(new Backdrop(), Kit.Glass().Sized(500, 200).Cached().Holding(row), list, popup));
        var nodes = scene.Tree().Skip(4).ToList();
        // The change and the node are picked independently. A cast gives null for a node of
        // another kind, which turns that change into a no-op, and the last two entries ignore the
        // node. Alpha comes out as 0, 0.5 or 1, and scale runs from 0.6 to just under 1.6.
        Action<Node>[] changes =
        [
            node => node.Active = !node.Active,
            node => node.Position += new Vector2(random.Next(-40, 40), random.Next(-40, 40)),
            node => node.Scale = new Vector2(0.6f + random.NextSingle()),
            node => node.Alpha = random.Next(3) / 2f,
            node => node.BringToFront(),
            node => (node as Label)?.Text = new string('W', random.Next(9)),
            node => (node as Control)?.Select(),
            _ => list.Offset = random.Next(300),
            _ => _game.Press(Key.Down),
        ];
        _game.Resize(400, 270);

        for (var round = 0; round < 60; round++)
        {
            for (var i = 0; i < 6; i++)
            {
                changes[random.Next(changes.Length)](nodes[random.Next(nodes.Count)]);
                _game.Frame();
                _game.Draw();
            }
            // The order matters: the picture built up from partial repaints is taken first,
            // because RedrawAll would paint over a stale area. Caches are off for the second
            // picture, so a stale cache cannot show in both, and on again so that the next round
            // exercises them.
            using var repainted = _game.Pixels();
            _game.App.Stage.UsesCaches = false;
            _game.App.Stage.RedrawAll();
            using var afresh = _game.Pixels();
            _game.App.Stage.UsesCaches = true;

            // Smoothed edges come out a little differently where a repainted area cuts them; a stale shape differs by far more.
            var stale = repainted.Bytes.Zip(afresh.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 70);
            Assert.True(stale < 8, $"{stale} stale values after round {round}");
        }
    }

    [Theory]
    [InlineData(Overflow.Shrink, "Herzlichen Glückwunsch", false)]
    [InlineData(Overflow.Ellipsis, "Herzlichen Glückwunsch", true)]
    [InlineData(Overflow.Wrap, "Herzlichen Glückwunsch", false)]
    [InlineData(Overflow.Wrap, "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", true)]
    [InlineData(Overflow.Wrap, "日本語のとても長い行です 👨‍👩‍👧‍👦😀 Привет \ud800 \0 and more words than two lines can ever hold", true)]
    public void A_long_text_stays_inside_its_label(Overflow overflow, string text, bool isCut)
    {
        var label = Scenes.Add(new Label("", Fonts.Text(28) with { Overflow = overflow }).Sized(200, 44));
        _game.Draw();

        label.Text = text;

        // The empty label was already drawn, so the one area here is the new text. The upper
        // bounds allow 20 beyond the label's 200 by 44; the lower ones rule out a text that
        // vanished.
        var ink = Assert.Single(_game.Draw());
        Assert.InRange(ink.Width, 100, 220);
        Assert.InRange(ink.Height, 20, 64);
        Assert.Equal(isCut, label.IsCut);
    }

    [Fact]
    public void Centred_text_wraps_into_lines_of_like_length()
    {
        const string Text = "Your practice card is on the house. The first ball is on its way.";
        // A label 10 narrower than the text on one line forces a second line. Filling the first
        // line to the brim would leave ink nearly as wide as the label, while even lines come to a
        // little over half.
        var width = TextLine.Measure(Text, Fonts.Body.Font) * Fonts.Body.Size;
        var label = Scenes.Add(new Label("", Fonts.Body.Wrapped).Sized(width - 10, 0));
        _game.Draw();

        label.Text = Text;

        Assert.InRange(Assert.Single(_game.Draw()).Width, width * 0.5, width * 0.65);
    }

    [Fact]
    public void Docked_nodes_hold_to_the_window_and_stacks_close_up_round_hidden_ones()
    {
        var (first, middle, last) =
            (new Node().Sized(100, 20), new Node().Sized(50, 60), new Label("a b c d", Fonts.Body.Wrapped).Sized(18, 0));
        Scenes.Add(Kit.Row(first, middle, last).Spaced(10).Docked(Edge.TopRight, -5, -5));
        _game.Resize(1920, 800);
        // Stage coordinates start at the centre, so a 1920 by 800 window has its top right corner
        // at (960, 400), and the offset of -5 makes it (955, 395).
        Assert.Equal(new Vector2(955, 395), last.StageBounds.PointAt(Edge.TopRight));
        Assert.Equal(4 * 22 * 1.25f, last.PreferredHeight);

        middle.Active = false;
        // With the middle node hidden, a single gap of 10 is left between its neighbours, not one
        // on either side of an empty place.
        Assert.Equal(last.StageBounds.Left - 10, first.StageBounds.Right);
    }

    [Fact]
    public void An_image_shows_only_its_fill_fraction_and_a_missing_picture_is_logged_once()
    {
        Scenes.Add(new Image("No/such") { Fill = 0.5f }.Sized(400));
        Resources.Picture("No/such");

        using var pixels = _game.Pixels();

        // The probes lie on either side of the edge where half the picture ends: x = 600 differs
        // from the bare corner, x = 680 looks just like it.
        Assert.NotEqual(pixels.GetPixel(0, 0), pixels.GetPixel(600, 300));
        Assert.Equal(pixels.GetPixel(0, 0), pixels.GetPixel(680, 300));
        Assert.Single(_game.LogLines, line => line.Contains("No/such"));
    }
}
