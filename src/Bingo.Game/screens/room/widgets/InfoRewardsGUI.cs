/*
 * Lists the coin rewards for the jackpot, bingo, double line and line, read afresh from the room
 * controller at each update. OnGameState decides whether the panel is visible, and OnGameInfo only
 * renews the amounts. The panel starts hidden and first appears with a waiting state.
 */
namespace Bingo.Game;

/// <summary>What each pattern pays. It shows before a game, and throughout it to a player without cards.</summary>
public sealed class InfoRewardsGUI : Node, IRoomReceiver
{
    private const float EntryHeight = 54;

    private readonly Label m_JackpotReward = Amount();
    private readonly Label m_BingoReward = Amount();
    private readonly Label m_DoubleReward = Amount();
    private readonly Label m_LineReward = Amount();

    // It stands below the last prize counter, as a late buyer sees both, and keeps its distance from the tutorial's hint.
    public InfoRewardsGUI() => this.Docked(Edge.Left, Widget.SideMargin, -34).Cached().Hidden().Add(Kit.Column(
        Kit.Glass().Filling(),
        Entry("rewards.jackpot", m_JackpotReward),
        Entry("card.bingo", m_BingoReward),
        Entry("rewards.doubleline", m_DoubleReward),
        Entry("card.line", m_LineReward)).Spaced(0).Padded(0, 8).Docked(Edge.TopLeft));

    public void OnGameState(GameState gameState, string? playerId)
    {
        if (gameState is GameState.WaitingNextGame or GameState.Waiting)
        {
            Active = true;
            // Amounts from the last game may still be in the labels, so they are renewed as the
            // panel appears.
            ShowRewards();
        }
        else if (gameState.IsDrawing() && RoomController.Instance.HasCards())
        {
            // A player without cards does not reach this, so the panel stays as it was and remains
            // open during the draw. Other states change nothing either.
            Active = false;
        }
    }

    public void OnGameInfo(CurrentGameInfo gameInfo)
    {
        // Renews the amounts when the counts of players and cards come in, even while the panel is
        // hidden.
        if (gameInfo.type == CurrentGameInfoType.PlayersCards)
            ShowRewards();
    }

    /// <summary>
    /// A fixed width and right alignment keep the amounts in one column, whatever their number of
    /// digits.
    /// </summary>
    private static Label Amount() => Kit.Value(Fonts.Display(22).Right).Sized(68, 0).Docked(Edge.Right, -12, -11);

    private static Node Entry(string term, Label amount) => new Node(
        Kit.Label(term, Widget.TitleStyle with { Size = 16 }).FullWidth(5).At(0, 14),
        Kit.Icon(Icons.Coin, 22).Docked(Edge.Left, 11, -11),
        amount).Sized(Widget.SideWidth, EntryHeight);

    private void ShowRewards()
    {
        // The rewards are fetched once, so the four amounts come from the same answer.
        var rewards = RoomController.Instance.GetCoinsRewards();
        m_JackpotReward.Text = Kit.Digits(rewards[GameCallType.Jackpot]);
        m_BingoReward.Text = Kit.Digits(rewards[GameCallType.Bingo]);
        m_DoubleReward.Text = Kit.Digits(rewards[GameCallType.DoubleLine]);
        m_LineReward.Text = Kit.Digits(rewards[GameCallType.Line]);
    }
}
