/*
 * Draws a player's portrait, name, level and number of cells to go, in a row that SlidingRow
 * moves. Init looks the player up by id, and ShowCellsToGo then changes the number and its disc
 * with each new ranking. The portrait goes on polling by itself after Init until its texture is no
 * longer loading.
 */
namespace Bingo.Game;

/// <summary>One player's row in the live ranking.</summary>
public sealed class RankingItemGUI : SlidingRow
{
    private readonly Label numberText;
    private readonly Label nameText;
    private readonly Label levelText;
    private readonly PlayerPortrait playerImage;
    private readonly Node _ownHighlight;
    private readonly Node _levelBadge;
    private readonly Box _numberDisc;

    public RankingItemGUI()
    {
        this.Sized(Widget.ColumnWidth - 16, 37).Cached().Add(
            _ownHighlight = new Box(Palette.Gold.WithAlpha(0.28f)).Rounded(Metrics.Pill).Filling(),
            playerImage = new PlayerPortrait(33).Docked(Edge.Left, 3),
            nameText = Kit.Value(Fonts.Text(18).Left.Truncated).Filling(44, 0, 84, 0),
            _levelBadge = new Node(
                Kit.Icon(Icons.Xp, 19).Docked(Edge.Left),
                levelText = Kit.Value(Fonts.Display(16).Left).Filling(22, 0, 0, 0)).Sized(46, 24).Docked(Edge.Right, -36),
            _numberDisc = new Box(Color.Clear).Sized(29).Rounded(Metrics.Pill).Docked(Edge.Right, -4).Holding(
                numberText = Kit.Value(Fonts.Display(20))));
    }

    public string playerId { get; private set; } = "";

    private static InfoController Players => InfoController.Instance;

    public void Init(string id)
    {
        var level = Players.GetPlayerLevel(id);
        playerId = id;
        numberText.Text = "-";
        // Falls back to the id when no name is found. A negative level hides the badge below,
        // while level 0 is shown.
        nameText.Text = Players.GetPlayerName(id) ?? id;
        (_levelBadge.Active, levelText.Text) = (level >= 0, Kit.Digits(level));
        _ownHighlight.Active = id == PlayerController.Instance.GetPlayerId();
        playerImage.Show(id);
    }

    /// <summary>Shows no number for null, and a red one for a player about to win.</summary>
    public void ShowCellsToGo(int? cells)
    {
        // The pattern tests for null alone, so 0 is drawn as a digit.
        numberText.Text = cells is { } count ? Kit.Digits(count) : "";
        // 0 and 1 give the danger colour, 2 and more the faint one.
        _numberDisc.Color = cells switch
        {
            null => Color.Clear,
            <= 1 => Palette.Danger,
            _ => Palette.Button.WithAlpha(0.45f),
        };
    }
}
