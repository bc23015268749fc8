/*
 * Shows notices one after another: ShowNextNotification asks the controller for one, Show fills
 * and opens the matching popup, and the handler that closes it asks for the next. When none is
 * left, the chain ends by closing the tutorial or returning the focus to the screen. The popups
 * are reused, so each showing must reset what the last one changed. A level reward is remembered
 * in _owedLevel from the moment its notice shows until CollectLevelReward pays it.
 */
namespace Bingo.Game;

// The queued notices, one popup after another.
public sealed partial class GameGUI
{
    /// <summary>The level of the new-level notice that has left the queue, but whose tickets have not been paid yet.</summary>
    private int? _owedLevel;

    /// <summary>
    /// Both the close handlers and Show, for a notice it cannot display, come back here. The focus
    /// is therefore handed back just once, after the last notice.
    /// </summary>
    private void ShowNextNotification()
    {
        if (NotificationsController.Instance.GetNotification() is { } notice)
            Show(notice);
        else if (IsTutorial)
            EndTutorial();
        else
            Focus.Selected = Focus.FirstSelected;
    }

    /// <summary>
    /// The guards check each index before it is used, so the bodies can index rooms, items and bots
    /// directly.
    /// </summary>
    private void Show(Notification notice)
    {
        var gui = m_NotificationsGUI;
        var game = Info.GameInfo;
        switch (notice.notificationType)
        {
            // The room index is tested first, because the second test already uses it to reach
            // that room's collection.
            case NotificationType.ChestRewardItem
                when IsIndex(notice.num, game.Rooms.Length) && IsIndex(notice.num2, game.Rooms[notice.num].collection.Length):
                gui.chestsRewardRawImage.Picture = Info.getColletionableTexture(notice.num, notice.num2);
                ShowChestReward(isItem: true);
                break;
            case NotificationType.ChestRewardCoins:
                gui.chestsRewardCoinsText.Text = Kit.Digits(notice.num);
                gui.chestsRewardTicketsText.Text = Kit.Digits(notice.num2);
                ShowChestReward(isItem: false);
                break;
            case NotificationType.NewLevel:
                gui.level = notice.num;
                gui.newLeveText.Text = Kit.Digits(notice.num);
                gui.newLeveRewardText.Text = Kit.Digits(Info.GetLevelReward(notice.num));
                // Recorded before the popup opens, so the debt is known for as long as the player
                // can look at the notice.
                _owedLevel = notice.num;
                ShowShareable(gui.newLevelPopup, gui.unlockLevelShareButton);
                m_BingoEffect.Play();
                break;
            case NotificationType.UnlockedFriend when IsIndex(notice.num, game.Bots.Length):
                Log.Info("NotificationType UnlockedFriend");
                gui.friend = notice.num;
                gui.unlockedFriendRawImage.Image.Picture = Info.getBotTexture(notice.num);
                gui.unlockedFriendNameText.Text = game.Bots[notice.num].botName;
                ShowShareable(gui.unlockedFriendPopup, gui.unlockFriendShareButton);
                break;
            case NotificationType.UnlockedRoom when IsIndex(notice.num, game.Rooms.Length):
                ShowUnlockedRoom(notice.num);
                break;
            // The guarded cases stand above this one, so it is reached only when a guard has
            // failed, for example for room 12 when 10 are configured. It must stay below them.
            case NotificationType.ChestRewardItem or NotificationType.UnlockedFriend or NotificationType.UnlockedRoom:
                // Its room, item or bot has left the configuration since it was queued, or the file was damaged.
                ShowNextNotification();
                break;
        }
    }

    private static bool IsIndex(int index, int count) => index >= 0 && index < count;

    /// <summary>
    /// Opens the popup through Active, without OpenPopup. OnChestRewardOK closes it the same way,
    /// without ClosePopup, so the two must be changed together.
    /// </summary>
    private void ShowChestReward(bool isItem)
    {
        m_NotificationsGUI.chestsRewardResultObject.Active = isItem;
        m_NotificationsGUI.chestsRewardResultCoins.Active = !isItem;
        m_NotificationsGUI.chestsRewardPopup.Active = true;
    }

