namespace Bingo.Harness;

// The ways from the window opening to the lobby, through the real start-up screen.
public sealed partial class TestGame
{
    /// <summary>Opens the first scene, as the program does when its window is up.</summary>
    public void Launch()
    {
        Enter();
        Scenes.Load(SceneNames.Loading);
        Frame();
    }

    /// <summary>Plays until a control shows and presses it: with the remote on a TV, with the pointer anywhere else.</summary>
    public void Use(string path)
    {
        RunUntil(() => Shows(path), what: $"\"{path}\" shows");
        if (!UtilsBingo.IsTV())
        {
            Click(path);
            return;
        }
        Frame();
        Choose(path);
    }

    /// <summary>
    /// Types on the on-screen keyboard with the remote alone. It knows letters and digits, and begins with a capital.
    /// </summary>
    public void Spell(string fieldPath, string text)
    {
        Use(fieldPath);
        foreach (var letter in text.ToLowerInvariant())
            Use($"keyboard.{letter}");
        Use("keyboard.done");
    }

    /// <summary>
    /// A newcomer's first run against a server: guest, consent and name. It ends in the lobby, still in the tutorial.
    /// </summary>
    public void FirstRunAsGuest(string name = "Marta")
    {
        Launch();
        if (!UtilsBingo.IsTV())
            Use("login.guest");
        Use("privacy.confirm");
        if (UtilsBingo.IsTV())
            Spell("profile.name", name);
        else
            Fill("profile.name", name);
        Use("profile.confirm");
        WaitForLobby();
    }

    /// <summary>Logs in through the social network's sheet, which the login dialog or the settings have opened.</summary>
    public void LogInSocially(string name = "Marta")
    {
        Use("login.social");
        RunUntil(() => Shows("standin.social"));
        Fill("standin.social.name", name);
        Click("standin.social.login");
        WaitForLobby();
    }

    /// <summary>
    /// Starts as a guest who has a name, has consented and is past the tutorial; offline when no server answers.
    /// </summary>
    /// <param name="prepare">Changes the record further before the start.</param>
    public void ReachLobby(string name = "Marta", Action<Player>? prepare = null)
    {
        Enter();
        var players = PlayerController.Instance;
        (players.Player.playerName, players.Player.tutorial) = (name, false);
        prepare?.Invoke(players.Player);
        players.SetGDPRConsents(players.Player.gdprAdsConsent, players.Player.gdprAnalyticsConsent);
        players.SavePlayer();
        Launch();
        ReturnToLobby();
    }

    /// <summary>Takes a known player through a start or restart that is under way, as a guest or offline where it asks.</summary>
    public void ReturnToLobby()
    {
        string[] answers = ["login.guest", "offline.play"];
        RunUntil(() => Scenes.Loaded == SceneNames.Loading);
        RunUntil(() => Scenes.Loaded == SceneNames.MainMenu || answers.Any(Shows));
        if (answers.FirstOrDefault(Shows) is { } answer)
            Use(answer);
        WaitForLobby();
    }

    /// <summary>Plays until the lobby has had its first frame and the start's requests are answered.</summary>
    public void WaitForLobby()
    {
        RunUntil(() => Scenes.Loaded == SceneNames.MainMenu);
        Frame();
        Settle();
    }
}
