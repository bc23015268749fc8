using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

// The server's game as last reported, passed on to the room's receivers and paid out through the room controller.
public partial class MultiplayerController
{
    /// <summary>Prizes are multiples of a card count, and must not overflow whatever the server says.</summary>
    private const int MostCards = 1_000_000;

    public GameState _GameState { get; private set; }
    public GameWinners _GameWinners { get; private set; } = new();
    public int gameNum => _game.Number;
    public int gameTotalCards { get; private set; }
    public int jackpotTotalCards { get; private set; } = OnlineRules.StartingJackpotCards;
    public int secondsLeft { get; private set; }
    public int ballsLeft { get; private set; }

    /// <summary>The balls still in the drum.</summary>
    public List<int> BallsOnHype { get; private set; } = [];

    public List<int> BallsCalled { get; private set; } = [];

    private GameLedger _game = new(0);

    /// <summary>Names the current game. The player's cards are kept under it.</summary>
    public string GetGameNum() => FormattableString.Invariant($"{roomProperties?.roomName}{gameNum}-");

    /// <summary>Whether a bingo now would also win the jackpot.</summary>
    public bool IsJackpot() => BallsCalled.Count <= roomProperties?.calloutsjackpot;

    internal void OnNewGameNum(int number)
    {
        if (number == _game.Number)
            return;
        // The player never learned how that game ended: what its cards cost goes back.
        var losesCards = WantsRoom && _game is { HasCards: true, HasEnded: false };
        if (losesCards)
            RoomController.Instance.RefundUnfinishedGame();

        if (_GameState is not (GameState.Waiting or GameState.EndGame))
        {
            if (_GameState != GameState.JoiningRoom)
                AbandonGame();
            Hub?.BroadcastGameState(GameState.WaitingNextGame);
        }
        else if (_GameState == GameState.Waiting && losesCards)
        {
            // Out of step on purpose: the new game's countdown is then announced, and the player can buy again.
            _GameState = GameState.WaitingNextGame;
            Hub?.BroadcastGameState(GameState.WaitingNextGame);
        }
        // The winners of another game pay nothing in this one, also to a player who comes back in the middle of it.
        _GameWinners = new GameWinners();
        _game = new GameLedger(number);
    }

    internal void OnNewGameState(GameState state, string playerId)
    {
        Log.Info($"{UtcStamp} [MultiplayerController] OnNewGameState {state} {_GameState}");
        // A claim's state comes once for every claimant.
        if (state == _GameState && state is not (GameState.Line or GameState.DoubleLine or GameState.Bingo))
            return;
        // Joining, or back from a lost connection after the countdown it missed: this draw is not the player's.
        if (_GameState is GameState.JoiningRoom or GameState.EndGame && state is >= GameState.ToLine and <= GameState.Bingo)
            Hub?.BroadcastGameState(GameState.WaitingNextGame);
        _GameState = state;
        Enter(state, playersInRoom.GetValueOrDefault(playerId));
        Hub?.BroadcastGameState(state, playerId);
    }

    /// <summary>
    /// The cards that a pattern's prize is paid on: as the server paid it to those who stayed, else the game's cards now.
    /// A player who was away when play moved past the pattern is paid the same, whatever was bought since.
    /// </summary>
    public int CardsPaidOn(GameCallType pattern) => _game.PaidCards(pattern) ?? gameTotalCards;

    internal void OnPaidCards(GameCallType pattern, int cards) => _game.SetPaidCards(pattern, Math.Clamp(cards, 0, MostCards));

    internal void OnJackpotCardsUpdate(int cards) => jackpotTotalCards = Math.Clamp(cards, 0, MostCards);

    internal void OnNumCardsUpdate(int cards)
    {
        gameTotalCards = Math.Clamp(cards, 0, MostCards);
        BroadcastPlayersCards();
    }

    internal void OnGameWinnerLine(List<string> winners) => _GameWinners.line = winners;

    internal void OnGameWinnerDouble(List<string> winners) => _GameWinners.doubleline = winners;

    internal void OnGameWinnerBingo(List<string> winners) => _GameWinners.bingo = winners;

    internal void OnGameWinnerJackopt(List<string> winners) => _GameWinners.jackpot = winners;

    internal void OnSecondsLeft(int seconds)
    {
        secondsLeft = seconds;
        Hub?.BroadcastGameInfo(CurrentGameInfo.BuildSecondsLeft(seconds));
    }

    internal void OnNextBall(int left, int[] ballsOnHype, int[] ballsCalled)
    {
        // The screens show the newest ball and look each one up on the board.
        if (ballsCalled.Length == 0 || ballsCalled.Any(ball => ball < 1 || ball > numBalls))
            throw new JsonException("The called balls are not balls of this room.");
        (ballsLeft, BallsOnHype, BallsCalled) = (left, [.. ballsOnHype], [.. ballsCalled]);
        Hub?.BroadcastBallCallOut(BallsCalled);
        Hub?.BroadcastGameInfo(IsJackpot()
            ? CurrentGameInfo.BuildBallsLeftJackpot(roomProperties!.calloutsjackpot - BallsCalled.Count)
            : CurrentGameInfo.BuildBallsLeft(left));
    }

    private void ResetMirror()
    {
        _GameState = GameState.JoiningRoom;
        _GameWinners = new GameWinners();
        _game = new GameLedger(0);
        (gameTotalCards, secondsLeft, ballsLeft) = (0, 0, 0);
        jackpotTotalCards = OnlineRules.StartingJackpotCards;
        (BallsOnHype, BallsCalled) = ([], []);
    }

    /// <summary>
    /// The server has replaced the game in progress. What was earned stands, and its winners pay nothing in the next.
    /// </summary>
    private void AbandonGame()
    {
        RoomController.Instance.FinishGame();
        Hub?.BroadcastGameState(GameState.EndGame);
        _GameWinners = new GameWinners();
    }

    /// <summary>
    /// A pattern is paid when the server has moved on from it, from the winners that it sent before: by the first such state
    /// that the player sees, so also by one that comes after a lost connection.
    /// </summary>
    private void Enter(GameState state, PlayerInRoom? claimant)
    {
        foreach (var pattern in _game.PayUpTo(state))
            Pay(pattern);
        switch (state)
        {
            case GameState.Waiting:
                (gameTotalCards, secondsLeft, ballsLeft) = (0, OnlineRules.CountdownSeconds, roomProperties!.callouts);
                (BallsOnHype, BallsCalled) = ([.. Enumerable.Range(1, numBalls)], []);
                break;
            case GameState.ToLine:
                _GameWinners = new GameWinners();
                ResetRankingPlayers();
                break;
            case GameState.Line:
                claimant?.lines += 1;
                break;
            case GameState.DoubleLine:
                claimant?.doubles += 1;
                break;
            case GameState.Bingo:
                claimant?.bingos += 1;
                break;
            case GameState.ToDoubleLine or GameState.ToBingo:
                ResetRankingPlayers();
                break;
        }
    }

    /// <summary>Paying the bingos ends the game.</summary>
    private static void Pay(GameState pattern)
    {
        var rooms = RoomController.Instance;
        switch (pattern)
        {
            case GameState.Line:
                rooms.RewardPlayerLines();
                break;
            case GameState.DoubleLine:
                rooms.RewardPlayerDoubleLines();
                break;
            default:
                rooms.RewardPlayerBingos();
                break;
        }
    }
}
