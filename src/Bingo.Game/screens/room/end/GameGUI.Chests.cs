namespace Bingo.Game;

// The popup in which the chests of a game are opened.
public sealed partial class GameGUI
{
    private readonly List<ChestButtonGUI> chestButtonList = [];

    private void OnOpenChestsPopup()
    {
        m_GameEndGUI.openChestsCloseButton.Active = false;
        m_GameEndGUI.haul.Clear();
        var total = Room.gameResult.chests;
        for (var i = 0; i < total; i++)
        {
            var chest = new ChestButtonGUI(m_GameEndGUI.haul.Count);
            m_GameEndGUI.openChestsParent.Add(chest);
            chest.Init(m_EconomicGUI, i, total);
            chest.Clicked += () => SelectAfter(chest);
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
            OnCloseOpenChests();
        else
            SelectAfter(closed[^1]);
    }

    /// <summary>An open chest answers no key, so the focus goes on to a closed one, or to the way out.</summary>
    private void SelectAfter(ChestButtonGUI chest)
    {
        if (!chest.isopen)
            return;
        var next = chestButtonList.Find(other => !other.isopen) ?? m_GameEndGUI.openChestsCloseButton;
        next.Active = true;
        next.Select();
    }

    private void OnCloseOpenChests()
    {
        m_GameEndGUI.openChestsPopup.Active = false;
        // A chest without a key has brought the currency bar back, over the balls of a game that the player only watches.
        if (m_RoomCommonGUI.gameInfoWaitingNextGame.Active)
            m_EconomicGUI.HideTopElements();
        chestButtonList.ForEach(chest => chest.Delete());
        chestButtonList.Clear();
        Room.ResetGameResult();
        ShowNextNotification();
        Kit.Click();
        Players.OpenChestEnd();
    }
}
