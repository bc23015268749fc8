namespace Bingo.Server;

/// <summary>
/// One pending step on the game clock, run under the hall's gate. Setting it replaces the step before, and a clock that jumps
/// runs just the one step.
/// </summary>
internal sealed class Alarm(Hall hall)
{
    private ITimer? _timer;
    private int _turn;

    public void Set(double seconds, Action step)
    {
        Cancel();
        var turn = _turn;
        _timer = hall.Options.Clock.CreateTimer(
            _ => Ring(turn, step), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
    }

    public void Cancel()
    {
        _turn++;
        _timer?.Dispose();
    }

    private void Ring(int turn, Action step)
    {
        lock (hall.Gate)
        {
            // The timer may have fired while a claim that replaces it held the gate.
            if (turn == _turn)
                step();
        }
    }
}
