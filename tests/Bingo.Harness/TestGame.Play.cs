namespace Bingo.Harness;

// Playing on the play screen, through what it shows: with the remote on a TV, with the pointer anywhere else.
public sealed partial class TestGame
{
    private const double LongestGameSeconds = 900;

    /// <summary>The buttons that lead through the panels after a game, the one to prefer first.</summary>
    public static readonly IReadOnlyList<string> WaysOn =
        ["result.collect", "chests.title/kit.close", "chests.openall", "kit.ok", "notice.room/Close"];

    /// <summary>Opens the play screen in a variant's first room against bots, without the lobby.</summary>
    /// <param name="prepare">Changes the record, of a player past the tutorial, before the scene starts.</param>
    public void EnterRoom(BingoType type = BingoType.Bingo75, Action<Player>? prepare = null)
    {
        Enter();
        var players = PlayerController.Instance;
        var room = Array.FindIndex(InfoController.Instance.GameInfo.Rooms, room => room.type == type && !room.online);
        (players.Player.playerName, players.Player.tutorial, players.Player.selectedRoom) = ("Marta", false, room);
        prepare?.Invoke(players.Player);
        players.RegisterPlayerInfo();
        RoomController.Instance.PublicGame = true;
        Scenes.Load(SceneNames.Game);
        Frame(2);
    }

    /// <summary>Daubs every called cell and claims every finished pattern, until a condition holds.</summary>
    public void PlayUntil(Func<bool> condition) =>
        RunUntil(() => condition() || (MakeAMove() && condition()), LongestGameSeconds);

    /// <summary>Plays the cards on the table until the game is over.</summary>
    public void PlayToTheEnd() => PlayUntil(() => Shows("end.banner"));

    /// <summary>
    /// Collects the result, opens the chests and confirms the notices, up to the next offer or the tutorial's end.
    /// </summary>
    public void GoThroughTheEnd() => RunUntil(() =>
    {
        if (WaysOn.FirstOrDefault(Shows) is { } button)
            Use(button);
        return Shows("tutorial.end.title") || (Shows("buy.1") && Focus.CanReach(Find<Control>("buy.1")));
    });

    /// <summary>Daubs one called cell or makes one claim, if there is any to make.</summary>
    public bool MakeAMove()
    {
        if (NextMove() is not { } move)
            return false;
        if (UtilsBingo.IsTV())
        {
            Steer(move);
            Press(Key.Return);
        }
        else
        {
            Click(move);
        }
        return true;
    }

    /// <summary>The claim button of a card that has the pattern, or else a called cell that is not daubed yet.</summary>
    public Control? NextMove()
    {
        Enter();
        var room = RoomController.Instance;
        if (room.GetGameState().PatternInPlay() is not { } pattern)
            return null;
        var views = Scenes.FindAll<CardGUI>().Where(view => view is { IsShown: true, isLocked: false }).ToList();
        var claim = views.Where(view => room.GetCard(view.numcard)!.Cells2Call(pattern) == 0)
            .Select(view => view.GetSelectableCallButton())
            .FirstOrDefault(call => call.Children.Any(button => button is Button { Active: true, Interactable: true }));
        return claim ?? views.SelectMany(view => view.CardCells)
            .FirstOrDefault(cell => cell is { IsCalledNumber: true, IsMarked: false, isActive: true });
    }
}
