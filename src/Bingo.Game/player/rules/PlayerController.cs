using System.Globalization;

namespace Bingo.Game;

/// <summary>Owns the one player record: loads it, saves it and applies every rule that changes it.</summary>
public sealed partial class PlayerController : Singleton<PlayerController>
{
    private const int LowestIdNumber = 100_000_000;
    private const int IdNumberLimit = 999_999_999;

    /// <summary>Shows the lobby's debug panel. Not stored.</summary>
    public bool debug;

    /// <summary>The auto-player plays for the player. Not stored.</summary>
    public bool playauto;

    private readonly Lock _lockPlayer = new();
    private Player? _Player;

    /// <summary>The record as it was last read or written, to tell on quit whether it has changed since.</summary>
    private byte[] _stored = [];

    /// <summary>The application plays online.</summary>
    public static bool online
    {
        get => App.State<Mode>().IsOnline;
        set => App.State<Mode>().IsOnline = value;
    }

    /// <summary>Admin mode: the record is a throw-away one and the local file is left alone.</summary>
    public static bool IAmAnAdmin => App.State<Mode>().IsAdmin;

    /// <summary>The current record, loaded or created on first use. Login and logout replace it, so do not keep it.</summary>
    public Player Player
    {
        get
        {
            lock (_lockPlayer)
            {
                if (_Player is null)
                    LoadPlayer();
                if (_Player is null)
                {
                    Log.Info("New Player");
                    _Player = NewPlayer();
                    SavePlayer();
                }
                return _Player;
            }
        }
    }

    private static string FilePath => Path.Combine(App.Current.DataFolder, PlayerFile.Name);
    private static DateTime Now => BackendController.GetServerTime();
    private static InfoController KnownPlayers => InfoController.Instance;
    private static GameInfo Game => InfoController.Instance.GameInfo;
    private static EconomyInfo Economy => InfoController.Instance.EconomyInfo;

    public void LoadPlayer()
    {
        _Player = null;
        if (IAmAnAdmin)
            return;
        Log.Info($"LoadPlayer from {FilePath}");
        if (!File.Exists(FilePath))
            return;
        try
        {
            _Player = PlayerFile.Read(File.ReadAllBytes(FilePath));
            _stored = PlayerFile.Write(_Player);
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            Log.Error($"Could not read {FilePath}: {error.Message}");
            SafeFile.MoveAside(FilePath);
        }
    }

    /// <summary>A newcomer's record; it is neither installed nor saved.</summary>
    public Player NewPlayer()
    {
        Log.Info("NewPlayer");
        var player = new Player { playerId = GetGuestPlayerId(), roomLeaderboards = NewLeaderboards() };
        ApplyStartValues(player, Game.InitialPlayer);
        FitCollections(player);
        AddMissingObjectives(player);
        return player;
    }

    /// <summary>Writes the local file and offers the record to the back end; a small change uploads only when forced.</summary>
    public void SavePlayer(bool forceSave = false)
    {
        Log.Info("SavePlayer");
        Player.updated = Now;
        if (!IAmAnAdmin)
        {
            Log.Info($"SavePlayerState to {FilePath}");
            var bytes = PlayerFile.Write(Player);
            if (SafeFile.TryWrite(FilePath, bytes))
                _stored = bytes;
        }
        BackendController.UpdatePlayerIfNedeed(forceSave);
    }

    /// <summary>At login: takes the back end's copy unless it has both fewer games and an older date.</summary>
    public void SelectLocalOrRemotePlayer(Player? backendPlayer)
    {
        if (IAmAnAdmin)
            return;
        var local = Player;
        if (backendPlayer is null || (backendPlayer.totalGames < local.totalGames && backendPlayer.updated < local.updated))
        {
            Log.Info("[BACKEND PLAYER] Choose local player");
            return;
        }

        Log.Info("[BACKEND PLAYER] Choose remote player");
        if (string.IsNullOrEmpty(backendPlayer.playerName))
            backendPlayer.playerName = local.playerName;
        ApplySocialProfile(backendPlayer, local.fbName, local.fbPicture, local.birthDay, local.birthMonth, local.birthYear);
        _Player = backendPlayer;
    }

    /// <summary>At logout: starts over as a new guest, written at once so that a crash cannot bring the old player back.</summary>
    public void ResetPlayer()
    {
        var start = Game.ResetPlayer;
        _Player = NewPlayer();
        ApplyStartValues(_Player, start);
        _Player.totalBingos = start.bingos;
        _Player.totalDoubleLines = start.doubles;
        _Player.totalLines = start.lines;
        RegisterWithAvatar();
        SavePlayer();
    }

    /// <summary>Switches to admin mode for the rest of the run.</summary>
    public void SetAdmin()
    {
        App.State<Mode>().IsAdmin = true;
        _Player = NewPlayer();
        _Player.playerId = GetAdminPlayerId();
        _Player.playerName = "Admin";
    }

    public string GetGuestPlayerId() => NewId("Id");

    public string GetAdminPlayerId() => NewId("IdAdmin");

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            BackendController.UpdatePlayerIfNedeed(true);
    }

    protected override void OnQuit()
    {
        Log.Info("[PLAYER] Save Player on app quit!");
        // Several rules leave their change to the next save, and this is the last chance of one.
        if (!IAmAnAdmin && _Player is not null && !PlayerFile.Write(_Player).SequenceEqual(_stored))
            SavePlayer(forceSave: true);
        else
            BackendController.UpdatePlayerIfNedeed(true);
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string NewId(string prefix) => prefix + Digits(Dice.Range(LowestIdNumber, IdNumberLimit));

    private static void ApplyStartValues(Player player, InitialPlayer start)
    {
        player.level = start.level;
        player.xp = start.xp;
        player.coins = start.coins;
        player.tickets = start.tickets;
        player.energy = start.energy;
        player.keys = start.keys;
    }

    private sealed class Mode
    {
        public bool IsOnline { get; set; } = true;
        public bool IsAdmin { get; set; }
    }
}
