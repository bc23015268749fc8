/*
 * Compares the card classes with a deliberately simple reference. Cells are numbered down the
 * columns, so with a given number of rows, cell / rows is the column and cell % rows the row; a
 * number of 0 marks a cell without a number. The tests deal cards through CardDealer or build one,
 * mark cells, and set the card's answers beside plain lists of cells from ReferenceLines.
 */
namespace Bingo.Tests;

public sealed class CardTests
{
    /// <summary>
    /// A new variant joins this theory by itself, but ReferenceLines would give it the four-by-four
    /// lines until it has an arm of its own.
    /// </summary>
    public static TheoryData<BingoType> Variants => [.. Enum.GetValues<BingoType>()];

    [Theory, MemberData(nameof(Variants))]
    public void Checks_and_counts_agree_with_a_brute_force_reference(BingoType type)
    {
        using var game = new TestGame();
        // The fixed seed repeats the same calls and daubs on each run.
        var random = new Random(7);
        var lines = ReferenceLines(type);
        // Each kind maps to the cell sets that satisfy it, any one being enough: a single line,
        // the union of two different lines, or all cells that lie on some line.
        var patterns = new Dictionary<GameCallType, int[][]>
        {
            [GameCallType.Line] = lines,
            [GameCallType.DoubleLine] = [.. from a in lines from b in lines where a != b select a.Union(b).ToArray()],
            [GameCallType.Bingo] = [[.. lines.SelectMany(line => line).Distinct()]],
        };
        patterns[GameCallType.InstantBingo] = patterns[GameCallType.Bingo];
        var outcomes = new HashSet<(GameCallType, bool)>();

        for (var round = 0; round < 500; round++)
        {
            var card = CardDealer.Deal(type, 1, noRepitNumbers: round % 2 == 0, isTutorial: false)[0];
            // The shares reach 1.1, so in about one round of eleven everything is called or
            // daubed. Otherwise a full card would hardly ever come up.
            var (calledShare, daubedShare) = (random.NextDouble() * 1.1, random.NextDouble() * 1.1);
            var called = Enumerable.Range(1, 90).Where(_ => random.NextDouble() < calledShare).ToList();
            var daubed = Enumerable.Range(0, card.lenght).Where(_ => random.NextDouble() < daubedShare).ToList();
            daubed.ForEach(card.daubCell);
            // The reference pays no attention to the disabled flag; it goes by the numbers and the
            // daubs alone.
            if (round % 3 == 0)
                card.disableCell(random.Next(card.lenght));

            foreach (var (kind, cellSets) in patterns)
            {
                // Counts what the nearest set still lacks. The middle column of a Bingo75 card has
                // an empty centre, so with two of its cells daubed it has two to go.
                var toGo = cellSets.Min(cells => cells.Count(cell => card.numbers[cell] != 0 && !daubed.Contains(cell)));
                var allCalled = cellSets.Any(cells =>
                    cells.All(cell => card.numbers[cell] == 0 || called.Contains(card.numbers[cell])));
                // A claim holds when the pattern is fully daubed or when its numbers have all been
                // called, daubed or not.
                Assert.Equal((toGo, toGo == 0 || allCalled), (card.Cells2Call(kind), card.CheckFor(kind, called)));
                outcomes.Add((kind, allCalled));
            }
            // The jackpot has no pattern of its own: it is 99 cells away and can never be claimed
            // as one.
            Assert.Equal((99, false), (card.Cells2Call(GameCallType.Jackpot), card.CheckFor(GameCallType.Jackpot, called)));
        }
        // Each of the four kinds must have been seen both called and not called, 8 outcomes in
        // all; otherwise the comparisons above would prove little.
        Assert.Equal(patterns.Count * 2, outcomes.Count);
    }

