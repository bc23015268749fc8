/*
 * Turns random draws into inputs for one simulated player. Misbehave picks an act by weight, and
 * the act ends in Happen, which records the step, performs it and as a rule runs a frame, or in
 * Wait, which only lets time pass. Random numbers come from the outing's generator, so the seed
 * repeats the same choices. A held Escape, a cut connection and a ban outlast the turn that began
 * them, and later turns undo them by the fields kept here.
 */
namespace Bingo.Tests;

// Everything that a player, the window and the machine can do to the program.
internal sealed partial class Monkey
{
    private const string Password = "secret12";

    private static readonly IReadOnlyList<Key> CommonKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Return];
    /// <summary>
    /// Escape is left out because Misbehave sends it by branches of its own, which mostly spare the
    /// start-up screen.
    /// </summary>
    private static readonly IReadOnlyList<Key> OtherKeys = [.. Enum.GetValues<Key>().Where(key => key != Key.Escape)];

    private static readonly IReadOnlyList<string> Texts =
        ["a", "Marta", "room7", " ", "12", "-1", "ñÜß", "🎉", "{0}{", "<b>|\"", "e\u0301\u200f", "a\nb", new('W', 300)];

    /// <summary>
    /// A repeated entry weighs double: 640 by 400 comes up two times in eight.
    /// </summary>
    private static readonly IReadOnlyList<(int, int)> WindowSizes =
        [(1280, 800), (1280, 720), (1024, 768), (640, 400), (640, 400), (500, 900), (1200, 300), (1, 1)];

    /// <summary>
    /// Ten entries, so each has one chance in ten and a repeated one two. The negative ones set the
    /// clock back.
    /// </summary>
    private static readonly IReadOnlyList<double> ClockJumpsInHours = [0.1, 0.1, 2, 2, 25, 25, 24 * 8, 24 * 40, -1, -30];

    /// <summary>
    /// Keeps Escape's state between turns. FindTheWayOut and Play let go of the key before they do
    /// anything else.
    /// </summary>
    private bool _holdsEscape;
    private bool _isCutOff;
    /// <summary>
    /// Set while a ban is in force. BreakTheNews does nothing until StepTowardsTheLobby has lifted
    /// the ban and cleared this.
    /// </summary>
    private string? _bannedAccount;

    private string Address => $"{name}@example.com".ToLowerInvariant();

    private void Misbehave()
    {
        // Neither this release nor the reconnection below ends the turn, so another act still
        // follows.
        if (_holdsEscape && outing.OneIn(2))
            HoldEscape(false);
        if (_isCutOff && outing.OneIn(20))
            SwitchConnection();
        if (Focus.Selected is InputField field && outing.OneIn(2))
        {
            Type(field);
            return;
        }
        // A TV has no pointer, but a mouse can be plugged in.
        var hasPointer = !setup.Tv || outing.OneIn(25);
        // The first arm that fits wins, so each bound covers what the arms above left over. A draw
        // whose guard fails slides down: 450 without a pointer passes click, drag and wheel and
        // taps a common key.
        switch (Random.Next(1000))
        {
            case < 430: UseAnyControl(); break;
            case < 510 when hasPointer: Click("click anywhere", AnyPoint()); break;
            case < 550 when hasPointer: Drag(); break;
            case < 580 when hasPointer: TurnTheWheel(); break;
            case < 780: Tap(outing.Pick(CommonKeys)); break;
            // Only a press is sent here, with no release after it.
            case < 830: Send("key", "", new KeyPressed(outing.Pick(OtherKeys), outing.OneIn(2), outing.OneIn(3))); break;
            // On the start-up screen Escape quits.
            case < 865 when Scene != SceneNames.Loading || outing.OneIn(8): Tap(Key.Escape); break;
            case < 872 when Scene != SceneNames.Loading: HoldEscape(true); break;
            case < 885: Send("typing", "", new TextTyped(outing.Pick(Texts))); break;
            case < 892: Happen("resize", () => Resize(outing.Pick(WindowSizes))); break;
            case < 902: Happen("focus change", () => Game.App.SetFocus(!Game.App.HasFocus)); break;
            case < 908: Happen("pause change", () => Game.App.SetPaused(!Game.App.IsPaused)); break;
            case < 912 when !_isPlaying: Happen("clock jump", JumpClock); break;
            case < 915: SwitchConnection(); break;
            case < 916 when !_isPlaying && !IsMonitor: BreakTheNews(); break;
            default: Wait(outing.Pick([0.3, 0.3, 1, 3])); break;
        }

        // The draw runs from -12 to 12, so the wheel turns by -6 to 6 in halves, zero included.
        void TurnTheWheel() => Send("wheel", "", new PointerMoved(Pixel(AnyPoint())), new WheelTurned(Random.Next(-12, 13) / 2f));
        void Resize((int Width, int Height) size) => Game.App.Stage.Resize(size.Width, size.Height);
        void JumpClock() => Game.Clock.AdjustTime(Game.Clock.GetUtcNow().AddHours(outing.Pick(ClockJumpsInHours)));
    }

    private void UseAnyControl()
    {
        if (Usable(byKeys: setup.Tv || outing.OneIn(8)) is not { Count: > 0 } controls)
        {
            Tap(outing.Pick(CommonKeys));
            return;
        }
        // The least used of a few, so that a rare control is not lost among a hundred cells.
        var choice = Enumerable.Range(0, outing.Pick([1, 3, 12])).Select(_ => outing.Pick(controls))
            .MinBy(usable => _uses.GetValueOrDefault(usable.Control.Name));
        // While playing properly, a drawn leave.confirm is passed over and the turn sends nothing,
        // so that games can reach their end.
        if (!_isPlaying || choice.Control.Name != "leave.confirm")
            Use(choice);
    }

    /// <summary>The enabled controls in reach, each with the arrows that lead to it, or null for a click.</summary>
    private List<(Control Control, Key[]? Arrows)> Usable(bool byKeys)
    {
        var controls = Look().Controls;
        if (!byKeys)
            return [.. controls.Where(one => one.Interactable && Game.CanClick(one)).Select(one => (one, (Key[]?)null))];
        return [.. Routes().Where(route => route.To.Interactable)];
    }

    /// <summary>
    /// Empty when nothing is selected or the selection is out of reach. Callers then tap a key to
    /// get a selection.
    /// </summary>
    private IEnumerable<(Control To, Key[] Arrows)> Routes() =>
        Focus.Selected is { } from && Focus.CanReach(from) ? Game.RoutesFrom(from) : [];

    private void Use((Control Control, Key[]? Arrows) choice)
    {
        var (control, arrows) = choice;
        _uses[control.Name] = _uses.GetValueOrDefault(control.Name) + 1;
        if (arrows is null)
        {
            // Taken once, so the second click lands on the same spot even if the first one changed
            // the screen.
            var point = control.StageBounds.Center;
            Click("click on a control", point);
            if (outing.OneIn(12))
                Click("second click", point);
            return;
        }
        foreach (var arrow in arrows)
        {
            // On the way, an arrow may first have to run a caret or a list to its end.
            var (from, presses) = (Focus.Selected, _isSearching ? 600 : 5);
            // Other controls get one tap per arrow. A field or list gets up to 5, or 600 in a
            // search, and stops as soon as the selection moves off it.
            do
                Tap(arrow);
            while (from is InputField or ScrollView && from.IsSelected && --presses > 0);
        }
        // Confirms only if the arrows really arrived; otherwise the key would press some other
        // control.
        if (control.IsSelected)
            Tap(outing.OneIn(5) ? Key.JoystickButton0 : Key.Return);
    }

    private void Type(InputField field)
    {
        var fitting = field.Name switch { "login.address" => Address, "login.password" => Password, _ => null };
        // A login field gets its fitting text five times in six, a random replacement once in 18
        // and added typing once in nine.
        if (fitting is not null && !outing.OneIn(6))
            Replace(fitting);
        else if (outing.OneIn(3))
            Replace(outing.Pick(Texts));
        else
            Send("typing", "", new TextTyped(outing.Pick(Texts)));
        if (outing.OneIn(2))
            Tap(Key.Return);
        // The links are opened on the server, so it must be up.
        if (fitting is not null && outing.IsServerUp && outing.OneIn(3))
            outing.Party.Server.TakeMailedLinks(Address).ForEach(link => TestServer.Open(link));
    }

    private void Replace(string text) =>
        Send("typing", "over all", new KeyPressed(Key.SelectAll), new KeyReleased(Key.SelectAll), new TextTyped(text));

    private void Drag()
    {
        var controls = Look().Controls;
        // The test for no controls comes first because Pick fails on an empty list.
        var from = controls is [] || outing.OneIn(2) ? AnyPoint() : outing.Pick(controls).StageBounds.Center;
        // Half the drags can end past the edge, as 1000 becomes 1200. The rest are short: a draw
        // of (800, 400) moves by (100, 50).
        var to = outing.OneIn(2) ? AnyPoint() * 1.2f : from + (AnyPoint() / 8);
        Send("drag", $"from {Game.App.Stage.HitAt(from)}", new PointerPressed(Pixel(from)), new PointerMoved(Pixel(to)));
        // Now and then the button stays down through whatever comes next.
        if (!outing.OneIn(6))
            Send("drag", "ends", new PointerReleased(Pixel(to + (AnyPoint() / 20))));
    }

    private void HoldEscape(bool holds)
    {
        _holdsEscape = holds;
        Send("held Escape", holds ? "down" : "up", holds ? new KeyPressed(Key.Escape) : new KeyReleased(Key.Escape));
    }

    private void SwitchConnection() => Happen("connection cut or restored", () =>
    {
        // The condition assigns: it flips the flag and then acts on the new value.
        if (_isCutOff = !_isCutOff)
            outing.Party.CutOff(Game);
        else
            outing.Party.Restore(Game);
    });

    /// <summary>A ban or a new version, and the restart that brings it to light.</summary>
    private void BreakTheNews() => Happen("ban or new version", () =>
    {
        if (Scene != SceneNames.MainMenu || _bannedAccount is not null)
            return;
        if (outing.OneIn(2) && BackendController.IsLoggedIn())
            outing.Operate("ban", _bannedAccount = BackendController.PlayFabId!);
        else
            InfoController.Instance.GameInfo.version = Build.ClientVersion + 1;
        // The hour passes while the program is paused, so it meets the news on resuming.
        Game.App.SetPaused(true);
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Game.App.SetPaused(false);
    });

    private Vector2 AnyPoint() => Game.App.Stage.Root.Bounds.PointAt(new Vector2(Random.NextSingle(), Random.NextSingle()));

    private Vector2 Pixel(Vector2 point) => Game.App.Stage.ToPixel(point);

    /// <summary>
    /// The detail is worked out before the press, so the report names what lay under the pointer
    /// then.
    /// </summary>
    private void Click(string kind, Vector2 point) => Send(kind,
        string.Join(" < ", Game.App.Stage.HitAt(point)?.Lineage().Where(node => node is Control or ModalLayer) ?? []),
        new PointerPressed(Pixel(point)), new PointerReleased(Pixel(point)));

    private void Tap(Key key) => Send("key", $"{key} on {Focus.Selected}", new KeyPressed(key), new KeyReleased(key));

    private void Send(string kind, string detail, params InputEvent[] events) =>
        Happen(kind, () => Array.ForEach(events, Game.App.Input.Send), detail is "" ? events[^1].ToString() : detail);

    /// <summary>
    /// Records before acting, so that an input that throws is already in the trail. The frame
    /// inspects all the monkeys, hence the Enter that makes this program current again.
    /// </summary>
    private void Happen(string kind, Action input, string detail = "")
    {
        outing.Record(kind, $"{name} in {Scene}: {kind} {detail}");
        input();
        // A quick hand gets two inputs into one frame.
        if (_isSearching || !outing.OneIn(15))
            outing.Frame();
        Game.Enter();
    }

    /// <summary>
    /// Not recorded, so waiting does not use up the outing's inputs.
    /// </summary>
    private void Wait(double seconds)
    {
        outing.Wait(seconds);
        Game.Enter();
    }
}
