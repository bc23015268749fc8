/*
 * Plays a fixed table of slides one after another, with a progress bar across the whole run. Show
 * opens the sheet and starts the Play routine, which swaps the slide and waits for its share of
 * the bar. The sheet answers Completed after the last slide, or Skipped when the back key or the
 * button comes first.
 */
namespace Bingo.Game;

/// <summary>The game's own short spot: a few slides that end by themselves, unless the player skips them.</summary>
public sealed class AdSheet(Action<AdCompletion> ended) : StandInSheet<AdCompletion>("standin.ad", ended)
{
    private const float SecondsPerSlide = 2;
    private const float ScreenWidth = Metrics.DialogWidth - (2 * Sheet.Margin);

    /// <summary>
    /// The position of an entry picks its caption, standin.ad.slide.0 and so on, so a new or moved
    /// slide needs its term to match.
    /// </summary>
    private static readonly IReadOnlyList<(Color Sky, string[] Pictures)> Slides =
    [
        (Palette.Violet, [Icons.Ticket, "Logos/icon", Icons.Coin]),
        (Palette.Teal, [Icons.Key, "Chests/open", "Icons/collections"]),
        (Palette.Blue, ["Icons/chat", "Icons/friends", "Icons/leaderboard"]),
    ];

    private readonly Node _screen = new Node().Sized(ScreenWidth, 290);
    private readonly ProgressBar _progress = new(ScreenWidth, 16) { Track = Palette.Sand, Tone = Palette.Orange };

    public void Show()
    {
        Present(onBack: AdCompletion.Skipped, _screen, _progress, CancelButton("standin.ad.skip"));
        Run(Play());
    }

    private void ShowSlide(int index)
    {
        var (sky, pictures) = Slides[index];
        var entrance = new Motion(new Pose(new Vector2(0, -20), Scale: 0.6f, Alpha: 0), 0.45f);
        _screen.DestroyChildren();
        _screen.Add(
            new Box(sky.Mix(Palette.Ink, 0.45f)) { BottomColor = sky }.Rounded(Metrics.PanelRadius).Filling(),
            Kit.Row(pictures.Select((picture, place) => Kit.Icon(picture, place == 1 ? 170 : 104)))
                .Spaced(28).At(0, 34).With(entrance),
            Kit.Label($"standin.ad.slide.{index}", Fonts.On(sky, 32)).Sized(ScreenWidth - 40, 48).Docked(Edge.Bottom, 0, 22));
        entrance.MoveIn();
    }

    private IEnumerable<Wait> Play()
    {
        for (var index = 0; index < Slides.Count; index++)
        {
            ShowSlide(index);
            // With three slides, halfway through the second gives (1 + 0.5) / 3 = 0.5. The wait
            // must end before index rises, because the lambda reads the same variable.
            yield return Wait.For(Tween.Unscaled(SecondsPerSlide, t => _progress.Value = (index + t) / Slides.Count));
        }
        Answer(AdCompletion.Completed);
    }
}
