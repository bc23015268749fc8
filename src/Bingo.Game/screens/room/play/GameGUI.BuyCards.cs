/*
 * Takes the player from the waiting view through the purchase to the cards on the table. PlayNow
 * leads to OnGameWait, which buys one card by itself in the tutorial and otherwise opens the buy
 * panel, where a click reaches SelectCards. Both ways end in OnCardsBougth, which sets up cards,
 * boosters and prizes and swaps the panel for the game's widgets. m_NumCards is 0 until cards are
 * bought, and InitCardsGUI then takes it from the room.
 */
namespace Bingo.Game;

// From the wait before a game to the cards lying on the table.
public sealed partial class GameGUI
{
    /// <summary>The option that needs more different numbers than the smaller drums hold.</summary>
    private const int FourCardsOption = 3;

    private static NumCards[] CardOptions => Info.GameInfo.NumCards;

    /// <summary>Leaves the waiting view for the buy panel.</summary>
    public void PlayNow()
    {
        m_RoomCommonGUI.gameInfoWaitingNextGame.Active = false;
        OnGameWait();
    }

    /// <summary>
    /// The counters are reset first, because the tutorial's purchase below already sets m_NumCards
    /// again.
    /// </summary>
    private void OnGameWait()
    {
        (m_NumCards, nBallsCalled) = (0, 0);
        if (IsTutorial)
        {
            Room.BuyCards(1);
            OnCardsBougth();
        }
        else
        {
            ShowBuyCardsPanel();
        }
        m_ActiveRoom.calledNumbersTable.Init();
        BackendController.UpdatePlayerIfNedeed(true);
    }

    private void ShowBuyCardsPanel()
    {
        m_ActiveRoom.panel.Active = false;
        m_EconomicGUI.Show();
        // The constant is an index and here also a limit: more than 3 means that four cards
        // without common numbers are possible. If the player wants no repeats and the room manages
        // only 3, the button is disabled; with 4 it stays usable.
        m_BuyCardsGUI.cardsButtons[FourCardsOption].Interactable =
            !Players.Player.noRepeatNumbers || Room.GetMaxCarsWithDifferentNumbers() > FourCardsOption;
        ShowBuying(true);
        UtilsBingo.SelectIfNotActiveSelected(m_BuyCardsGUI.defaultSelected);
    }

    /// <summary>Switches between the buy panel with its level bar and the widgets of a running game.</summary>
    private void ShowBuying(bool isBuying)
    {
        m_BuyCardsGUI.panel.Active = m_PlayerLevelGUI.panel.Active = isBuying;
        m_RoomCommonGUI.Arrange(isBuying);
    }

    /// <summary>
    /// Checks the lock before the tickets, so a player who lacks both learns about the level and is
    /// not sent to get tickets.
    /// </summary>
    private void SelectCards(int option)
    {
        var cards = CardOptions[option].cards;
        var cost = CostOf(option);
        if (m_BuyCardsGUI.cardsButtons[option].isLocked)
        {
            OpenLockedCardsPopup(CardOptions[option].level);
        }
        else if (Players.GetTickets() < cost)
        {
            m_EconomicGUI.OpenPanelTickets();
        }
        else
        {
            Room.BuyCards(cards);
            OnCardsBougth();
            BingoAnalytics.TrackEventMatchBuyCards(RoomName, VariantName, Room.GetMatchId(), false, cards, cost);
        }
        // After a purchase of 2 cards this is button 1, which presumes that option i sells i + 1
        // cards. If nothing was bought, m_NumCards is still 0 and the first button is taken.
        Focus.FirstSelected = m_BuyCardsGUI.cardsButtons[Math.Max(m_NumCards - 1, 0)];
        Kit.Click();
    }

    private void OnCardsBougth()
    {
        // An error from before the purchase has not interrupted this game.
        ForgetError();
        // Comes before the boosters, which are set up with the m_NumCards found here.
        InitCardsGUI();
        m_RoomCommonGUI.boostersGUI.Active = true;
        m_RoomCommonGUI.boostersGUI.Init(m_NumCards);
        m_RoomCommonGUI.prizesGUI.Init();
        m_EconomicGUI.Hide();
        ShowBuying(false);
        m_ActiveRoom.panel.Active = true;
        // Cards may also be bought when the room is no longer waiting. There is then nothing to
        // count down, and the focus goes straight to the call button.
        if (Room.GetGameState() == GameState.Waiting)
        {
            m_GameWaitGUI.Open();
            UtilsBingo.SelectIfNotActiveSelected(FirstCallButton);
        }
        else
        {
            FirstCallButton.Select();
        }
    }

    /// <summary>
    /// Without cards from the room the list is empty, so m_NumCards becomes 0 and each card view is
    /// hidden.
    /// </summary>
    private void InitCardsGUI()
    {
        var cards = Room.GetCards() ?? [];
        var (balls, state) = (Room.GetBallsCalled(), Room.GetGameState());
        m_NumCards = cards.Length;
        foreach (var (i, view) in m_ActiveRoom.cards.Index())
        {
            if (i < m_NumCards)
                view.InitCard(cards[i], m_RoomProperties.type, m_NumCards, m_RoomProperties.xpRewardCell, balls, state);
            view.Active = i < m_NumCards;
        }
    }

    /// <summary>
    /// The room's ticket price is per card: 3 cards at 2 tickets cost 6.
    /// </summary>
    private static int CostOf(int option) => CardOptions[option].cards * Room.actualRoomProperties.tickets;

    /// <summary>
    /// Reaching the level exactly is enough: an option for level 5 is open at level 5. Run this
    /// again after a change of level, since the buttons keep their last state.
    /// </summary>
    private void CheckForLockedBuyCardButtons()
    {
        foreach (var (option, button) in m_BuyCardsGUI.cardsButtons.Index())
            button.Offer(CostOf(option), locked: Players.GetLevel() < CardOptions[option].level);
    }

    private void UpdatePlayerLevelXP()
    {
        var (xp, target) = (Players.GetXP(), Players.GetLevelXP());
        m_PlayerLevelGUI.levelText.Text = Kit.Digits(Players.GetLevel());
        // The cast keeps the fraction, so 30 of 120 XP fill a quarter of the bar.
        m_PlayerLevelGUI.xpSlider.Value = (float)xp / target;
        m_PlayerLevelGUI.xpText.Text = $"{Kit.Digits(xp)}/{Kit.Digits(target)}";
    }

    private void OpenLockedCardsPopup(int level)
    {
        const string Term = "mode.unlocked.level";
        var text = Localization.Translate(Term, level);
        Log.Info($"OpenLockedCardsPopup {Localization.Translate(Term)} {level} {text}");
        m_BuyCardsGUI.lockedPopupLevelText.Text = text;
        OpenPopup(m_BuyCardsGUI.lockedPopup);
    }

    private void CloseLockedCardsPopup() => ClosePopup(m_BuyCardsGUI.lockedPopup);
}
