namespace Bingo.Game;

/// <summary>One of the player's cards on the play screen: its cells, its boosters and its claim buttons.</summary>
public sealed partial class CardGUI : Node
{
    /// <summary>The numbered cells, by their number.</summary>
    private readonly Dictionary<int, CardCell> cells = [];
    private GameGUI? gameGUI;

    /// <summary>Which of the player's cards it shows.</summary>
    public int numcard { get; }

    /// <summary>In the card's own cell order.</summary>
    public IReadOnlyList<CardCell> CardCells { get; }

    /// <summary>While set, the card credits no daub, shows no new booster and makes no claim.</summary>
    public bool isLocked => Block.Active;

    private static RoomController Room => RoomController.Instance;

    /// <summary>Sets the view up for a card just bought, in a game that may be under way.</summary>
    public void InitCard(
        Card card, BingoType _BingoType, int _numCards, int xpRewardCell, IList<int> ballsCalled, GameState _GameState)
    {
        PositionAndZoomCard(_BingoType, _numCards);
        ResetClaims();

        cells.Clear();
        foreach (var (position, cell) in CardCells.Index())
        {
            cell.Init(this, position, xpRewardCell);
            if (card.isDisabled[position])
            {
                cell.Dissable();
                continue;
            }
            cell.SetNumber(card.numbers[position]);
            cells[cell.Number] = cell;
        }
        ActualizeCardBoosters(card);

        foreach (var ball in ballsCalled)
            NewBallCall(ball);
        if (_GameState is GameState.ToDoubleLine)
            OnNoMoreLines();
        else if (_GameState is GameState.ToBingo)
            OnNoMoreDoubleLines();
    }

    public void NewBallCall(int ball) => cells.GetValueOrDefault(ball)?.SetCalled();

    public void OnUpdateAllCards() => updateCardGUI();

    public void OnUpdateCard(int _numcard)
    {
        if (_numcard == numcard)
            updateCardGUI();
    }

    /// <summary>Credits the daub of a cell.</summary>
    public void RewardDaub(int cellPos)
    {
        // After a late purchase the balls are replayed, and the cells daubed by then report again.
        if (isLocked || Room.GetCard(numcard)?.isDaub[cellPos] == true)
            return;
        if (Room.RewardDaub(numcard, cellPos))
            OnUserBingo();
        gameGUI?.CellMarked();
    }

    protected override void OnStart() => gameGUI = FindPlayScreen();

    internal static GameGUI? FindPlayScreen()
    {
        var screen = Scenes.Find<GameGUI>();
        if (screen is null)
            Log.Warning("NO Game GUI found");
        return screen;
    }

    private void updateCardGUI()
    {
        if (Room.GetCard(numcard) is not { } card)
            return;
        if (card.isBingo)
            BlockCard();
        ActualizeCardBoosters(card);
    }

    private void ActualizeCardBoosters(Card card)
    {
        if (isLocked)
            return;
        foreach (var (i, cell) in CardCells.Index())
        {
            var value = card.boostNumbers[i];
            if (card.isDisabled[i])
                cell.CellBoostDaub();
            if (card.isXpstars[i])
                cell.SetXPStar(value);
            if (card.isCoins[i])
                cell.SetCoin(value);
            if (card.isTickets[i])
                cell.SetTicket(value);
            if (card.isChests[i])
                cell.SetChest(value);
            if (card.isEnergy[i])
                cell.SetEnergy(value);
            if (card.isKey[i])
                cell.SetKey(value);
            if (card.isInstantBingo[i])
                cell.SetBingo();
        }
        LinkCells();
    }

    /// <summary>Makes the arrows run straight along rows and columns, over the blanks, and down onto the call button.</summary>
    private void LinkCells()
    {
        foreach (var (i, cell) in CardCells.Index())
        {
            (cell.Left, cell.Right) = (NextInLine(i, -1, 0), NextInLine(i, 1, 0));
            (cell.Up, cell.Down) = (NextInLine(i, 0, -1), NextInLine(i, 0, 1) ?? SelectableTVButton);
        }

        Control? NextInLine(int from, int columnStep, int rowStep) =>
            _shape.CellsBeyond(from, columnStep, rowStep).Select(i => CardCells[i]).FirstOrDefault(cell => cell.isActive);
    }
}
