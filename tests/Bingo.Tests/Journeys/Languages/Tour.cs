namespace Bingo.Tests;

/// <summary>Walks through every screen, panel and popup in one language, and stops wherever there is something to see.</summary>
/// <param name="stop">Is given the game at rest and a name for what it shows.</param>
internal sealed partial class Tour(string language, Action<TestGame, string> stop) : IDisposable
{
    private const double SecondsToRest = 0.6;
    private const string LongName = "Maximiliane Wunderlich";

    private readonly TestParty _party = new();

    public void Dispose() => _party.Dispose();

    public void Walk()
    {
        FirstRun();
        Update();
        Offline();
        Lobby();
        Tutorial();
        AgainstBots();
        OnlineRoom();
    }

    private TestGame Start(Func<TestSetup, TestSetup>? adjust = null) =>
        _party.Add(setup => (adjust?.Invoke(setup) ?? setup) with { Language = language });

    private void Look(TestGame game, string name)
    {
        _party.Run(SecondsToRest);
        stop(game.Enter(), name);
    }

    /// <summary>Presses each control in turn and looks at what it brings up.</summary>
    private void Follow(TestGame game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Use(control);
            Look(game, control);
        }
    }

    /// <summary>Follows controls into a panel, and closes whatever is open at the end.</summary>
    private void Visit(TestGame game, params string[] controls)
    {
        Follow(game, controls);
        while (game.Shown<Popup>().Any())
        {
            game.Click("Close");
            _party.Run(SecondsToRest);
        }
    }

    /// <summary>Switches on popups that only rare events bring up and that have nothing to fill in.</summary>
    private void Peek(TestGame game, params string[] popups)
    {
        foreach (var name in popups)
        {
            var popup = game.App.Stage.Root.Tree().OfType<Popup>().First(popup => popup.Name == name);
            popup.Active = true;
            Look(game, name);
            popup.Active = false;
        }
    }
}
