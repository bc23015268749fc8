namespace Bingo.Game;

/// <summary>The latest seven balls. Each drops in at the left and pushes the older ones along.</summary>
public sealed class BingoBallsSlider : Node, IRoomReceiver
{
    private const float DropSeconds = 0.3f;
    private const float DropHeight = 110;
    private const float Spacing = 100;
    private const float HidingLimit = 700;
    private const float HiddenScale = 0.01f;
    private const float NewestSwell = 1.13f;

    /// <summary>The balls that have landed, oldest first.</summary>
    private readonly List<BingoBall> ballCalledInstances = [];

    /// <summary>Its origin is the newest ball's place.</summary>
    private readonly Node _track;
    private BingoType bingoType;
    private int nBallsCalled;

    public BingoBallsSlider() =>
        this.Sized(730, 92).Docked(Edge.Top, -140, -8).Add(Widget.Pane(Metrics.Pill), _track = new Node().At(-3 * Spacing, 0));

    public void OnRoomProperties(RoomProperties roomProperties) => bingoType = roomProperties.type;

    public void OnGameState(GameState gameState, string? playerId)
    {
        if (gameState is GameState.WaitingNextGame or GameState.Waiting)
            Init();
    }

    /// <summary>A hidden row catches up with the first ball after it is shown.</summary>
    public void OnBallCallOut(List<int> numbersCalled)
    {
        if (!IsShown)
            return;
        for (var position = nBallsCalled; position < numbersCalled.Count; position++)
        {
            nBallsCalled = numbersCalled.Count;
            NewBallToSlider(numbersCalled[position], position);
        }
    }

    private void Init()
    {
        nBallsCalled = 0;
        StopRoutines();
        _track.DestroyChildren();
        ballCalledInstances.Clear();
    }

    private void NewBallToSlider(int number, int position)
    {
        var ball = new BingoBall { Pose = Pose.Rest with { Scale = NewestSwell } };
        ball.SetNumber(number, bingoType, position);
        _track.Add(ball);
        Run(AnimeBall(ball));
    }

    // Drops end in the order they began, so a batch of balls joins the row oldest first.
    private IEnumerable<Wait> AnimeBall(BingoBall ball)
    {
        yield return Wait.For(Tween.Over(DropSeconds, t =>
        {
            ball.Scaled(t).At(0, DropHeight * (1 - t));
            foreach (var (index, older) in ballCalledInstances.Index())
            {
                if (t >= 1 || older.Scale.X >= HiddenScale)
                    PushAlong(older, Spacing * (nBallsCalled - 1 - index), t);
            }
        }));
        ballCalledInstances.Add(ball);
    }

    private static void PushAlong(BingoBall ball, float target, float t)
    {
        var previous = target - Spacing;
        if (target < HidingLimit)
            ball.Scaled(1).At(float.Lerp(previous, target, t), 0);
        else
            ball.Scaled(1 - t).At(previous, DropHeight * t);
        ball.Pose = Pose.Rest with { Scale = previous > 0 ? 1 : float.Lerp(NewestSwell, 1, t) };
    }
}
