/*
 * Builds the nodes that the rest of BoostersGUI drives: a round button inside a gauge, sparkles, a
 * no-energy tag and a tutorial bubble. The extras start hidden and the button starts disabled;
 * Init and the gauge routines bring them out as play goes on. The main button and the one in the
 * tutorial both lead to OnBoostersButton, which ignores a press unless the gauge is full.
 */
namespace Bingo.Game;

public sealed partial class BoostersGUI
{
    private const float Diameter = 128;

    /// <summary>
    /// ReplaceButtonImage indexes this by sprite number, so a type's position here must equal its
    /// enum value. A gap in the values of BoosterType would shift the later pictures.
    /// </summary>
    private readonly Picture?[] sprites =
        [.. Enum.GetValues<BoosterType>().Select(type => Resources.Picture(PictureOf((int)type)))];
    private readonly Button button;
    private readonly Node noEnergyText;
    private readonly Node tutorial;
    private readonly Button buttonTutorial;
    private readonly Ring _gauge;
    private readonly Particles _sparkles;
    private readonly Image _picture = new Image().Sized(92);
    /// <summary>
    /// The offer appears in two places, the button and the tutorial, so ReplaceButtonImage sets
    /// this picture together with the one above.
    /// </summary>
    private readonly Image _tutorialPicture = new Image().Sized(72);

    public BoostersGUI() => this.Sized(Diameter).Rounded(Metrics.Pill).Docked(Edge.BottomRight, -Widget.ColumnMargin, 124).Add(
        Widget.Pane(Metrics.Pill),
        _gauge = new Ring().Filling(9),
        button = new Medal(OnBoostersButton, _picture) { Interactable = false }
            .Named("Booster").Sized(Diameter).Rounded(Metrics.Pill),
        _sparkles = new Particles(Bursts.magicEffect with { Count = 4, Size = 18, Speed = 125, Life = 0.8f }).Hidden(),
        noEnergyText = Kit.Tag("booster.noenergy", Palette.Danger, Diameter + 8, 34).Pinned(Edge.Bottom, 0, 12).Hidden(),
        tutorial = Kit.Column(
            new Box(Palette.Cream) { BorderColor = Palette.Gold, BorderWidth = 4, Shadow = 4 }
                .Rounded(Metrics.PanelRadius).Filling(),
            Kit.Label("booster.tutorial", Fonts.Body.Wrapped).Sized(Widget.ColumnWidth - 36, 0),
            buttonTutorial = new PlainButton(OnBoostersButton, _tutorialPicture).Named("BoosterTutorial").Rounded(Metrics.Pill))
            .Spaced(10).Padded(18, 18).Docked(Edge.BottomRight, 0, Diameter + Metrics.Gap).Cached().Hidden());

    /// <summary>How full the gauge looks, from 0 to 1.</summary>
    public float Fill => _gauge.Value;

    public static string PictureOf(int sprite) => $"Boosters/booster{sprite}";

    /// <summary>It keeps its colours while it cannot be pressed, since it shows what the player is daubing for.</summary>
    private sealed class Medal(Action clicked, Node picture) : PlainButton(clicked, picture)
    {
        /// <summary>
        /// The base look is applied first, so that the smaller scale set here holds for a disabled
        /// button. An enabled one keeps the base look as it is.
        /// </summary>
        protected override void OnLookChanged()
        {
            base.OnLookChanged();
            if (!Interactable)
                Content.Pose = Pose.Rest with { Scale = 0.92f };
        }
    }

    private sealed class Ring : Node
    {
        private const float Thickness = 10;

        public float Value { get; set => Set(ref field, value); }

        /// <summary>
        /// The stroke is centred on the edge of the bounds, so half its thickness, 5, falls outside
        /// them and has to be counted as ink.
        /// </summary>
        protected override Rect? InkWithin(Rect bounds) => bounds.Grown(Thickness / 2);

        protected override void Paint(Painter painter, Rect bounds)
        {
            // The faint full circle is the track, and the gold arc covers the filled share of it:
            // a Value of 0.25 paints a quarter. At 0 no gold is painted.
            painter.Arc(bounds, 0, 1, Color.White.WithAlpha(0.1f), Thickness);
            if (Value > 0)
                painter.Arc(bounds, 0, Value, Palette.Gold, Thickness);
        }
    }
}
