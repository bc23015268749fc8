/*
 * LeaderboardContent makes a row for each entry, fills it through Init with texts that are already
 * formatted, and then calls Highlight to colour it. Highlight counts places from zero, while the
 * text that Init receives counts from one.
 */
namespace Bingo.Game;

/// <summary>A row of a leaderboard.</summary>
public sealed class LeaderboardItemGUI : Node
{
    /// <summary>
    /// Indexed by the zero-based place; the length of this array decides how many places get a
    /// medal colour.
    /// </summary>
    private static readonly Color[] Medals = [Palette.Gold, Color.Hex(0xB4BDD1), Color.Hex(0xDE9458)];

    private readonly Label positionText, playerNameText, coinsText, ticketsText;
    private readonly Portrait playerAvatar;
    private readonly Node ticketsGameObject;
    private readonly Box _tile, _medal;

    public LeaderboardItemGUI()
    {
        var number = Fonts.Display(23).In(Palette.Ink);
        Add(
            _tile = Kit.Tile().Filling(),
            _medal = new Box(Palette.Cream).Sized(58, 38).Rounded(Metrics.Pill).Docked(Edge.Left, 10)
                .Holding(positionText = Kit.Value(number).Filling(4, 0, 4, 0)),
            playerAvatar = new Portrait(50).Docked(Edge.Left, 76),
            playerNameText = Kit.Value(Fonts.Display(24).In(Palette.Ink).Left.Truncated).Sized(256, 34).Docked(Edge.Left, 138),
            Kit.Row(
                Kit.Amount(Icons.Coin, coinsText = Kit.Value(number.Left).Sized(78, 32)),
                ticketsGameObject = Kit.Amount(Icons.Ticket, ticketsText = Kit.Value(number.Left).Sized(48, 32)))
                .Spaced(10).Docked(Edge.Right, -10));
        playerAvatar.Image.Picture = InfoController.Instance.getAvatarTexture(0);
    }

    public void Init(string position, string playerName, string coins, string tickets, string? AvatarUrl)
    {
        (positionText.Text, playerNameText.Text, coinsText.Text, ticketsText.Text) = (position, playerName, coins, tickets);
        // The friends' and room boards pass an empty text, since only the global board pays
        // tickets, and the icon must vanish along with the number.
        ticketsGameObject.Active = tickets.Length > 0;
        // Without an address the row keeps the picture that the constructor gave it, and only a
        // log line tells of it.
        if (string.IsNullOrEmpty(AvatarUrl))
            Log.Warning($"{position} {playerName} {AvatarUrl}");
        else
            InfoController.Instance.SetPlayerTextureByURL(AvatarUrl, playerAvatar.Image);
    }

    /// <summary>Colours the first three places, and the player's own row.</summary>
    public void Highlight(int position, bool isMe)
    {
        // Place 0, shown as "#1", takes the first colour and place 2 the last; place 3 and
        // negative places keep the plain cream.
        if (position >= 0 && position < Medals.Length)
            (_medal.Color, _medal.BottomColor) = (Medals[position].Lighter(0.4f), Medals[position]);
        // Independent of the medal, so a player in second place gets both the medal colour and the
        // marked tile.
        if (isMe)
            (_tile.Color, _tile.BorderColor) = (Palette.Butter, Palette.Gold);
    }
}
