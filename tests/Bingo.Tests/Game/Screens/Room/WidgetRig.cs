namespace Bingo.Tests;

/// <summary>A real offline room with sound, in which a test places single widgets and plays the screen's part itself.</summary>
internal sealed class WidgetRig : IDisposable
{
    private readonly Node _table;

    public WidgetRig(TestSetup? setup = null)
    {
        Room = new RoomRig(setup);
        // No ball comes unless the test waits for one.
        Room.Properties.timeCallouts = 20;
        _table = Scenes.Add(Kit.Layer(new Node().With(new SoundController())));
    }

    public RoomRig Room { get; }
    public TestGame Game => Room.Game;

    public T Place<T>(T widget) where T : Node => widget.Having(_ => _table.Add(widget));

    /// <summary>A view of one of the cards bought, which knows the balls called so far.</summary>
    public CardGUI View(int numcard = 0)
    {
        var view = Place(new CardGUI(Room.Properties.type, numcard));
        Deal(view);
        Game.Frame();
        return view;
    }

    public void Deal(CardGUI view)
    {
        var cards = Room.Controller.GetCards()!;
        view.InitCard(cards[view.numcard], Room.Properties.type, cards.Length, 2, Room.Controller.GetBallsCalled(), Room.State);
    }

    /// <summary>The texts shown within a node.</summary>
    public static string[] TextsOf(Node node) =>
        [.. node.Tree().OfType<Label>().Where(label => label is { IsShown: true, Text.Length: > 0 }).Select(label => label.Text)];

    public void Dispose() => Room.Dispose();
}
