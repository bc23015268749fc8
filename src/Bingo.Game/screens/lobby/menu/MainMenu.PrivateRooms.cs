/*
 * Keeps the player's private room type and password and starts a private game with them.
 * RoomController holds both values while the program runs; every change is also written to
 * Preferences, from where RestorePrivateRoom reads it back when the lobby starts.
 * OpenPanelPrivateRooms carries the held values into the controls, and the change handlers carry
 * the player's input the other way. CheckPassword decides whether sharing and joining are
 * possible.
 */
namespace Bingo.Game;

// Players who choose the same type and password meet in a room of their own.
public sealed partial class MainMenu
{
    public const string PRIVATEMODEPLAYERPREFKEY = "privatemode";
    public const string PRIVATEPASSWORDPLAYERPREFKEY = "privatepassword";

    private const int PrivateRoomTypes = 3;
    private const int ShortestPassword = 4;

    private static RoomController Hub => RoomController.Instance;

    private static void RestorePrivateRoom()
    {
        // With nothing stored, the value already held by RoomController serves as the default and
        // so stays as it is.
        var type = Preferences.GetInt(PRIVATEMODEPLAYERPREFKEY, Hub.PrivateRoomNum);
        // The number later indexes roomTypes and is cast to BingoType, so a stored value outside 0
        // to 2, such as 3 or -1, becomes 0.
        Hub.PrivateRoomNum = type is >= 0 and < PrivateRoomTypes ? type : 0;
        Hub.PrivateRoomPassword = Preferences.GetString(PRIVATEPASSWORDPLAYERPREFKEY, Hub.PrivateRoomPassword);
    }

    private static void OnPrivateRoomTypeChange(int value)
    {
        Log.Info($"OnPrivateRoomsTypeChange {value}");
        Hub.PrivateRoomNum = value;
        Preferences.Set(PRIVATEMODEPLAYERPREFKEY, value);
        Preferences.Flush();
    }

    private void OpenPanelPrivateRooms()
    {
        Log.Info(nameof(OpenPanelPrivateRooms));
        var gui = m_PrivateRoomsGUI;
        if (Hub.PrivateRoomPassword.Length > 0)
            gui.dialogPasswordInputField.Text = Hub.PrivateRoomPassword;
        // Needed even when no password was filled in, so that both buttons match the field's text
        // from the start.
        CheckPassword();
        // A TV has nowhere to send an invitation to.
        gui.shareButton.Active = gui.shareNote.Active = !UtilsBingo.IsTV();
        gui.shareSendDialog.Active = false;
        gui.roomTypes[Hub.PrivateRoomNum].IsOn = true;
        gui.allwaysFree.Active = InfoController.Instance.GetRoomProperties(0, isPublic: false).tickets == 0;
        OpenPopup(gui.panel);
    }

    private void ClosePanelPrivateRooms()
    {
        ClosePopup(m_PrivateRoomsGUI.panel, m_SelectedOnClose);
        Kit.Click();
    }

    private void OnPrivateRoomPasswordChange()
    {
        // A password below the minimum length is held and stored as well; CheckPassword only
        // disables the buttons.
        Hub.PrivateRoomPassword = m_PrivateRoomsGUI.Password;
        CheckPassword();
        Preferences.Set(PRIVATEPASSWORDPLAYERPREFKEY, Hub.PrivateRoomPassword);
        Preferences.Flush();
    }

    /// <summary>Goes on to the button without pressing it, since the player may want to invite first.</summary>
    private void OnPrivateRoomPasswordSubmitted()
    {
        if (m_PrivateRoomsGUI.createOrJoinButton is { Interactable: true } join)
            join.Select();
    }

    private void CheckPassword()
    {
        var gui = m_PrivateRoomsGUI;
        // Three characters leave both buttons disabled, four enable them.
        // OnPrivateRoomPasswordSubmitted relies on this state too.
        gui.createOrJoinButton.Interactable = gui.shareButton.Interactable = gui.Password.Length >= ShortestPassword;
    }

    private void StepPrivateRoomType()
    {
        // The ends do not wrap: right from type 2 gives 3, which is clamped back to 2. Right wins
        // when both keys are down.
        var step = UtilsBingo.IsKeyDownRight() ? 1 : UtilsBingo.IsKeyDownLeft() ? -1 : 0;
        if (step != 0)
            m_PrivateRoomsGUI.roomTypes[Math.Clamp(Hub.PrivateRoomNum + step, 0, PrivateRoomTypes - 1)].IsOn = true;
    }

    private void OnPrivateRoomShare()
    {
        Log.Info(nameof(OnPrivateRoomShare));
        Kit.Click();
        UtilsBingo.ShareText(
            Localization.Translate("private.share.title"),
            Localization.Translate("private.share.subject", Kit.NameOf((BingoType)Hub.PrivateRoomNum), Hub.PrivateRoomPassword),
            ContentAddress.ProductPicture,
            OnPrivateRoomShareCallback);
    }

    /// <summary>
    /// The send dialog takes the note's place until OpenPanelPrivateRooms resets both.
    /// </summary>
    private void OnPrivateRoomShareCallback() =>
        (m_PrivateRoomsGUI.shareNote.Active, m_PrivateRoomsGUI.shareSendDialog.Active) = (false, true);

    private void OnPrivateRoomCreateOrJoin()
    {
        Log.Info(nameof(OnPrivateRoomCreateOrJoin));
        onPrivateGame();
    }

    private void onPrivateGame() => Launch(isPublic: false);
}
