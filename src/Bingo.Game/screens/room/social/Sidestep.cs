namespace Bingo.Game;

/// <summary>A layer that slides left while an open side panel would cover what it holds.</summary>
public sealed class Sidestep : Node
{
    private const float UnitsPerSecond = 700;
    private const float Clearance = 6;

    private readonly SocialChatGUI _social;
    private readonly IReadOnlyList<Node> _keptInSight;

    /// <param name="keptInSight">Its first children, placed from its centre. Any that are added later just move along.</param>
    public Sidestep(SocialChatGUI social, params IReadOnlyList<Node> keptInSight)
    {
        (_social, _keptInSight) = (social, keptInSight);
        this.Filling().Add(keptInSight);
    }

    protected override void OnFrame()
    {
        if (_social.CoveredWidth == 0 && Position.X == 0)
            return;
        var shown = _keptInSight.Where(node => node.Active).ToList();
        var step = UnitsPerSecond * Time.UnscaledDelta;
        this.At(shown.Count == 0 ? 0 : Math.Clamp(ShiftFor(shown), Position.X - step, Position.X + step), 0);
    }

    private float ShiftFor(List<Node> shown)
    {
        var right = shown.Max(node => node.Position.X + (node.Width * node.Scale.X / 2));
        return Math.Min(0, (Width / 2) - _social.CoveredWidth - Clearance - right);
    }
}
