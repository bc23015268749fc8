/*
 * Keeps the daily reward's button and popup in step with the time left, and pays the reward out on
 * a click. UpdateDailyReward derives every state from one reading of the time, and both opening
 * and claiming call it so that the popup does not show a stale offer. Dismissing plays the motion
 * first, whereas claiming closes at once.
 */
namespace Bingo.Game;

// The daily reward's button, countdowns and popup.
public sealed partial class MainMenu
{
    private void UpdateDailyReward()
    {
        var gui = m_DailyRewardGUI;
        // Nothing is refreshed while the online button is hidden.
        if (!gui.panelOnline.Active)
            return;
        var timeLeft = Players.GetRewardTimeLeft();
        // No time left comes as null, not as an empty text or zero, and means that the reward can
        // be collected.
        var isDue = timeLeft is null;
        gui.getRewardButton.Active = gui.collectButton.Interactable = gui.resetTimeText.Active = isDue;
        gui.TimerTag.Active = gui.rewardTimeText.Active = !isDue;
        gui.rewardTimer.Text = timeLeft ?? "";
        gui.panelTimerText.Text = timeLeft ?? Players.GetResetTimeLeft();
    }

    private void OnPanelRewardOpen()
    {
        Log.Info(nameof(OnPanelRewardOpen));
        var (gui, rewards) = (m_DailyRewardGUI, InfoController.Instance.EconomyInfo.DailyRewards);
        foreach (var (day, tile) in gui.Days.Index())
        {
            // The table may have become shorter than the row of tiles; a tile without an entry
            // keeps its old amounts.
            if (rewards.ElementAtOrDefault(day) is { } reward)
                tile.Fill(reward);
            tile.ShowStreak(day - Players.StreakDay);
        }
        gui.completedCollectionsText.Text = Kit.Digits(Players.GetNumCollectionsCompleted());
        gui.bonusCoinsText.Text = $"+{Players.GetCoinsCollectionsBonus()}";
        gui.bonusTicketsText.Text = $"+{Players.GetTicketsCollectionsBonus()}";
        // Without a position above 0 both labels keep what they last showed.
        if (BackendController.leaderboardPosition is > 0 and var position)
        {
            gui.leaderboardPositionText.Text = $"#{position}";
            gui.leaderboardTicketsText.Text = $"+{InfoController.Instance.GetLeaderboardReward(position)}";
        }

        // Not left to the next tick: a reward that has just been collected must not be on offer.
        UpdateDailyReward();
        // Relies on the update above for Interactable. When nothing is due, null lets OpenPopup
        // fall back to the popup's own first control.
        OpenPopup(gui.popup, gui.collectButton.Interactable ? gui.collectButton : null);
    }

    private void OnPanelRewardCloseWithAnim()
    {
        Log.Info(nameof(OnPanelRewardCloseWithAnim));
        m_DailyRewardGUI.popup.Motion.MoveOut();
    }

    private void OnPanelRewardClose()
    {
        Log.Info(nameof(OnPanelRewardClose));
        ClosePopup(m_DailyRewardGUI.popup, m_SelectedOnClose);
    }

    private void OnClaimReward()
    {
        // The effect plays only if the reward was really granted, but the popup closes either way.
        if (Players.GetDailyReward())
            m_RewardEffect.Play();
        UpdateDailyReward();
        OnPanelRewardClose();
        Kit.Click();
    }

    /// <summary>The reward needs the server's clock, so this leads to where offline play is switched.</summary>
    private void OnClaimRewardOffline() => _hud.OpenPanelSettings();
}
