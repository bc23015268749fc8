namespace Bingo.Game;

/// <summary>A hook on the program's second frame. No desktop needs anything done there, so it is empty on purpose.</summary>
public sealed class Startup : Component
{
    protected override void OnCreate() => Run(MacResolutionFix());

    private static IEnumerable<Wait> MacResolutionFix()
    {
        yield return Wait.Frame;
    }
}
