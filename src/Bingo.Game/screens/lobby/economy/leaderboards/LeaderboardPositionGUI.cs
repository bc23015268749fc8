/*
 * Shows one of three views at a time: the waiting marker, the player's rank, or a note that they
 * have none. LoadLeaderboardPosition remembers the room, shows the marker and asks the backend for
 * the board that the flags select. The callbacks then drop an outdated answer or pass on to
 * BuildLeaderboardPosition or the note, and ShowOnly does the switching.
 */
using Bingo.Wire;

namespace Bingo.Game;

/// <summary>The player's own place on one board: the friends', a room's, or with neither flag the global one.</summary>
public sealed class LeaderboardPositionGUI : Node
{
    private const float TextWidth = LeaderboardPage.SideWidth - 28;

    private readonly bool isFriends, isRoom;
    private readonly Label positionText, coinsText, ticketsText;
    private readonly Node bonusGameObject, loadingGameObject, positionGameObject, _unranked;
    /// <summary>
    /// The room of the latest request, against which each callback compares the room that it was
    /// created for.
    /// </summary>
    private int _room;

    public LeaderboardPositionGUI(bool isFriends, bool isRoom)
    {
        (this.isFriends, this.isRoom) = (isFriends, isRoom);
        var number = Fonts.Display(23).In(Palette.Ink);
        Add(
            Kit.Tile().Filling(),
            Kit.Label("leaderboard.you", Fonts.Display(22).In(Palette.Button)).Sized(TextWidth, 30).Docked(Edge.Top, 0, -10),
            new Node(
                positionGameObject = Kit.Column(
                    positionText = Kit.Value(Fonts.Display(44).In(Palette.Ink)).Sized(TextWidth, 50),
                    Kit.Amount(Icons.Coin, coinsText = Kit.Value(number)),
                    bonusGameObject = Kit.Amount(Icons.Ticket, ticketsText = Kit.Value(number))
                        .Holding(Kit.Label("leaderboard.daily", Fonts.Caption))).Spaced(2).Hidden(),
                _unranked = Kit.Label("leaderboard.unranked", Fonts.Caption.Wrapped).Sized(TextWidth, 0).Hidden(),
                loadingGameObject = new WaitingMarker(BackendController.IsLoggedIn, TextWidth, Fonts.Caption)).At(0, -16));
        // The ticket text is filled in for every board, so hiding its holder here is what keeps
        // the reward off the friends' and room boards.
        bonusGameObject.Active = !isFriends && !isRoom;
    }

    public void LoadLeaderboardPosition(int room)
    {
        // Set before the request goes out, so that even an immediate answer passes the comparison
        // below.
        _room = room;
        // Hides the previous room's rank, which would otherwise pass for the new one's.
        ShowOnly(loadingGameObject);
        if (isFriends)
            BackendController.GetFriendLeaderboardPosition(Ranked, Unranked);
        else if (isRoom)
            BackendController.GetRoomLeaderboardPosition(room, Ranked, Unranked);
        else
            BackendController.GetLeaderboardPosition(Ranked, Unranked);

        // An answer may come after the player has turned to another room.
        void Ranked(LeaderboardRecord entry)
        {
            // If room 2 is requested and then room 3, the answer for room 2 finds 3 in the field
            // and is dropped.
            if (room == _room)
                BuildLeaderboardPosition(entry);
        }

        void Unranked()
        {
            if (room == _room)
                ShowOnly(_unranked);
        }
    }

    /// <summary>
    /// The record's place counts from zero: 0 becomes "#1", and the reward is looked up for place
    /// 1.
    /// </summary>
    private void BuildLeaderboardPosition(LeaderboardRecord entry)
    {
        positionText.Text = LeaderboardContent.PositionOf(entry);
        coinsText.Text = Kit.Digits(entry.StatValue);
        ticketsText.Text = LeaderboardContent.RewardOf(entry);
        ShowOnly(positionGameObject);
    }

    /// <summary>
    /// Compares by identity, so a node other than these three would leave them all hidden.
    /// </summary>
    private void ShowOnly(Node shown) =>
        Array.ForEach([loadingGameObject, positionGameObject, _unranked], view => view.Active = view == shown);
}
