/*
 * Shows the logo, an empty progress bar and the client version, and sets the frame rate to 30 with
 * running in the background allowed.
 */
namespace Bingo.Game;

/// <summary>The first scene.</summary>
public sealed partial class Loading : Node
{
    public Loading() => this.Filling().Add(
        new Backdrop(),
        new Logo(560).At(0, 120),
        new ProgressBar(460, 24).At(0, -130),
        new Label(FormattableString.Invariant($"v{Build.ClientVersion:0.00}"), Fonts.Text(18)).Docked(Edge.BottomRight, -16, 12));

    protected override void OnCreate() => (App.Current.RunsInBackground, App.Current.TargetFrameRate) = (true, 30);
}