    private void ShowUnlockedRoom(int number)
    {
        var gui = m_NotificationsGUI;
        var room = Info.GetRoomProperties(number, true);
        gui.newRoom = number;
        gui.unlockedRoomRawImage.Picture = Info.getRoomTexture(number, true);
        gui.unlockedRoomBingoTypeText.Text = Kit.NameOf(room.type);
        // During the tutorial even an online room gets the second term.
        gui.unlockedRoomOnlineText.Text = Localization.Translate(room.online && !IsTutorial ? "room.online" : "room.onffline");
        ShowShareable(gui.unlockedRoomPopup, gui.unlockRoomShareButton);
    }

    /// <summary>
    /// A successful share of an earlier notice may have disabled this same button, so it is made
    /// usable again for each notice.
    /// </summary>
    private void ShowShareable(Popup popup, Button shareButton)
    {
        shareButton.Active = !UtilsBingo.IsTV();
        shareButton.Interactable = true;
        OpenPopup(popup);
    }

    /// <summary>
    /// The current popup closes before the next notice is asked for. In the other order the closing
    /// would come after the next popup had opened, or after the focus had been handed back.
    /// </summary>
    private void CloseNotice(Popup popup)
    {
        ClosePopup(popup);
        ShowNextNotification();
        Kit.Click();
    }

    /// <summary>
    /// Clears the debt before paying it, so a second call pays nothing. With _owedLevel at 5, the
    /// first call pays level 5 and returns true, and the next returns false.
    /// </summary>
    private bool CollectLevelReward()
    {
        if (_owedLevel is not { } level)
            return false;
        _owedLevel = null;
        Players.CollectNewLevelReward(level);
        return true;
    }

    private void OnChestRewardOK()
    {
        m_NotificationsGUI.chestsRewardPopup.Active = false;
        ShowNextNotification();
    }

    /// <summary>
    /// The level is paid before CloseNotice, since the next notice may be another level and would
    /// overwrite _owedLevel.
    /// </summary>
    private void OnNewLevelOK()
    {
        CollectLevelReward();
        CheckForLockedBuyCardButtons();
        CloseNotice(m_NotificationsGUI.newLevelPopup);
        Room.Newlevel();
    }

    private void OnNewFriendOK()
    {
        Log.Info("OnNewFriendOK");
        CloseNotice(m_NotificationsGUI.unlockedFriendPopup);
    }

    private void OnNewRoomClose()
    {
        Log.Info("OnNewRoomClose");
        CloseNotice(m_NotificationsGUI.unlockedRoomPopup);
    }

    private void PlayNewRoom()
    {
        // The tutorial game is over, and leaving before its closing dialog must not bring it back.
        Players.Player.tutorial = false;
        // The popup is hidden directly after this, not through CloseNotice, so no further notice
        // opens while the player leaves for the new room.
        LeaveRoom();
        m_NotificationsGUI.unlockedRoomPopup.Active = false;
        Players.SetSelectedRoom(m_NotificationsGUI.newRoom);
        Kit.Click();
    }

    private void OnNewLevelShare()
    {
        Log.Info("OnNewLevelShare");
        var level = m_NotificationsGUI.level;
        Share(m_NotificationsGUI.unlockLevelShareButton, Localization.Translate("feedshare.levelname", level),
            Localization.Translate("feedshare.level", level), Info.GetLevelImageWeb(level));
    }

    private void OnNewFriendShare()
    {
        Log.Info("OnNewFriendShare");
        var bot = Info.GameInfo.Bots[m_NotificationsGUI.friend];
        Share(m_NotificationsGUI.unlockFriendShareButton, bot.botName, Localization.Translate("feedshare.cat", bot.botName),
            bot.imageWeb);
    }

    /// <summary>
    /// The room's index serves both as the end of its name term, so that room 3 gives "roomname.3",
    /// and as the key to its picture.
    /// </summary>
    private void OnNewRoomShare()
    {
        Log.Info("OnNewRoomShare");
        var room = m_NotificationsGUI.newRoom;
        var name = Localization.Translate($"roomname.{room}");
        Share(m_NotificationsGUI.unlockRoomShareButton, name, Localization.Translate("feedshare.room", name),
            Info.GetRoomProperties(room, true).imageWeb);
    }

    private static void Share(Button button, string title, string subject, string picture)
    {
        // The button is disabled only when ShareText runs the callback, so the player can press it
        // again as long as that has not happened.
        UtilsBingo.ShareText(title, subject, picture, () => button.Interactable = false);
        Kit.Click();
    }
}
