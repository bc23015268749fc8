/*
 * Starts a whole program over a temporary folder for each derived test and reaches its state
 * through the singleton controllers. Restart disposes the running program and starts another over
 * the same folder, so values checked afterwards have been through the files. The static shortcuts
 * ask the singletons anew at each use and thus follow the new program, while a Player reference
 * taken before a restart still points to the old record.
 */
namespace Bingo.Tests;

/// <summary>Base of the tests of the player's rules: a fresh program whose data folder outlives a restart.</summary>
public abstract class PlayerRulesTest : IDisposable
{
    protected PlayerRulesTest() => Program = new TestGame(new TestSetup { DataFolder = Folder.Path });

    protected static PlayerController Players => PlayerController.Instance;
    protected static Player Me => Players.Player;
    protected static GameInfo GameInfo => InfoController.Instance.GameInfo;
    protected static EconomyInfo Economy => InfoController.Instance.EconomyInfo;
    protected static DateTime Now => BackendController.GetServerTime();
    protected static (int Coins, int Tickets, int Energy, int Keys) Balances => (Me.coins, Me.tickets, Me.energy, Me.keys);

    protected TempFolder Folder { get; } = new();
    protected TestGame Program { get; private set; }
    /// <summary>
    /// Read from the disk at each use, so comparing it with Me tells a stored change from one that
    /// is only in memory.
    /// </summary>
    protected Player Saved => PlayerFile.Read(File.ReadAllBytes(Folder.File("player.gd")));
    protected int Saves => Program.LogLines.Count(line => line == "SavePlayer");

    public void Dispose()
    {
        // The folder goes last, because quitting the program can still write to it.
        using (Folder)
            Program.Dispose();
    }

    protected static void SetBalances(int coins = 0, int tickets = 0, int energy = 0, int keys = 0) =>
        (Me.coins, Me.tickets, Me.energy, Me.keys) = (coins, tickets, energy, keys);

    protected static void CompleteCollection(int room)
    {
        for (var item = 0; item < 8; item++)
            Me.collectedItems![room, item] = true;
    }

    protected static void SetRoomsAndGroups(int rooms, int groups, int selectedGroup)
    {
        GameInfo.Rooms = [.. Enumerable.Range(0, rooms).Select(_ => new RoomProperties())];
        GameInfo.RoomGroups = [.. Enumerable.Range(0, groups).Select(_ => new RoomGroup())];
        InfoController.Instance.SetRoomGroup(selectedGroup);
    }

    protected void Restart(TestSetup? setup = null)
    {
        Program.Dispose();
        // The folder replaces whatever the given setup holds, so a restart cannot lose the files.
        Program = new TestGame((setup ?? new TestSetup()) with { DataFolder = Folder.Path });
    }

    /// <summary>
    /// The added Z makes the time count as UTC whatever the machine's time zone.
    /// </summary>
    protected void RestartAt(string time) =>
        Restart(new TestSetup { Now = DateTimeOffset.Parse(time + "Z", System.Globalization.CultureInfo.InvariantCulture) });

    protected void Pass(double seconds) => Program.Clock.Advance(TimeSpan.FromSeconds(seconds));
}
