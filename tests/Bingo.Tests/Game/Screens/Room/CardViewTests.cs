/*
 * Places views of the room's cards on a widget rig and checks how they are laid out, steered,
 * daubed, claimed and locked. Tests join or start a game through RoomRig, often set flags straight
 * on the Card model, and then compare the view's cells with that model and the game result.
 * Clicks, key presses and clock time drive the view. The arrangement test goes through one to four
 * cards; the others look at the first card alone.
 */
namespace Bingo.Tests;

public sealed class CardViewTests : IDisposable
{
    private readonly WidgetRig _rig = new();

    private TestGame Game => _rig.Game;
    private RoomRig Room => _rig.Room;
    private Card Card => Room.Controller.GetCard(0)!;
    private GameResult Result => Room.Controller.gameResult;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(BingoType.Bingo75)]
    [InlineData(BingoType.Bingo90)]
    [InlineData(BingoType.BingoFast60)]
    public void Every_arrangement_fits_the_table_and_every_cell_can_be_clicked_and_steered_to(BingoType type)
    {
        Room.Join(type);
        // Growing the table by one unit lets a view's corner overshoot the border by that much
        // before the check fails.
        var table = new Rect(-506, -375, 838, 665).Grown(1);
        for (var count = 1; count <= 4; count++)
        {
            Room.Controller.BuyCards(count);
            var views = Enumerable.Range(0, count).Select(_rig.View).ToList();
            Assert.All(views, view =>
            {
                var bounds = view.StageBounds;
                Assert.True(table.Contains(bounds.PointAt(Edge.TopLeft)) && table.Contains(bounds.PointAt(Edge.BottomRight)));
                // A view overlaps its own bounds, so exactly one match means that it touches no
                // other view.
                Assert.Single(views, other => other.StageBounds.Overlaps(bounds));
                Assert.Equal(Room.Controller.GetCard(view.numcard)!.numbers, view.CardCells.Select(cell => cell.Number));
                Assert.All(view.CardCells, cell => Assert.True(Game.CanClick(cell)));
            });

            // Inactive cells are left out because the arrows need not stop there, while the call
            // button of each view counts as a stop.
            var stops =
                views.SelectMany(view => view.CardCells.Where(cell => cell.isActive).Append(view.GetSelectableCallButton()));
            // The search starts from the first view's call button, so this also proves that the
            // arrows lead from one card to the others.
            Assert.Empty(stops.Except(WithinPresses(views[0].GetSelectableCallButton(), 16)));
            // The views go before the next count is bought, or the old arrangement would still lie
            // under the new one.
            views.ForEach(view => view.Destroy());
        }
    }

    [Fact]
    public void The_arrows_cross_the_free_centre_and_lead_down_to_the_call_button()
    {
        Room.StartGame();
        var view = _rig.View();
        // Indexes run down the columns, so one column to the right is Side further on. With five
        // to a side the centre is 12, and Right has to go from 7 over the free cell to 17.
        view.CardCells[Card75.Centre - Card75.Side].Select();
        Game.Press(Key.Right);
        Assert.Same(view.CardCells[Card75.Centre + Card75.Side], Focus.Selected);
        // Right reaches the last column in the middle row, two steps down reach the bottom cell,
        // and the third leaves the grid for the call button.
        Game.Press(Key.Right, Key.Down, Key.Down, Key.Down);
        Assert.Same(view.GetSelectableCallButton(), Focus.Selected);
    }

    [Fact]
    public void Only_a_called_cell_is_daubed_and_it_pays_and_bursts_once()
    {
        Room.StartGame();
        var called = Room.AwaitCalledCell();
        (Card.isCoins[called], Card.boostNumbers[called]) = (true, 50);
        var view = _rig.View();
        Game.Run(2);

        var uncalled = view.CardCells.First(cell => cell is { isActive: true, IsCalledNumber: false });
        Game.Click(uncalled);
        Assert.False(uncalled.IsMarked);

        // The Return after the click must add nothing: the coins stay at 50 instead of 100, and no
        // further bursts join the two.
        Game.Click(view.CardCells[called]);
        Game.Press(Key.Return);
        Assert.True(view.CardCells[called].IsMarked);
        Assert.Equal(50, Result.coins);
        Assert.Equal(2, Game.Shown<Particles>().Count());
        Game.Run(1);
        Assert.Empty(Game.Shown<Particles>());
    }

    [Fact]
    public void A_bad_call_locks_the_card_for_five_seconds_and_what_is_daubed_or_paid_for_meanwhile_counts_afterwards()
    {
        Room.StartGame();
        var called = Room.AwaitCalledCell();
        // The gift must be another cell than the called one, so that a click and a paid mark can
        // be followed separately through the lock.
        var gift = Card.getFreeCells().First(cell => cell != called);
        var view = _rig.View();

        // Nothing has been daubed yet, so this claim is refused and starts the lock.
        Game.Click("card.line");
        Game.Click(view.CardCells[called]);
        // The model takes the gift at once; the view is told of it but must not show it before the
        // lock ends.
        Card.disableCell(gift);
        view.OnUpdateAllCards();
        // 4.5 seconds fall within the lock of five, and the further 1.5 make 6, which is past it.
        Game.Run(4.5);
        Assert.True(Game.Shows("BadBingo"));
        Assert.Equal((false, false, 0), (view.CardCells[called].IsMarked, view.CardCells[gift].IsMarked, Result.xp));

        Game.Run(1.5);
        Assert.False(Game.Shows("BadBingo") || view.isLocked);
        Assert.True(view.CardCells[gift] is { IsMarked: true, isActive: false, Number: 0 });
        Assert.True(Game.Find<Button>("card.line").Interactable);
        // The cell is clicked again after the lock, and the view, the model and the xp must then
        // agree that it is daubed.
        Game.Click(view.CardCells[called]);
        Assert.True(view.CardCells[called].IsMarked && Card.isDaub[called] && Result.xp > 0);
    }

    [Fact]
    public void The_call_button_claims_each_stage_once_and_a_bingo_locks_the_card_until_the_next_deal()
    {
        Room.StartGame();
        var view = _rig.View();
        // With the whole card daubed in the model, a line, a double line and a bingo can be
        // claimed without playing for them.
        Array.Fill(Card.isDaub, true);
        view.GetSelectableCallButton().Select();

        // Each entry holds the overlay that a claim shows, the state by which it must be gone, and
        // the call that moves the view on to the next stage. The order matters, since a stage is
        // claimed before the view advances.
        foreach (var (overlay, next, advance) in new (string, GameState, Action)[]
            { ("Line", GameState.ToDoubleLine, view.OnNoMoreLines), ("DoubleLine", GameState.ToBingo, view.OnNoMoreDoubleLines) })
        {
            // The second Return repeats the claim; the winner counts of one at the end show that
            // it was not entered twice.
            Game.Press(Key.Return, Key.Return);
            Assert.True(Game.Shows(overlay));
            Room.RunTo(next);
            Assert.False(Game.Shows(overlay));
            advance();
        }
        Game.Press(Key.Return, Key.Return);
        var winners = Room.Controller.GetGameWinners();
        Assert.Equal((1, 1, 1), (winners.line.Count, winners.doubleline.Count, winners.bingo.Count));

        Room.RunTo(GameState.Waiting);
        Assert.True(view.isLocked && Game.Shows("Bingo"));
        // Waiting for the next game does not unlock the card. That takes a new card, bought first
        // and then dealt to the same view.
        Room.Controller.BuyCards(1);
        _rig.Deal(view);
        Assert.False(view.isLocked || Game.Shows("Bingo"));
        Assert.True(Game.Find<Button>("card.line").Interactable);
    }

    [Fact]
    public void A_refused_claim_costs_nothing_in_the_tutorial()
    {
        Room.Player.tutorial = true;
        Room.StartGame();
        var view = _rig.View();
        // The same claim with nothing daubed locks the card outside the tutorial.
        Game.Click("card.line");
        Assert.False(view.isLocked);
        Assert.True(Game.Find<Button>("card.line").Interactable);
    }

    [Fact]
    public void An_instant_bingo_locks_a_card_dealt_in_the_bingo_stage()
    {
        Room.StartGame();
        Room.Seat("rival");
        // The rival brings the game to the bingo stage before the view is made, so the view has to
        // pick its call button from the current stage and not from stage changes it has seen.
        Room.PlayToBingo("rival");
        var called = Room.AwaitCalledCell();
        Card.isInstantBingo[called] = true;
        var view = _rig.View();
        Assert.Equal((false, false, true), (Game.Shows("card.line"), Game.Shows("card.doubleline"), Game.Shows("card.bingo")));

        Game.Click(view.CardCells[called]);
        Assert.True(view.isLocked && Game.Shows("Bingo"));
        Assert.False(Game.Find<Button>("card.bingo").Interactable);
    }

    [Fact]
    public void A_decoration_still_to_pop_in_does_not_land_on_the_next_card()
    {
        Room.StartGame();
        var view = _rig.View();
        view.CardCells[0].SetKey(1);
        // The new card is dealt before any time passes, while the key is still waiting to appear.
        _rig.Deal(view);
        Game.Run(2);
        Assert.False(Game.Shows("Cell0/key"));
        // The same call without a new deal does show the key within two seconds, so the check
        // above cannot pass merely because keys take longer.
        view.CardCells[0].SetKey(1);
        Game.Run(2);
        Assert.True(Game.Shows("Cell0/key"));
    }

    /// <summary>
    /// Searches breadth first: each round replaces the frontier with the neighbours not met before,
    /// as Add returns false for a known control. The result holds what can be reached in at most
    /// the given number of presses, including the start, and missing neighbours are dropped by
    /// OfType.
    /// </summary>
    private static HashSet<Control> WithinPresses(Control start, int presses)
    {
        Key[] arrows = [Key.Up, Key.Down, Key.Left, Key.Right];
        HashSet<Control> reached = [start];
        for (List<Control> frontier = [start]; presses > 0; presses--)
            frontier = [.. frontier.SelectMany(Neighbours).OfType<Control>().Where(reached.Add)];
        return reached;

        IEnumerable<Control?> Neighbours(Control from) => arrows.Select(arrow => Focus.NeighbourOf(from, arrow));
    }
}
