namespace Bingo.Tests;

/// <summary>A player who does anything at all, with spells of playing properly. It restarts a program that quits.</summary>
internal sealed partial class Monkey(Outing outing, string name, TestSetup setup) : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryCredentialStore _keychain = new();
    private TestGame? _game;
    private bool _isPlaying;
    private int _spells;
    private int _turnsLeft;

    /// <summary>Plays in the first online room, to meet the others there.</summary>
    public bool SeeksCompany { get; init; }

    public bool IsMonitor { get; init; }

    /// <summary>Begins with a spell of playing properly rather than one of mischief.</summary>
    public bool PlaysFirst { get; init; }

    /// <summary>Its program, made the current one.</summary>
    private TestGame Game => _game!.Enter();

    private Random Random => outing.Random;
    private string Mode => setup.Tv ? "TV" : "desktop";
    private static string Scene => Scenes.Loaded;

    public void Launch()
    {
        var isFirstRun = _game is null;
        _game = outing.Party.Add(party => setup with
        {
            Server = party.Server,
            Now = party.Now,
            Seed = Random.Next(),
            DataFolder = _folder.Path,
            Credentials = _keychain,
        });
        Watch();
        if (isFirstRun && !IsMonitor && !outing.OneIn(3))
            BeAVeteran();
        outing.Coverage.Count("launch", $"{Mode} {setup.Skin}");
        Scenes.Load(IsMonitor ? SceneNames.Admin : SceneNames.Loading);
    }

    public void TakeATurn()
    {
        Game.Enter();
        if (--_turnsLeft < 0)
            ChangeMood();
        if (_isPlaying && !outing.OneIn(5))
            Play();
        else
            Misbehave();
        if (outing.OneIn(_isPlaying ? 1000 : 120))
            FindTheWayOut();
        if (outing.OneIn(60))
            Draw();
    }

    public void Quit() => outing.Party.Quit(Game);

    public void Dispose()
    {
        // The outing has reported any logged error already, with the steps that led to it.
        _game?.ExpectError("");
        if (_game is not null)
            Quit();
        _folder.Dispose();
    }

    private void BeAVeteran()
    {
        var players = PlayerController.Instance;
        var player = players.Player;
        (player.playerName, player.tutorial, player.level) = (name, false, outing.Pick([1, 2, 4, 7, 11, 20, 50]));
        (player.tickets, player.energy, player.keys) = (Amount(), Amount(), Amount());
        (player.coins, player.totalGames) = (10 * Amount(), Amount());
        players.SavePlayer();

        int Amount() => outing.Pick([0, 1, 3, 40, 40, 500]);
    }

    private void ChangeMood()
    {
        _isPlaying = _spells++ == 0 ? PlaysFirst : !_isPlaying && !IsMonitor;
        _turnsLeft = _isPlaying ? Random.Next(300, 900) : Random.Next(40, 400);
        _wantedRoom = SeeksCompany ? FirstOnlineRoom : Random.Next(8);
    }

    private void Draw()
    {
        Game.Draw();
        outing.Coverage.Count("frame drawn", Scene);
    }
}
