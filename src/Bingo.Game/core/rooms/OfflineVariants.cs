/*
 * Gives each of three offline games its ball count and the BingoType its cards are dealt as; the
 * play itself is inherited from OfflineBingoRoom, which takes each room as its own type argument.
 */
namespace Bingo.Game;

/// <summary>The 75-ball room against bots.</summary>
public sealed class OfflineBingoRoom75 : OfflineBingoRoom<OfflineBingoRoom75>
{
    public const int N_BALLS = 75;

    public override int GetNumBalls() => N_BALLS;

    /// <summary>
    /// Passes the caller's arguments on unchanged and adds only the card type. Nothing here
    /// compares that type with N_BALLS, so the two must be changed together.
    /// </summary>
    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.Bingo75, ncards, noRepitNumbers, isTutorial);
}

/// <summary>The 90-ball room against bots.</summary>
public sealed class OfflineBingoRoom90 : OfflineBingoRoom<OfflineBingoRoom90>
{
    public const int N_BALLS = 90;

    public override int GetNumBalls() => N_BALLS;

    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.Bingo90, ncards, noRepitNumbers, isTutorial);
}

/// <summary>The fast 60-ball room against bots.</summary>
public sealed class OfflineBingoRoomFast60 : OfflineBingoRoom<OfflineBingoRoomFast60>
{
    public const int N_BALLS = 60;

    public override int GetNumBalls() => N_BALLS;

    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.BingoFast60, ncards, noRepitNumbers, isTutorial);
}
