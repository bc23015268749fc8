/*
 * Lays out a button that shows the player's picture, name, progress and level, and leaves the rest
 * to its owner, which passes in the click action and calls Show whenever a value changes.
 */
namespace Bingo.Game;

/// <summary>The lobby's top-left button, named "Profile": the player's picture, name, progress and level.</summary>
public sealed class ProfileHeader : PlainButton
{
    private readonly Portrait playerImage = new(66);
    private readonly Label playerNameText = Kit.Value(Fonts.Display(22).Left.Truncated).Named("Name");
    private readonly ProgressBar _xp = new(124, 16);
    private readonly LevelStar playerLevelText = new(50);

    public ProfileHeader(Action clicked) : base(clicked, Kit.Glass().Sized(272, 76).Rounded(Metrics.Pill))
    {
        this.Named("Profile").Rounded(Metrics.Pill).Docked(Edge.TopLeft, 14, -14);
        Content.Add(
            playerImage.Docked(Edge.Left, 5),
            playerNameText.Sized(130, 30).Docked(Edge.Left, 82, 13),
            _xp.Docked(Edge.Left, 82, -15),
            playerLevelText.Docked(Edge.Right, -10));
    }

    /// <summary>
    /// Nothing here watches the player, so a change shows only after another call. Progress is a
    /// fraction: 50 of 200 points arrives as 0.25.
    /// </summary>
    public void Show(Picture picture, string name, int level, float progress) =>
        (playerImage.Image.Picture, playerNameText.Text, playerLevelText.Level, _xp.Value) = (picture, name, level, progress);
}
