namespace Bingo.Game;

// After a game: the banner, the winners, the player's own result, the chests, and then the queued notices.
public sealed partial class GameGUI
{
    private const double BannerSeconds = 2;
    private const double ResumeSeconds = 5;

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
        ForgetError();
        // Whoever has hesitated since Play now must not pay for a game that is over.
        if (m_BuyCardsGUI.panel.Active)
            ShowWaitingNextGame();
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
        Kit.Click();
    }
}
