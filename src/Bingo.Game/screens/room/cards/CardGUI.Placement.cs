/*
 * Places and scales a card from fixed tables, chosen by bingo type, so that one to four cards fit
 * on the screen together.
 */
namespace Bingo.Game;

// Where the cards stand. Positions are by number of cards and then by card; all cards of an arrangement share one zoom.
public sealed partial class CardGUI
{
    private static readonly Vector2[][] cardPositions75 =
    [
        [new(-80, -30)],
        [new(-256, 0), new(122, 0)],
        [new(-256, 128), new(122, 128), new(-80, -204)],
        [new(-256, 128), new(85, 128), new(-256, -204), new(85, -204)],
    ];

    private static readonly Vector2[][] cardPositions90 =
    [
        [new(-80, -30)],
        [new(-65, 90), new(-65, -205)],
        [new(-65, 175), new(-65, -45), new(-65, -264)],
        [new(-298, 105), new(-298, -205), new(124, 105), new(124, -205)],
    ];

    private static readonly Vector2[][] cardPositionsFast60 =
    [
        [new(-80, -30)],
        [new(-256, 0), new(122, 0)],
        [new(-256, 110), new(122, 110), new(-80, -216)],
        [new(-256, 110), new(77, 110), new(-256, -216), new(77, -216)],
    ];

    /// <summary>
    /// Width and height are scaled separately, so crowded arrangements squash the cards rather than
    /// only shrink them.
    /// </summary>
    private static readonly Vector2[] cardZoom75 = [new(1.3f), new(1), new(0.9f, 0.7f), new(0.9f, 0.7f)];
    private static readonly Vector2[] cardZoom90 = [new(1.1f), new(1), new(1, 0.78f), new(0.61f, 0.9f)];
    private static readonly Vector2[] cardZoomFast60 = [new(1.4f), new(1.1f), new(1, 0.8f), new(1, 0.8f)];

    /// <summary>
    /// Takes numCards from 1 to 4, with numcard counted from 0 and below it; anything else runs off
    /// the tables. Card 2 of 3 in the default type stands at (-80, -204) with zoom (0.9, 0.7). A
    /// type without its own case uses the 75 tables.
    /// </summary>
    private void PositionAndZoomCard(BingoType type, int numCards)
    {
        var (positions, zooms) = type switch
        {
            BingoType.Bingo90 => (cardPositions90, cardZoom90),
            BingoType.BingoFast60 => (cardPositionsFast60, cardZoomFast60),
            _ => (cardPositions75, cardZoom75),
        };
        (Position, Scale) = (positions[numCards - 1][numcard], zooms[numCards - 1]);
    }
}
