/*
 * Walks through a fixed chain of steps, numbered in the log: load the documents, choose a group,
 * choose a room, log in, join and show the panel. OnFrame waits for the documents and then starts
 * the choosing. Group and room come from the command line if given there, and otherwise from the
 * selectors, which also take over when a number is too high. The chosen index in selectedRoom must
 * be set before anything reads Room.
 */
using System.Globalization;

namespace Bingo.Game;

/// <summary>
/// The room monitor: an unattended client that joins one online room as its administrator and shows its figures.
/// </summary>
public sealed partial class AdminGUI : Node
{
    private const int FrameRate = 5;
    private const int JackpotCards = 250;
    /// <summary>
    /// Any negative number is treated as not chosen, because the steps test for less than 0.
    /// </summary>
    private const int NotChosen = -1;

    private int selectedRoom = NotChosen;
    private int bingoGroup = NotChosen;
    private int bingoRoom = NotChosen;
    private bool wait2loadXML;

    private static InfoController Info => InfoController.Instance;

    /// <summary>
    /// Looked up anew at each use, so it follows selectedRoom.
    /// </summary>
    private RoomProperties Room => Info.GetRoomProperties(selectedRoom, isPublic: true);

    public void OnLoadRooms()
    {
        Log.Info("[Admin 1] Load Game Info");
        Log.Info($"Load Game Info v{Info.LoadFromWeb()}");
        // Lets OnFrame begin to watch for the documents.
        wait2loadXML = true;
    }

    public void ShowGroupSelector()
    {
        Log.Info("[Admin 2] Show group selector");
        m_GroupPanel.Offer(Info.GetRoomGroups().Select((group, index) =>
            Choice(group.locales, () => SelectGroup(index), fontSize: 40)));
    }

    public void SelectGroup(int group)
    {
        Log.Info($"[Admin 3] Select group {group}");
        // A number that is too high leads to the selector instead of ending the run.
        if (!Exists("group", group, Info.GetRoomGroups().Length))
        {
            ShowGroupSelector();
            return;
        }
        m_GroupPanel.Active = false;
        Info.SetRoomGroup(group);
        // A room from the command line is also used when the group was picked by hand.
        if (bingoRoom < 0)
            ShowRoomSelector();
        else
            SelectRoom(bingoRoom);
    }

    public void ShowRoomSelector()
    {
        Log.Info("[Admin 4] Show room selector");
        m_SelectRoomPanel.Offer(Info.GameInfo.Rooms.Select((room, index) =>
            Choice(TitleOf(room) + (room.online ? "-online" : "-offline"), () => SelectRoom(index), room.online)));
    }

    public void SelectRoom(int room)
    {
        Log.Info($"[Admin 5] Select room {room}");
        if (!Exists("room", room, Info.GameInfo.Rooms.Length))
        {
            ShowRoomSelector();
            return;
        }
        m_SelectRoomPanel.Active = false;
        // Stored before the test below, which reads it through Room.
        selectedRoom = room;
        // The selector disables offline rooms, so this meets a room number from the command line.
        // The program then quits, as no other room was asked for.
        if (!Room.online)
        {
            Log.Warning($"[Admin] {Room.roomName} is an offline room: there is nothing to watch");
            App.Current.Quit();
            return;
        }
        PlayerController.Instance.SetAdmin();
        PlayerController.Instance.SetSelectedRoom(room);
        // The chain goes on in OnLogin, or in OnLoginError if the login fails.
        BackendController.LoginWithCustomID(OnLogin, OnLoginError);
    }

    public void OnLogin()
    {
        Log.Info("[Admin 6] Logedin ");
        RoomController.Instance.PublicGame = true;
        RoomController.Instance.JoinRoom(Room);
        OpenRoomPanel();
    }

    public void OnLoginError(int error)
    {
        Log.Warning($"[Admin 6] Error Login {error}");
        // There is no automatic retry; choosing a room starts the login again.
        ShowRoomSelector();
    }

    public void OpenRoomPanel()
    {
        m_RoomPanel.Active = true;
        m_RoomName.Text = TitleOf(Room);
        m_AddJackpotButton.Select();
    }

    public void OnLeaveRoom()
    {
        RoomController.Instance.LeaveRoom();
        m_RoomPanel.Active = false;
        ShowRoomSelector();
    }

    public void AddJackpot() => RoomController.Instance.AddJackpot(JackpotCards);

    protected override void OnCreate()
    {
        (App.Current.RunsInBackground, App.Current.TargetFrameRate) = (true, FrameRate);
        (bingoGroup, bingoRoom) = (NumberAfter("-bingoGroup"), NumberAfter("-bingoRoom"));
        BackendController.Configure();
        BackendController.Init();
    }

    protected override void OnStart()
    {
        PlayerController.online = true;
        OnLoadRooms();
    }

    protected override void OnFrame()
    {
        // Flags that are null count as not loaded, and both documents must be there before the
        // lists are read.
        if (!wait2loadXML || Info.AdminFlags is not { gameInfoLoaded: true, economyInfoLoaded: true })
            return;
        // Cleared first, so that the choosing starts once per load and not on every frame.
        wait2loadXML = false;
        if (bingoGroup < 0)
            ShowGroupSelector();
        else
            SelectGroup(bingoGroup);
    }

    private static string TitleOf(RoomProperties room) => $"{room.roomName}-{room.type}";

    /// <summary>The value of a command-line flag. What is not a number counts as 0.</summary>
    private static int NumberAfter(string flag)
    {
        var words = App.Current.Options.CommandLine;
        // Skipping one word makes each index point at the word before: in "app -bingoRoom 3", the
        // 3 has index 1, where the flag stands. If a flag is repeated the last value wins, and a
        // flag with nothing after it counts as not chosen.
        if (words.Skip(1).Where((_, before) => words[before] == flag).LastOrDefault() is not { } value)
            return NotChosen;
        return int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>
    /// Tests the upper end only, so callers must rule out negative numbers first. With 4 rooms, 3
    /// passes, while 4 is logged with the valid range 0 to 3.
    /// </summary>
    private static bool Exists(string kind, int index, int count)
    {
        if (index >= count)
            Log.Warning($"[Admin] There is no {kind} {index}; the valid numbers are 0 to {count - 1}");
        return index < count;
    }
}
