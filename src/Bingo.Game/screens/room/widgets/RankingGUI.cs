/*
 * Keeps one row per player id in rankingItems and moves the rows between slots, of which the first
 * ten lie inside the clipped list. OnRanking hands out the slots from the top and leaves the next
 * one in posForNewPlayer, from which OnGameChatMessage places players who enter before the next
 * ranking. The row of a leaving player, and all rows at the end of the game, slide out and are
 * forgotten. The empty note follows the rows' positions and is checked on every frame.
 */
namespace Bingo.Game;

/// <summary>The players who are closest to the pattern being played for, fewest cells first.</summary>
public sealed class RankingGUI : Node, IRoomReceiver
{
    private const int MAX_RANKING_POS = 10;

    /// <summary>The slot below the panel, where rows wait out of sight.</summary>
    private const int OUT_RANKING_POS = 15;
    private const int MAX_VALUE_TO_SHOW = 9;
    private const float SPACE_BETWEEN_PLAYERS = -39;
    /// <summary>
    /// 15 * -39 = -585, well below the list's lower edge at -390.
    /// </summary>
    private const float OutY = OUT_RANKING_POS * SPACE_BETWEEN_PLAYERS;
    private const float ListHeight = MAX_RANKING_POS * -SPACE_BETWEEN_PLAYERS;

    private readonly Dictionary<string, RankingItemGUI> rankingItems = [];
    private readonly Node _list;
    private readonly Node _nobodyClose;

    public RankingGUI() => this.Sized(Widget.ColumnWidth, ListHeight + 40).Docked(Edge.TopRight, -Widget.ColumnMargin, -102).Add(
        Widget.Pane().Holding(Widget.Title("ranking.title", 19)),
        _nobodyClose = Kit.Label("ranking.empty", Fonts.Text(18).Wrapped.In(Color.White.WithAlpha(0.6f))).FullWidth(28),
        _list = new Node { ClipsChildren = true }.Sized(Widget.ColumnWidth, ListHeight).Docked(Edge.Bottom, 0, 6));

    private int posForNewPlayer;

    public void OnRanking(Dictionary<string, int> ranking)
    {
        if (IsDestroyed)
            return;
        var slot = 0;
        for (var cells = 0; cells <= MAX_VALUE_TO_SHOW; cells++)
        {
            foreach (var id in GetPlayersWithNumber(ranking, cells))
            {
                Place(id, cells, slot);
                // The tenth row takes slot 9, then slot jumps to 15 and stays there, as 16 is not
                // below 10 either. Further players pile up out of sight.
                slot = slot + 1 < MAX_RANKING_POS ? slot + 1 : OUT_RANKING_POS;
            }
        }
        posForNewPlayer = slot;

        foreach (var id in GetPlayersBiggerThanNumber(ranking, MAX_VALUE_TO_SHOW))
            Place(id, null, OUT_RANKING_POS);
        // A player missing from the ranking keeps the row in the dictionary, so it can slide back
        // in when the id returns.
        foreach (var (_, row) in rankingItems.Where(entry => !ranking.ContainsKey(entry.Key)))
            row.SlideTo(OutY);
    }

    public void OnGameChatMessage(ChatMessage message, string? senderId)
    {
        if (IsDestroyed || string.IsNullOrEmpty(message.user))
            return;
        // The counter may run past the last visible slot; the list clips such rows, and the next
        // ranking sets it again.
        if (message.type == ChatMessageType.UserEnterRoom)
            Place(message.user, null, posForNewPlayer++);
        else if (message.type == ChatMessageType.UserLeaveRoom && rankingItems.Remove(message.user, out var row))
            row.SlideAway(OutY);
    }

    public void OnGameState(GameState gameState, string? playerId)
    {
        if (gameState != GameState.EndGame)
            return;
        foreach (var row in rankingItems.Values)
            row.SlideAway(OutY);
        // SlideAway destroys the rows on arrival, so they must leave the dictionary or the next
        // game would move dead rows.
        rankingItems.Clear();
        posForNewPlayer = 0;
    }

    protected override void OnEnable() => ShowNoteWhileEmpty();

    protected override void OnFrame() => ShowNoteWhileEmpty();

    /// <summary>
    /// Slot 9 at -351 is in sight, slot 10 at -390 is not.
    /// </summary>
    private static bool IsInSight(float y) => y > -ListHeight;

    /// <summary>A row that is still sliding in or out keeps the note away.</summary>
    private void ShowNoteWhileEmpty() => _nobodyClose.Active =
        !_list.Children.OfType<RankingItemGUI>().Any(row => IsInSight(row.Position.Y) || IsInSight(row.Destination));

    /// <summary>The local player comes first.</summary>
    private static IEnumerable<string> GetPlayersWithNumber(Dictionary<string, int> ranking, int cells) =>
        ranking.Keys.Where(id => ranking[id] == cells).OrderBy(id => id != PlayerController.Instance.GetPlayerId());

    private static IEnumerable<string> GetPlayersBiggerThanNumber(Dictionary<string, int> ranking, int cells) =>
        ranking.Keys.Where(id => ranking[id] > cells);

    private void Place(string id, int? cellsToGo, int slot)
    {
        var row = GetRankingItem(id);
        row.ShowCellsToGo(cellsToGo);
        row.SlideTo(slot * SPACE_BETWEEN_PLAYERS);
    }

    private RankingItemGUI GetRankingItem(string id)
    {
        if (!rankingItems.TryGetValue(id, out var row))
        {
            // A new row starts at the hidden slot, so its first slide to a visible one brings it
            // in from below.
            _list.Add(rankingItems[id] = row = new RankingItemGUI().Docked(Edge.Top, 0, OutY));
            row.Init(id);
        }
        return row;
    }
}