    /// <summary>
    /// After the type come the rows, the numbers on a card and the most cards without a repeat.
    /// Three Bingo75 cards use 72 of 75 numbers, so a fourth cannot be filled.
    /// </summary>
    [Theory]
    [InlineData(BingoType.Bingo75, 5, 24, 3)]
    [InlineData(BingoType.Bingo90, 3, 15, 4)]
    [InlineData(BingoType.BingoFast60, 4, 16, 3)]
    public void Dealt_cards_are_well_formed_and_the_no_repeat_dealer_repeats_nothing(BingoType type, int rows, int live, int most)
    {
        using var game = new TestGame();
        var seen = new HashSet<int>();
        for (var round = 0; round < 280; round++)
        {
            // Asks for 0 to 6 cards, forty times each, so that zero and requests above the limit
            // are both covered.
            var asked = round % 7;
            var distinct = CardDealer.Deal(type, asked, noRepitNumbers: true, isTutorial: false);
            var free = CardDealer.Deal(type, asked, noRepitNumbers: false, isTutorial: false);
            Assert.Equal((Math.Min(asked, most), asked), (distinct.Length, free.Length));
            Assert.Distinct(distinct.SelectMany(card => card.numbers).Where(number => number != 0));
            // A chunk of as many cells as there are rows is one column, and none may be without a
            // number.
            Assert.DoesNotContain(free.SelectMany(card => card.numbers.Chunk(rows)), column => column.Max() == 0);

            foreach (var card in distinct.Concat(free))
            {
                var cells = card.numbers.Index().Where(cell => cell.Item != 0).ToList();
                Assert.Equal(live, cells.DistinctBy(cell => cell.Item).Count());
                Assert.Equal(card.numbers.Select(number => number == 0), card.isDisabled);
                Assert.All(cells, cell => Assert.Equal(ColumnOf(cell.Item), cell.Index / rows));
                if (type == BingoType.Bingo90)
                    Assert.All(cells.CountBy(cell => cell.Index % rows), row => Assert.Equal(5, row.Value));
                if (type == BingoType.Bingo75)
                    Assert.True(card.isDisabled[12]);
                seen.UnionWith(cells.Select(cell => cell.Item));
            }
        }
        // Over the whole run each number of the variant must turn up at least once, so the dealer
        // leaves none out.
        Assert.Equal(Enumerable.Range(1, type == BingoType.Bingo90 ? 90 : rows * 15), seen.Order());

        // Bingo90 columns go by tens, with 90 joining the eighties: 90 / 10 = 9 is capped at 8.
        // The others hold fifteen numbers each, so 15 is in column 0 and 16 in column 1.
        int ColumnOf(int number) => type == BingoType.Bingo90 ? Math.Min(number / 10, 8) : (number - 1) / 15;
    }

    [Fact]
    public void Chests_go_only_on_cells_that_are_free()
    {
        using var game = new TestGame();
        var card = new Card75(isTutorial: true);
        // On the tutorial card 11 sits in cell 0. The daubs of 0 and 75 must not mark any further
        // cell.
        card.daubNumber(11);
        card.daubNumber(0);
        card.daubNumber(75);
        card.isKey[1] = true;

        card.putInitialChests(1);

        // Left out are the daubed cell 0, the key on cell 1 and the empty centre 12. The other 22
        // cells each get a chest, which uses up the free cells and makes getFreeCell return -1.
        Assert.Equal([0, 1, 12], Enumerable.Range(0, 25).Where(cell => !card.isChests[cell]));
        Assert.Equal(22, card.boostNumbers.Sum());
        Assert.Equal((false, -1, false), (card.hasFreeCell(), card.getFreeCell(), card.hasNumber(0)));
    }

    /// <summary>
    /// Written out by hand, so that a slip in the card code cannot repeat itself here. Bingo75 and
    /// the four-by-four card count columns, rows, corners and diagonals; Bingo90 counts only its
    /// three rows, which step by 3.
    /// </summary>
    private static int[][] ReferenceLines(BingoType type) => type switch
    {
        BingoType.Bingo75 =>
        [
            [0, 1, 2, 3, 4], [5, 6, 7, 8, 9], [10, 11, 12, 13, 14], [15, 16, 17, 18, 19], [20, 21, 22, 23, 24],
            [0, 5, 10, 15, 20], [1, 6, 11, 16, 21], [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24],
            [0, 4, 20, 24], [0, 6, 12, 18, 24], [20, 16, 12, 8, 4],
        ],
        BingoType.Bingo90 =>
            [[0, 3, 6, 9, 12, 15, 18, 21, 24], [1, 4, 7, 10, 13, 16, 19, 22, 25], [2, 5, 8, 11, 14, 17, 20, 23, 26]],
        _ =>
        [
            [0, 1, 2, 3], [4, 5, 6, 7], [8, 9, 10, 11], [12, 13, 14, 15],
            [0, 4, 8, 12], [1, 5, 9, 13], [2, 6, 10, 14], [3, 7, 11, 15],
            [0, 3, 12, 15], [0, 5, 10, 15], [12, 9, 6, 3],
        ],
    };
}
