namespace Bingo.Game;

// Countdown, draw, the three phases and the end of a game that runs on this device.
public abstract partial class BingoRoom<T>
{
    private const int OfflineCountdown = 5;
    private const int OnlineCountdown = Wire.OnlineRules.CountdownSeconds;
    private const int TutorialBalls = 15;
    private const float ShortestBallPeriod = 0.25f;
    private const double PauseAfterLastBall = 2;
    private const double PauseBetweenGames = 5;

    /// <summary>The tutorial's balls: a line and then a double line on each variant's tutorial card.</summary>
    private readonly int[] tutorial = [65, 16, 5, 41, 51, 1, 7, 55, 23, 50, 36, 57, 48, 52, 2, 3];

    /// <summary>The drum: the balls not drawn yet.</summary>
    private readonly List<int> BallsOnHype = [];
    private readonly List<int> BallsCalled = [];
    private int secondsLeft;
    private int ballsLeft;

    /// <summary>False while the tutorial waits for the player to daub or claim. Nobody else's move ends the wait.</summary>
    private bool TutorialContinue = true;

    protected virtual void StartNewGame()
    {
        if (_GameWinners.jackpot.Count > 0)
            numCardsFromLastJackpot = JackpotBaseCards;
        _GameWinners = new GameWinners();
        InitGameInfo();
        InitBalls();
        SetGameState(GameState.Waiting);
    }

    /// <summary>Counts down to the draw, unless that is under way or over.</summary>
    protected void StartCountdown()
    {
        if (_GameState == GameState.Waiting && !IsScheduled(WaitToStartLoop))
            Repeat(1, 1, WaitToStartLoop);
    }

    private void InitGameInfo()
    {
        numCards = 0;
        secondsLeft = roomProperties.online && PlayerController.online && !IsTutorial ? OnlineCountdown : OfflineCountdown;
        ballsLeft = IsTutorial ? TutorialBalls : Math.Clamp(roomProperties.callouts, 0, GetNumBalls());
    }

    private void InitBalls()
    {
        BallsOnHype.Clear();
        BallsOnHype.AddRange(Enumerable.Range(1, GetNumBalls()));
        BallsCalled.Clear();
    }

    private void WaitToStartLoop()
    {
        if (--secondsLeft >= 0)
        {
            roomBroadcaster.BroadcastGameInfo(CurrentGameInfo.BuildSecondsLeft(secondsLeft));
            return;
        }
        Cancel(WaitToStartLoop);
        ToLine();
    }

    private void ToLine() => StartPhase(GameState.ToLine);

    private void ToDoubleLine()
    {
        RoomController.Instance.RewardPlayerLines();
        StartPhase(GameState.ToDoubleLine);
    }

    private void ToBingo()
    {
        RoomController.Instance.RewardPlayerDoubleLines();
        StartPhase(GameState.ToBingo);
    }

    protected virtual void EndGame()
    {
        // A claim made after the balls ran out has no next phase to pay it.
        if (_GameState == GameState.Line)
            RoomController.Instance.RewardPlayerLines();
        else if (_GameState == GameState.DoubleLine)
            RoomController.Instance.RewardPlayerDoubleLines();
        RoomController.Instance.RewardPlayerBingos();
        CancelAll();
        if (!IsTutorial)
            After(PauseBetweenGames, StartNewGame);
        SetGameState(GameState.EndGame);
    }

    private void StartPhase(GameState phase)
    {
        var adjustment = roomProperties.online ? 0 : SpeedAdjustment(phase);
        var period = Math.Max(roomProperties.timeCallouts + adjustment, ShortestBallPeriod);
        Repeat(period, period, BallsCallOutLoop);
        // A claim that the player let pass cannot be made in the new phase, so only a daub still due keeps it waiting.
        if (IsTutorial)
            TutorialContinue = !TutorialOwesDaub();
        SetGameState(phase);
        ResetRankingPlayers();
    }

    /// <summary>The seconds that the player's speed setting adds to the ball period of an offline room.</summary>
    private static float SpeedAdjustment(GameState phase) => PlayerController.Instance.Player.offlineVelocity switch
    {
        0 => phase == GameState.ToDoubleLine ? 3 : 2,
        1 => phase == GameState.ToDoubleLine ? 1.5f : 1,
        3 => -1,
        4 => -2,
        _ => 0,
    };

    private void BallsCallOutLoop()
    {
        if (ballsLeft == 0)
        {
            After(PauseAfterLastBall, EndGame);
            return;
        }
        if (IsTutorial && !TutorialContinue)
        {
            // Only the player ends the wait, so one that leaves them nothing to do would hold the draw for good: a
            // booster may mark the number that it waits for.
            if (TutorialOwesMove())
                return;
            TutorialContinue = true;
        }

        ballsLeft--;
        var ball = NextBall();
        BallsCalled.Add(ball);
        if (IsTutorial && TutorialNeedsPlayer(ball))
            TutorialContinue = false;
        roomBroadcaster.BroadcastBallCallOut(BallsCalled);

        var jackpotBalls = roomProperties.calloutsjackpot - BallsCalled.Count;
        roomBroadcaster.BroadcastGameInfo(jackpotBalls < 0 || IsTutorial
            ? CurrentGameInfo.BuildBallsLeft(ballsLeft)
            : CurrentGameInfo.BuildBallsLeftJackpot(jackpotBalls));
    }

    /// <summary>Takes a ball out of the drum. The tutorial skips those of its balls that this drum lacks.</summary>
    private int NextBall()
    {
        foreach (var ball in IsTutorial ? tutorial : [])
        {
            if (BallsOnHype.Remove(ball))
                return ball;
        }
        return BallsOnHype.TakeAny();
    }

    /// <summary>The tutorial's wait is for the player: the daubs and claims of the bots leave it as it is.</summary>
    private void ContinueTutorialAfter(string playerId)
    {
        if (IsLocal(playerId))
            TutorialContinue = true;
    }

    private bool TutorialNeedsPlayer(int newestBall) =>
        TutorialCard() is { } card && (card.hasNumber(newestBall) || OwesClaim(card));

    /// <summary>Whether the player has a daub or a claim still to make.</summary>
    private bool TutorialOwesMove() => TutorialCard() is { } card && (OwesDaub(card) || OwesClaim(card));

    /// <summary>Whether the player's card holds a called number that is not daubed yet.</summary>
    private bool TutorialOwesDaub() => TutorialCard() is { } card && OwesDaub(card);

    private bool OwesDaub(Card card) =>
        Enumerable.Range(0, card.lenght).Any(cell => card.Cell2Daub(cell) == 1 && BallsCalled.Contains(card.numbers[cell]));

    private bool OwesClaim(Card card) =>
        (_GameState == GameState.ToLine && card.CheckFor(GameCallType.Line, BallsCalled))
        || (_GameState == GameState.ToDoubleLine && card.CheckFor(GameCallType.DoubleLine, BallsCalled));

    private Card? TutorialCard() => GetCard(PlayerController.Instance.GetPlayerId(), 0);
}
