/*
 * Shows a friend's picture and a translated request with two buttons. Both lead to Answer, which
 * clicks, reports the choice to analytics and removes the notice.
 */
namespace Bingo.Game;

/// <summary>The notice of a friend request. Nothing creates it: the game server sends no such requests.</summary>
public sealed class PlayerNotificationsGUI : Stack
{
    public PlayerNotificationsGUI(string friendId) : base(Axes.Horizontal)
    {
        var players = InfoController.Instance;
        var requestText = Localization.Translate("players.request").Replace("{0}", players.GetPlayerName(friendId));
        Spaced(8).Padded(10, 8).Add(
            Kit.Tile().Filling(),
            new Portrait(48).Having(portrait => portrait.Image.Picture = players.GetPlayerSprite(friendId)),
            new Label(requestText, Fonts.Caption.Left.Wrapped).Sized(190, 48),
            Kit.IconButton(Icons.Check, OnAccept, Palette.Go, 44),
            Kit.IconButton(Icons.Close, OnReject, Palette.Danger, 44));
    }

    public void OnAccept() => Answer(BingoAnalytics.TrackEventFriendNotifiqueYes);

    public void OnReject() => Answer(BingoAnalytics.TrackEventFriendNotifiqueNo);

    /// <summary>
    /// The two answers differ only in the event passed as track; the notice is destroyed last, once
    /// that has run.
    /// </summary>
    private void Answer(Action track)
    {
        Kit.Click();
        track();
        Destroy();
    }
}
