/*
 * Checks the running game after a frame of random play and records what the play has reached.
 * Watch hooks the log and plants a Witness, which counts scenes and game states from inside the
 * loop. Inspect then checks logged errors, balances, cards, time scale and focus in turn, and
 * throws the Fault of the first check that fails. Look walks the stage for the shown layers and
 * the controls within reach, on which the later checks and the fault reports rest.
 */
namespace Bingo.Tests;

// What must hold after every frame, and the record of where the monkey has been.
internal sealed partial class Monkey
{
    /// <summary>Longer than any screen takes to hand the focus on.</summary>
    private const double LongestWithoutFocus = 2.5;

    /// <summary>How a purchase is refused. Only the auto-player may try one that it cannot pay for.</summary>
    private const string AutoPlayerIsBroke = "No enought tickets";

    /// <summary>
    /// Filled by the log handler in Watch. One entry is enough to make the next Inspect throw.
    /// </summary>
    private readonly List<LogEntry> _errors = [];
    /// <summary>
    /// The layers seen by the last Inspect, so that a popup is counted when it appears and not
    /// again on every frame it stays.
    /// </summary>
    private List<ModalLayer> _layers = [];
    private double _lastFocused;

    public void Inspect()
    {
        // A quit is a legal move: the game is closed and launched again, with the held Escape key
        // and the cut connection forgotten. The checks below then look at the new game.
        if (Game.App.QuitRequested)
        {
            Quit();
            (_holdsEscape, _isCutOff) = (false, false);
            Launch();
        }
        // Logged errors come before the checks of state, so that the report shows the error itself
        // rather than what it led to.
        if (_errors is [var error, ..])
            throw Fault($"logged {error.Message}\n{error.StackTrace}");
        if (Scene is SceneNames.MainMenu or SceneNames.Game)
            InspectBalances(PlayerController.Instance.Player);
        if (Scene == SceneNames.Game)
            InspectCards(RoomController.Instance);

        var (layers, controls) = Look();
        // The pausing dialog may lie anywhere in the stack, not just on top.
        if (Time.Scale != 1 && !layers.Exists(layer => layer is SocialSheet or { Name: "leave.title" or "leave.refund.title" }))
            throw Fault($"has a time scale of {Time.Scale} with no dialog that pauses");
        InspectFocus(controls);
        foreach (var layer in layers.Except(_layers))
            outing.Coverage.Count("popup", layer.Name);
        _layers = layers;
    }

    private void InspectBalances(Player player)
    {
        int[] balances = [player.coins, player.tickets, player.energy, player.keys, player.xp];
        if (balances.Min() < 0)
            throw Fault($"has these coins, tickets, energy, keys and XP: {string.Join(", ", balances)}");
    }

    private void InspectCards(RoomController room)
    {
        var views = Scenes.FindAll<CardGUI>().Where(view => view.IsShown);
        // Cards are compared only while balls are drawn. In other states a view may be shown
        // without a card in the room.
        if (room.GetGameState().IsDrawing() && views.Any(view => room.GetCard(view.numcard) is null))
            throw Fault("sees a card that the room has not dealt");
    }

    private void InspectFocus(List<Control> controls)
    {
        // The places where the focus could rest: usable, open to navigation and not a mere scroll
        // view.
        var stops = controls.FindAll(stop => stop is { Interactable: true, Navigation: not Navigation.None } and not ScrollView);
        var selected = Focus.Selected;
        // The list holds only controls that no modal layer covers, so a focus left behind a dialog
        // counts as lost.
        var isLost = selected is null || !controls.Contains(selected);
        // The clock restarts on every frame where focus is hidden, has nowhere to go or is in
        // order. Only an unbroken spell counts: if it was last in order at 10.0, the fault comes
        // on the first inspection after 12.5.
        if (!Focus.IsVisible || stops is [] || !(isLost || IsTrapped(selected!)))
            _lastFocused = Time.UnscaledNow;
        else if (Time.UnscaledNow - _lastFocused > LongestWithoutFocus)
            throw Fault($"has the focus {(isLost ? "lost" : "trapped")} on \"{selected}\"");

        // A trap needs another stop to go to and no second entry among the routes. A lone control
        // is no trap.
        bool IsTrapped(Control control) => stops.Exists(stop => stop != control) && !Game.RoutesFrom(control).Skip(1).Any();
    }

