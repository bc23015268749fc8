/*
 * Shows the seconds before a game as coloured discs, one at a time. The discs are created once,
 * and texts keeps their labels, with each disc reached as the label's parent. Open shows the empty
 * panel, and ShowSeconds then swaps the disc at each count.
 */
namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>The countdown over the cards: a disc that springs up for each second.</summary>
    private sealed class GameWaitGUI
    {
        private const float Diameter = 220;

        public readonly Node panel;

        /// <summary>By the seconds to go; the last also serves every higher value.</summary>
        private readonly Label[] texts =
        [
            Disc(Localization.Translate("countdown.go"), Palette.Go, 76),
            Disc(Localization.Translate("countdown.ready"), Palette.Orange, 54),
            Disc("2", Palette.Danger, 128),
            Disc("3", Palette.Violet, 128),
            Disc("4", Palette.Teal, 128),
        ];

        /// <summary>
        /// Adds the discs, not the labels, to the panel. Parent is never null here because Disc
        /// puts each label into a box before returning it.
        /// </summary>
        public GameWaitGUI() =>
            panel = new Node(texts.Select(text => text.Parent!)).Named("Countdown").At(Widget.TableX, -30).Hidden();

        /// <summary>Shows the panel, empty until the room counts.</summary>
        public void Open()
        {
            Array.ForEach(texts, text => text.Parent!.Active = false);
            panel.Active = true;
        }

        /// <summary>
        /// Clears all discs first, so the one of the previous second does not stay beneath. A
        /// negative number leaves the panel empty.
        /// </summary>
        public void ShowSeconds(int seconds)
        {
            Array.ForEach(texts, text => text.Parent!.Active = false);
            if (seconds < 0)
                return;
            // The last disc stands for 4 and more, so its text is rewritten each time: 7 shows "7"
            // on it, and a later 4 must turn it back to "4". Lower values keep their fixed texts.
            if (seconds >= texts.Length - 1)
                texts[^1].Text = Kit.Digits(seconds);
            texts[Math.Min(seconds, texts.Length - 1)].Parent!.Get<Motion>()!.MoveIn();
        }

        private static Label Disc(string text, Color tone, float fontSize)
        {
            // Returns the label so that its text can be changed later. It is 44 narrower than the
            // disc to keep the text clear of the border.
            var label = new Label(text, Fonts.On(tone, fontSize)).Sized(Diameter - 44, 0);
            var (top, bottom) = (tone.Lighter(0.25f), tone.Darker(0.1f));
            new Box(top) { BottomColor = bottom, BorderColor = Color.White, BorderWidth = 9, Shadow = 6 }
                .Sized(Diameter).Rounded(Metrics.Pill).Hidden().Cached()
                .With(new Motion(Pose.Rest with { Scale = 0.5f })).Add(label);
            return label;
        }
    }
}
