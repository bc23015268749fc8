namespace Bingo.Game;

// After a game: the banner, the winners, the player's own result, the chests, and then the queued notices.
public sealed partial class GameGUI
{
    private const double BannerSeconds = 2;
    private const double ResumeSeconds = 5;

    private readonly List<ChestButtonGUI> chestButtonList = [];

    /// <summary>Online, games go on ending while the player lingers over the chests and notices of their own last one.</summary>
    private bool IsBusyWithEarlierGame =>
        m_GameEndGUI.openChestsPopup.Active || m_NotificationsGUI.Open is not null || _hiddenNotice is not null;

    private void OnGameEnd()
    {
        var result = Room.gameResult;
        BingoAnalytics.TrackEventEndMatch(RoomName, VariantName, Room.GetMatchId(), IsTutorial, result.coins, result.tickets);
        if (IsTutorial)
            BingoAnalytics.TrackEventCompletedTutorial();
        m_GameCallGUI.panel.Active = false;
        gameWithError = false;
        RewardedActionsController.Instance.CheckRewardedActions();
        if (IsBusyWithEarlierGame)
            return;

        m_RoomCommonGUI.prizesGUI.OnDaub();
        m_GameEndGUI.resume.Active = m_GameEndGUI.result.Active = false;
        m_GameEndGUI.panel.Active = true;
        m_GameEndGUI.roundOvertext.MoveIn();
        Sounds.Play_GameEnds();
        CancelAll();
        After(BannerSeconds, ShowGameResume);
        Focus.Selected = null;
    }

    private void ShowGameResume()
    {
        m_GameEndGUI.roundOvertext.Node.Active = false;
        var winners = Room.GetGameWinners();
        if (winners.line.Count == 0)
        {
            Log.Info("GameWinners null");
            ShowGameResult();
            return;
        }
        Log.Info($"GameWinners OK {winners.line.Count}");
        m_GameEndGUI.resumeGUI.ShowResume(winners, Room.GetCoinsRewards());
        m_GameEndGUI.resume.Active = true;
        After(ResumeSeconds, ShowGameResult);
    }

    private void ShowGameResult()
    {
        m_GameEndGUI.resume.Active = false;
        m_RoomCommonGUI.prizesGUI.Remove();
        var result = Room.gameResult;
        if (result is { coins: 0, xp: 0, keys: 0, chests: 0 })
        {
            OnGameResultOK();
            return;
        }
        m_GameEndGUI.ShowResult(result);
        if (result.line || result.doubleline || result.bingo)
            m_BingoEffect.Shower();
    }

    private void OnGameResultOK()
    {
        Room.CollectGameResult();
        UpdatePlayerLevelXP();
        m_GameEndGUI.panel.Active = false;
        if (Room.gameResult.chests > 0)
        {
            OnOpenChestsPopup();
        }
        else
        {
            Room.ResetGameResult();
            ShowNextNotification();
        }
        Sounds.Play_SoundClick();
    }

    private void OnOpenChestsPopup()
    {
        m_GameEndGUI.openChestsCloseButton.Active = false;
        var total = Room.gameResult.chests;
        for (var i = 0; i < total; i++)
        {
            var chest = new ChestButtonGUI();
            m_GameEndGUI.openChestsParent.Add(chest);
            chest.Init(m_EconomicGUI, i, total);
            chestButtonList.Add(chest);
        }
        m_GameEndGUI.openChestsPopup.Open();
    }

    private void OnOpenAllChests()
    {
        var closed = chestButtonList.FindAll(chest => !chest.isopen);
        var total = new ChestReward();
        foreach (var chest in closed)
        {
            // The keys have run out and the shop has opened: once is enough.
            if (chest.OpenChest() is not { } reward)
                break;
            total.coins += reward.coins;
            total.tickets += reward.tickets;
            total.energy += reward.energy;
            total.keys += reward.keys;
        }
        BingoAnalytics.TrackEventOpenChest(RoomName, VariantName, Room.GetMatchId(), total.coins, total.tickets, -1);
        ChestButtonGUI.ReportToBackend(total);

        if (closed.Count == 0)
        {
            OnCloseOpenChests();
        }
        else if (closed.TrueForAll(chest => chest.isopen))
        {
            m_GameEndGUI.openChestsCloseButton.Active = true;
            m_GameEndGUI.openChestsCloseButton.Select();
        }
    }

    private void OnCloseOpenChests()
    {
        m_GameEndGUI.openChestsPopup.Active = false;
        chestButtonList.ForEach(chest => chest.Delete());
        chestButtonList.Clear();
        Room.ResetGameResult();
        ShowNextNotification();
        Sounds.Play_SoundClick();
        Players.OpenChestEnd();
    }
}
