namespace Bingo.Game;

/// <summary>The small light beside "online" and "offline".</summary>
internal sealed class StatusDot : Box
{
    public StatusDot(Color color) : base(color) => this.Sized(14).Rounded(Metrics.Pill);
}
