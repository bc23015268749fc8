/*
 * The rows of the friends list share one dialog: Show stores the id of the friend in question,
 * fills in the name and picture and opens the popup, and Delete later sends that stored id to the
 * backend. Cancelling and Back take the same path, which closes the popup and leaves the id
 * unused.
 */
namespace Bingo.Game;

/// <summary>Asks before a friend is removed.</summary>
public sealed class FriendDeleteDialogGUI : Popup
{
    private readonly Portrait friendImage = new(120);
    private readonly Label dilogText = Kit.Paragraph();
    /// <summary>
    /// Only Show sets this, so it must run before Delete; the empty start value belongs to no
    /// friend.
    /// </summary>
    private string friendId = "";

    public FriendDeleteDialogGUI() : base(new Sheet("friends.delete.title"))
    {
        Back = NoDelete;
        Sheet.Body.Add(
            friendImage,
            dilogText,
            Kit.Row(
                DefaultControl = Kit.Button("kit.cancel", NoDelete, Palette.Button),
                Kit.Button("friends.delete", Delete, Palette.Danger)));
    }

    public void Show(string friendId, string friendName, Picture? picture)
    {
        this.friendId = friendId;
        dilogText.Text = Localization.Translate("friends.delete.text", friendName);
        friendImage.Image.Picture = picture;
        Open();
    }

    public void Delete()
    {
        Close();
        BackendController.RemoveFriend(friendId);
        Kit.Click();
    }

    public void NoDelete()
    {
        Close();
        Kit.Click();
    }
}
