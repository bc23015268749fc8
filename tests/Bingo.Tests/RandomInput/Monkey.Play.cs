/*
 * Gives the monkey aims: Play walks to a room and plays in it, and FindTheWayOut repeats
 * StepTowardsTheLobby until IsHome holds or the steps run out. Both look for a control within
 * reach and hand it to Use, which sends the clicks or keys. They share the counts in _uses, the
 * room wanted in this spell, and _isSearching, which makes inputs more patient while a search
 * runs.
 */
namespace Bingo.Tests;

// Acting with a purpose: playing games to their end, and searching for the way back to the lobby.
internal sealed partial class Monkey
{
    private const int FirstOnlineRoom = 2;
    private const int MostStepsToTheLobby = 120;

    /// <summary>Tried before the other controls, to keep the search short. It does not depend on them.</summary>
    private static readonly IReadOnlyList<string> LikelyExits =
    [
        "leave.confirm", "exit.stay", "offline.play", "privacy.confirm", "profile.confirm", "keyboard.done", "login.guest",
        "result.collect", "Close", "kit.close", "kit.ok", "kit.back", "home", "tutorial.skip", "admin.leave",
    ];

    /// <summary>
    /// Holds plain control names from Use, and also place/control keys when Play passes it on as
    /// the tries of a search.
    /// </summary>
    private readonly Dictionary<string, int> _uses = [];
    private int _wantedRoom = FirstOnlineRoom;
    /// <summary>
    /// While set, Happen runs a frame after each input and Use may press one arrow up to 600 times.
    /// </summary>
    private bool _isSearching;

    /// <summary>Gets to the bare lobby (the monitor: to its list of rooms) by visible controls alone, or fails.</summary>
    public void FindTheWayOut()
    {
        Game.Enter();
        if (_holdsEscape)
            HoldEscape(false);
        // Keys or pointer is settled once for the whole search. The game is remembered to tell at
        // the end whether the program was restarted on the way.
        var (start, byKeys, game) = (Place(), setup.Tv || outing.OneIn(3), Game);
        Dictionary<string, int> tries = [];
        _isSearching = true;
        for (var steps = 0; !IsHome(); steps++)
        {
            // Reached after 120 steps without success, since the loop tests IsHome first.
            if (steps == MostStepsToTheLobby)
                throw Fault($"found no way out of {start} by {(byKeys ? "keys" : "pointer")}: {string.Join(", ", tries.Keys)}");
            StepTowardsTheLobby(tries, byKeys);
            Wait(0.6);
        }
        _isSearching = false;
        outing.Coverage.Count(Game == game ? "way out found from" : "way out only by a restart from", start);
    }

    private bool IsHome() => IsMonitor ? Game.Shows("admin.rooms") : Scene == SceneNames.MainMenu && Look().Layers is [];

    private void StepTowardsTheLobby(Dictionary<string, int> tries, bool byKeys)
    {
        if (Scene == SceneNames.Loading && (Game.Shows("update.title") || Game.Shows("banned.title")))
        {
            // The ban is lifted before Escape quits, or the restarted program would meet it again.
            if (_bannedAccount is not null)
                outing.Operate("unban", _bannedAccount);
            _bannedAccount = null;
            Tap(Key.Escape);
            return;
        }
        // A login that was begun online can only be repeated until the server answers.
        if (!outing.IsServerUp && (IsMonitor || Game.Shows("login.failed")))
            outing.SwitchServer();
        // Switching the server runs a frame for all programs, so this one is made current again.
        Game.Enter();

        // Quitting would end the program instead of leading to the lobby.
        var controls = Usable(byKeys).FindAll(usable => usable.Control.Name != "exit.quit");
        if (controls is [])
        {
            if (byKeys)
                Tap(Key.Down);
            return;
        }
        // Read before Use, which may change the screen; the try must count for the place where it
        // was made.
        var place = Place();
        // The least tried control wins, with 2.5 tries in hand for a likely exit. Used twice it
        // scores -0.5 and still beats an untried one at 0; after a third use it scores 0.5 and
        // gives way.
        var choice = controls.MinBy(usable => Tries(usable.Control) - (LikelyExits.Contains(usable.Control.Name) ? 2.5 : 0));
        tries[$"{place}/{choice.Control}"] = Tries(choice.Control) + 1;
        Use(choice);
        if (choice.Control is InputField { Name: "profile.name", IsShown: true })
            Replace(name);
        if (Scenes.Find<ScreenKeyboard>() is not null && choice.Control is InputField)
            Tap(Key.Return);

        int Tries(Control control) => tries.GetValueOrDefault($"{place}/{control}");
    }

    private void Play()
    {
        if (_holdsEscape)
            HoldEscape(false);
        if (Scene == SceneNames.Game)
        {
            PlayInTheRoom();
        }
        else if (IsHome())
        {
            var (room, carousel) = (PlayerController.Instance.SelectedRoomOrFirst, Game.Find<Control>("ScrollRoomsSelectable"));
            // A room above the player's level is swapped for one of the rooms 0 to 2.
            if (InfoController.Instance.GameInfo.Rooms[_wantedRoom].level > PlayerController.Instance.GetLevel())
                _wantedRoom = Random.Next(FirstOnlineRoom + 1);
            // One arrow a turn, until the carousel shows the wanted room.
            if (carousel.IsSelected && room != _wantedRoom)
                Tap(room < _wantedRoom ? Key.Right : Key.Left);
            else if (!GoFor(carousel, byKeys: true))
                Tap(Key.Up);
        }
        else if (!GoFor(InReach(outing.Pick(["TutorialSelectable90", "TutorialSelectable75"])), setup.Tv))
        {
            StepTowardsTheLobby(_uses, setup.Tv);
            Wait(0.3);
        }
    }

    private void PlayInTheRoom()
    {
        var (layers, controls) = Look();
        var offers = controls.FindAll(control => control.Name.StartsWith("buy.", StringComparison.Ordinal));
        // The first that exists wins: a pressing button, now and then company, then an offer or
        // the game's next move.
        var wanted = InReach("leave.stay", "standin.store.buy", "chests.openall", "gameinfo.playnow")
            ?? (SeeksCompany && outing.OneIn(12) ? SomethingSociable(controls) : null)
            ?? (offers is [] ? Game.NextMove() : outing.Pick(offers));
        if (GoFor(wanted, setup.Tv))
            return;
        if (layers is not [] && controls is not [])
            UseAnyControl();
        Wait(layers is [] ? 2 : 0.6);
    }

    /// <summary>Befriending and reporting lie too deep for chance alone.</summary>
    private Control? SomethingSociable(List<Control> controls) =>
        controls.FindAll(control => control.Lineage().Any(node => node is PlayersGUI)) is [_, ..] inPanel
            ? outing.Pick(inPanel)
            : InReach("OpenPlayers");

    /// <summary>
    /// With several matches, the order on the screen decides and not the order of the names.
    /// </summary>
    private Control? InReach(params string[] names) =>
        Look().Controls.Find(control => control.Interactable && names.Contains(control.Name));

    /// <summary>
    /// Sends nothing and returns false when the control is null or out of reach, so callers can try
    /// something else.
    /// </summary>
    private bool GoFor(Control? control, bool byKeys)
    {
        if (control is null || !Focus.CanReach(control))
            return false;
        // Without a route, FirstOrDefault yields a default tuple whose Arrows is null, which the
        // next test turns into false.
        var arrows = byKeys ? Routes().FirstOrDefault(route => route.To == control).Arrows : null;
        if (byKeys ? arrows is null : !Game.CanClick(control))
            return false;
        Use((control, arrows));
        return true;
    }
}
