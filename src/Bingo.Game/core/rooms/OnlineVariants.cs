/*
 * Gives each of three server-run games its ball count and the BingoType its cards are dealt as;
 * joining, claims and chat are inherited from OnlineBingoRoom.
 */
namespace Bingo.Game;

/// <summary>The 75-ball room on the game server.</summary>
public sealed class OnlineBingoRoom75 : OnlineBingoRoom<OnlineBingoRoom75>
{
    public const int N_BALLS = 75;

    /// <summary>
    /// InitRoom hands this to MultiplayerController, which fills the drum with 1 to 75 and throws a
    /// JsonException if a called ball is 76. It must therefore match the server's game as well as
    /// the dealt cards.
    /// </summary>
    public override int GetNumBalls() => N_BALLS;

    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.Bingo75, ncards, noRepitNumbers, isTutorial);
}

/// <summary>The 90-ball room on the game server.</summary>
public sealed class OnlineBingoRoom90 : OnlineBingoRoom<OnlineBingoRoom90>
{
    public const int N_BALLS = 90;

    public override int GetNumBalls() => N_BALLS;

    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.Bingo90, ncards, noRepitNumbers, isTutorial);
}

/// <summary>The fast 60-ball room on the game server.</summary>
public sealed class OnlineBingoRoomFast60 : OnlineBingoRoom<OnlineBingoRoomFast60>
{
    public const int N_BALLS = 60;

    public override int GetNumBalls() => N_BALLS;

    public override Card[] NewCards(int ncards, bool noRepitNumbers, bool isTutorial) =>
        CardDealer.Deal(BingoType.BingoFast60, ncards, noRepitNumbers, isTutorial);
}
