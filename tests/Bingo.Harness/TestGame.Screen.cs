using SkiaSharp;

namespace Bingo.Harness;

// What a player can see and do. A node is found by a path of names, such as "exit.title/Close", each somewhere under the one
// before.
public sealed partial class TestGame
{
    /// <summary>Long enough for a popup to have sprung in or faded out.</summary>
    private const int FramesToComeToRest = 12;

    private SKSurface? _screen;

    /// <summary>Every shown label's text, in drawing order.</summary>
    public List<string> Texts => [.. Shown<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public IEnumerable<T> Shown<T>() where T : Node => ShownUnder(Enter().App.Stage.Root).OfType<T>();

    public bool Shows(string path) => Matches(path).Any();

    /// <summary>The topmost shown node at a path.</summary>
    public Node Find(string path) => Find<Node>(path);

    public T Find<T>(string path) where T : Node => Matches(path).OfType<T>().LastOrDefault()
        ?? throw Failure($"No {typeof(T).Name} \"{path}\" is shown. The controls are: {Names(Shown<Control>())}");

    /// <summary>Whether a click on the node's centre would land on it.</summary>
    public bool CanClick(Node node) =>
        node.IsShown && Enter().App.Stage.Root.Bounds.Contains(node.StageBounds.Center)
            && App.Stage.HitAt(node.StageBounds.Center)?.IsWithin(node) == true;

    public void Click(string path) => Click(Find(path));

    /// <summary>
    /// Clicks through hit-testing, so a covered or off-screen control fails. It waits a moment for things in motion.
    /// </summary>
    public void Click(Node node)
    {
        Enter();
        for (var waited = 0; !CanClick(node); waited++)
        {
            if (waited == FramesToComeToRest)
                throw Failure($"\"{node}\" cannot be clicked; the pointer would hit {NamesAt(node.StageBounds.Center)}");
            Frame();
        }
        ClickAt(node.StageBounds.Center);
    }

    public void ClickAt(Vector2 point) =>
        Send(new PointerPressed(App.Stage.ToPixel(point)), new PointerReleased(App.Stage.ToPixel(point)));

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Send(new PointerPressed(App.Stage.ToPixel(from)));
        for (var i = 1; i <= frames; i++)
            Send(new PointerMoved(App.Stage.ToPixel(Vector2.Lerp(from, to, (float)i / frames))));
        Send(new PointerReleased(App.Stage.ToPixel(to)));
    }

    public void Wheel(Node over, float notches) =>
        Send(new PointerMoved(Enter().App.Stage.ToPixel(over.StageBounds.Center)), new WheelTurned(notches));

    /// <summary>Taps each key in a frame of its own.</summary>
    public void Press(params IEnumerable<Key> keys)
    {
        foreach (var key in keys)
            Send(new KeyPressed(key), new KeyReleased(key));
    }

    public void Type(string text) => Send(new TextTyped(text));

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public void Fill(string path, string text)
    {
        Click(Find<InputField>(path));
        Press(Key.SelectAll, Key.Backspace);
        Type(text);
    }

    /// <summary>Moves the focus to a control with the arrow keys alone, by the shortest way; fails when there is none.</summary>
    public void Steer(Control target)
    {
        Enter();
        // A few extra presses, because arrows also move a caret or scroll a list on the way.
        const int MostPresses = 200;
        for (var presses = 0; !target.IsSelected; presses++)
        {
            if (presses == MostPresses)
                throw Failure($"The arrows keep missing \"{target}\"; the focus is on \"{Focus.Selected}\"");
            Press(Focus.Selected is { } from && Focus.CanReach(from) ? FirstStep(from, target) : Key.Down);
        }
    }

    /// <summary>Every control that the arrows lead to from one, by the shortest way; itself first, then the nearest.</summary>
    public IEnumerable<(Control To, Key[] Arrows)> RoutesFrom(Control from)
    {
        Enter();
        var routes = new Dictionary<Control, Key[]> { [from] = [] };
        yield return (from, []);
        for (var frontier = new Queue<Control>([from]); frontier.TryDequeue(out var control);)
        {
            Key[] arrows = control switch
            {
                Slider { Direction: Axes.Vertical } => [Key.Left, Key.Right],
                Slider or { KeepsSideKeys: true } => [Key.Up, Key.Down],
                _ => [Key.Up, Key.Down, Key.Left, Key.Right],
            };
            foreach (var arrow in arrows)
            {
                if (Focus.NeighbourOf(control, arrow) is not { } next || !routes.TryAdd(next, [.. routes[control], arrow]))
                    continue;
                yield return (next, routes[next]);
                frontier.Enqueue(next);
            }
        }
    }

    /// <summary>Steers to a control and presses Enter, as a remote would.</summary>
    public void Choose(string path)
    {
        Steer(Find<Control>(path));
        Press(Key.Return);
    }

    public void Send(params IEnumerable<InputEvent> inputs)
    {
        foreach (var input in inputs)
            App.Input.Send(input);
        Frame();
    }

    /// <summary>Draws what has changed since the last draw, as the window would, and returns the areas repainted.</summary>
    public IReadOnlyList<SKRectI> Draw()
    {
        var size = Enter().App.Stage.PixelSize;
        if (_screen?.Canvas.DeviceClipBounds.Size != size)
        {
            _screen?.Dispose();
            _screen = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }
        return App.Stage.Draw(_screen!.Canvas);
    }

    public void Resize(int width, int height)
    {
        Enter().App.Stage.Resize(width, height);
        Frame();
    }

    public SKBitmap Pixels()
    {
        Draw();
        using var image = _screen!.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void Screenshot(string pngPath)
    {
        using var pixels = Pixels();
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, png.ToArray());
    }

    private static string Names(IEnumerable<Node> nodes) => string.Join(", ", nodes.Select(node => node.Name).Distinct());

    private static IEnumerable<Node> ShownUnder(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(child => ShownUnder(child).Prepend(child));

    private string NamesAt(Vector2 point) => string.Join(" < ", App.Stage.HitAt(point)?.Lineage() ?? []);

    private IEnumerable<Node> Matches(string path) => path.Split('/').Aggregate<string, IEnumerable<Node>>(
        [Enter().App.Stage.Root], (parents, name) => parents.SelectMany(ShownUnder).Where(node => node.Name == name));

    private Key FirstStep(Control from, Control target) =>
        RoutesFrom(from).FirstOrDefault(route => route.To == target).Arrows?[0] ?? throw Failure(
            $"The arrows cannot get from \"{from}\" to \"{target}\", only to: {Names(RoutesFrom(from).Select(way => way.To))}");
}