    /// <summary>The shown modal layers, and the controls that none of them covers.</summary>
    private (List<ModalLayer> Layers, List<Control> Controls) Look()
    {
        (List<ModalLayer> layers, List<Control> controls) = ([], []);
        Visit(Game.App.Stage.Root);
        return (layers, controls);

        void Visit(Node node)
        {
            if (node is ModalLayer layer)
            {
                layers.Add(layer);
                // Nodes are visited parents first and in child order, and a layer covers what came
                // before it. For a button A followed by a layer with a button B, only B remains.
                controls.Clear();
            }
            else if (node is Control control)
            {
                controls.Add(control);
            }
            for (var i = 0; i < node.Children.Count; i++)
            {
                // An inactive node hides everything below it as well.
                if (node.Children[i].Active)
                    Visit(node.Children[i]);
            }
        }
    }

    private string Place() => Look().Layers is [.., var top] ? top.Name : Scene;

    /// <summary>
    /// Only builds the exception, which the caller throws. It looks at the stage afresh, and lists
    /// the scene first and the topmost layer last.
    /// </summary>
    private InvalidOperationException Fault(string what) => new($"""
        {name} ({Mode}) {what}
        On screen: {string.Join(" > ", Look().Layers.Select(layer => layer.Name).Prepend(Scene))}
        The log ends: {string.Join(" | ", Game.LogLines.TakeLast(15))}
        """);

    private void Watch()
    {
        // A time left from an earlier game must not count against this one.
        _lastFocused = 0;
        Game.ExpectError(AutoPlayerIsBroke);
        Log.Written += entry =>
        {
            // The refusal is forgiven only if the auto-player is on at the moment it is logged.
            // The same message from any other purchase is a fault.
            if (entry.Kind >= LogKind.Error && !(entry.Message == AutoPlayerIsBroke && PlayerController.Instance.playauto))
                _errors.Add(entry);
        };
        Scenes.Keep(new Node().With(new Witness(outing.Coverage)));
    }

    /// <summary>Counts from inside the loop, since a scene or a state may last no longer than a frame.</summary>
    private sealed class Witness(Coverage coverage) : Component, IRoomReceiver
    {
        private bool _isNewScene = true;

        public void OnGameState(GameState gameState, string? playerId)
        {
            coverage.Count("game state", gameState.ToString());
            var room = RoomController.Instance;
            // A game counts as played only if it ended with at least one card in hand.
            if (gameState != GameState.EndGame || room.GetCards() is not { Length: > 0 })
                return;
            var company = !room.actualRoomProperties.online ? "against bots"
                : room.GetPlayersInRoom().Count > 1 ? "online in company"
                : "alone in an online room";
            coverage.Count("game played to its end", $"{room.actualRoomProperties.type} {company}");
        }

        /// <summary>
        /// Only sets the flag. The new scene is counted on a later frame, once it has a name.
        /// </summary>
        protected override void OnSceneEnding() => _isNewScene = true;

        protected override void OnFrame()
        {
            if (!_isNewScene || Scenes.Loaded is "")
                return;
            _isNewScene = false;
            coverage.Count("scene", Scenes.Loaded);
            // Registers once per scene, because the flag was cleared above. A scene without a
            // broadcaster is passed over.
            Scenes.Find<RoomBroadcaster>()?.RegisterReceiver(this);
            // Enters each popup of the scene with a count of zero, so that the report also names
            // those never opened. Counts already made stay.
            foreach (var layer in Scenes.FindAll<ModalLayer>())
                coverage.Expect("popup", layer.Name);
        }
    }
}
