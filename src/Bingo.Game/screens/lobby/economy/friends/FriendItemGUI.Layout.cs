/*
 * Builds the row's controls once, in the constructor, and leaves Init, InitBot and SetLocation to
 * fill them and switch them on. The online dot and the three location labels start hidden, so a
 * friend whose whereabouts nobody reports shows none of them.
 */
namespace Bingo.Game;

public sealed partial class FriendItemGUI
{
    private readonly Image friendRawImage;
    private readonly Label playerNameText, offlineText, roomText, botLocationText;
    private readonly Node deleteButton, _onlineDot;

    /// <summary>Never shown: nothing sends notices about friends.</summary>
    private readonly Switch notificationsToggle;

    public FriendItemGUI()
    {
        var portrait = new Portrait(58).Docked(Edge.Left, 10);
        friendRawImage = portrait.Image;
        // Picture 0 stands in until Init or InitBot supplies the row's own.
        friendRawImage.Picture = InfoController.Instance.getAvatarTexture(0);
        var place = Fonts.Text(20).Right;
        Add(
            Kit.Tile().Filling(),
            portrait.Holding(_onlineDot = new Box(Palette.Go) { BorderColor = Color.White, BorderWidth = 3 }
                .Sized(22).Rounded(Metrics.Pill).Docked(Edge.BottomRight, 4, 0).Hidden()),
            playerNameText = Kit.Value(Fonts.Display(26).In(Palette.Ink).Left.Truncated)
                .Named("Name").Sized(290, 36).Docked(Edge.Left, 84),
            Kit.Row(
                offlineText = Kit.Label("friends.offline", place.In(Palette.Muted)).Hidden(),
                roomText = Kit.Value(place.In(Palette.Go.Darker(0.25f))).Named("Room").Sized(230, 28).Hidden(),
                botLocationText = Kit.Label("room.onffline", place.In(Palette.Muted)).Hidden()).Docked(Edge.Right, -84),
            notificationsToggle = new Switch().Hidden(),
            deleteButton = Kit.IconButton("Icons/remove", OnDelete, size: 50).Docked(Edge.Right, -14));
        // The handler reads PlayerId, so Init assigns the id before it sets the switch.
        notificationsToggle.ValueChanged += OnNotificationValueChange;
    }
}
