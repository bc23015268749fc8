/*
 * Opens, closes and pages through the collections panel. Opening it and pressing an arrow both end
 * in PopulateCollections, which redraws the whole panel from selectedRoom, an index into Rooms.
 * Code that changes that index must call it again, or the panel goes on showing the previous room.
 */
namespace Bingo.Game;

// The collections: one room's items at a time.
public sealed partial class EconomicGUI
{
    private void OpenPanelCollections()
    {
        OpenPanel(m_CollectionablesGUI.panel, $"OpenPanelCollections selectedRoom: {selectedRoom}");
        PopulateCollections();
        BingoAnalytics.TrackEventEconomicCollections(selectedRoom);
    }

    private void ClosePanelCollectionsWithAnim() => ClosePanelWithAnim(m_CollectionablesGUI.panel);

    private void ClosePanelCollections() => ClosePanel(m_CollectionablesGUI.panel);

    private void OnPrevCollection() => TurnCollection(-1);

    private void OnNextCollection() => TurnCollection(1);

    private void TurnCollection(int step)
    {
        // The clamp stops at both ends: with five rooms, a step forward from index 4 gives 5 and
        // is brought back to 4. Rooms must not be empty, since Math.Clamp throws when the upper
        // limit is below the lower one.
        selectedRoom = Math.Clamp(selectedRoom + step, 0, Rooms.Length - 1);
        PopulateCollections();
    }

    private void PopulateCollections()
    {
        var (gui, room) = (m_CollectionablesGUI, Rooms[selectedRoom]);
        gui.roomName.Text = RoomName(selectedRoom);
        gui.RoomPicture.Picture = ScrollRoom.PlainPictureOf(selectedRoom);
        for (var item = 0; item < gui.itemsRawImage.Length; item++)
        {
            // A room that is not open yet may come without its items.
            var picture = item < room.collection.Length
                ? InfoController.Instance.getColletionableTexture(selectedRoom, item)
                : null;
            var isCollected = Players.IsCollectedItem(selectedRoom, item);
            // Both images get the same picture, and exactly one is active: the item itself when
            // collected, its outline otherwise.
            gui.itemsRawImage[item].Picture = gui.blackItemsRawImage[item].Picture = picture;
            (gui.itemsRawImage[item].Active, gui.blackItemsRawImage[item].Active) = (isCollected, !isCollected);
        }

        gui.completedText.Active = Players.IsCollectionCompleted(selectedRoom);
        gui.completeText.Active = !gui.completedText.Active;
        gui.rewardCoinsText.Text = $"+{Kit.Digits(room.dailyRewardCoins)}";
        gui.rewardTicketsText.Text = $"+{Kit.Digits(room.dailyRewardTickets)}";
        gui.TicketsReward.Active = room.dailyRewardTickets > 0;

        gui.prevButton.Interactable = selectedRoom > 0;
        gui.nextButton.Interactable = selectedRoom < Rooms.Length - 1;
        // Focus moves away from an arrow that has just been disabled. With three rooms, index 2
        // selects the previous arrow, index 0 selects the next one, and index 1 leaves the focus
        // alone.
        if (!gui.nextButton.Interactable)
            gui.prevButton.Select();
        else if (!gui.prevButton.Interactable)
            gui.nextButton.Select();
    }
}
