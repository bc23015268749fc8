/*
 * Builds the horoscope panel once, in the constructor, and keeps the controls that change later in
 * fields. Clicks on a sign go to OnDrasil and clicks on a day to the matching Show method; both
 * end in SetDrasilInfo, which calls MarkChoice here to repaint the highlights. The node itself
 * fills its parent and holds the panel, while the dock button is handed out for the lobby to
 * place.
 */
namespace Bingo.Game;

public sealed partial class DrasilGUI
{
    private const float ContentSpan = 880;

    private readonly Image signImage;
    private readonly Label dateText;
    private readonly Label sunsign;
    private readonly Label horoscope;
    private readonly GlossyButton[] dayButtons;
    private readonly Label tomorrowCoinsText;
    private readonly Box _priceTag;
    private readonly Box[] _signFrames;

    public DrasilGUI()
    {
        button = new DockButton("Icons/horoscope", "drasil.title", OpenPanelDrasil);
        // The frame starts clear and is six units larger than its picture, which leaves a rim that
        // MarkChoice can turn gold.
        _signFrames = [.. Enumerable.Range(0, UtilsBingo.SignCount).Select(sign =>
            new Box(Color.Clear).Sized(66).Rounded(16).Holding(new Image(SignPicture(sign)).Sized(60)))];
        // The click passes the sign counted from 0, but names and translation terms count from 1:
        // sign 0 is "drasil.1".
        var signs = _signFrames.Select((frame, sign) => new PlainButton(() => OnDrasil(sign), frame).Named($"drasil.{sign + 1}"));
        // The order must match DRASIL_YESTERDAY, DRASIL_TODAY and DRASIL_TOMORROW, because the
        // array is indexed by those constants.
        dayButtons =
        [
            DayButton("drasil.yesterday", ShowYestedayDrasil),
            DayButton("drasil.today", ShowTodayDrasil),
            DayButton("drasil.tomorrow", ShowTomorrowDrasil),
        ];
        dayButtons[DRASIL_TOMORROW].Add(Kit.Row(
            _priceTag = new Box(Palette.Ink) { BorderColor = Palette.Ink }.Rounded(Metrics.Pill).Filling(),
            Kit.Amount(Icons.Coin, tomorrowCoinsText = Kit.Value(Fonts.Display(20)).Named("Price")))
            .Padded(8, 3).Pinned(Edge.TopRight, -26, 0));

        var sky = new Box(Palette.Ink) { BottomColor = Palette.Button }.Sized(ContentSpan, 290).Rounded(22).Holding(
            new Node(
                new Box(Color.White.WithAlpha(0.12f)).Sized(176).Rounded(Metrics.Pill).At(0, 38)
                    .Holding(signImage = new Image().Sized(124)),
                sunsign = Kit.Value(Fonts.Display(36).In(Palette.Gold)).Named("Sign").Sized(230, 48).At(0, -80),
                dateText = Kit.Value(Fonts.Text(20)).Named("Date").At(0, -116)).Pinned(Edge.Left, 140),
            horoscope = Kit.Value(Fonts.Text(25).Wrapped.Left).Named("Horoscope").Filling(290, 18, 32, 18));

        var buttons_anim = new Motion(new Pose(new Vector2(0, -40), Alpha: 0), 0.4f);
        this.Filling().Add(panel = Kit.Dialog("drasil.title",
            Kit.Row(signs).Spaced(8),
            sky,
            Kit.Row(dayButtons).Padded(0, 6).With(buttons_anim))
            .Wide(ContentSpan + (2 * Sheet.Margin)).Dismissable(ClosePanelDrasilWithAnim));
        // Hiding the panel and returning the focus wait for the end of the closing motion.
        panel.Motion.MovedOut += ClosePanelDrasil;
    }

    public Popup panel { get; }

    /// <summary>Opens the panel. The lobby places it.</summary>
    public DockButton button { get; }

    private static Picture SignPicture(int sign) => Resources.Picture(Icons.OfSign(sign));

    private static GlossyButton DayButton(string term, Action clicked) =>
        new GlossyButton(clicked, Palette.Button).Named(term).Sized(240, Metrics.ButtonHeight)
            .Having(day => day.Face.Add(Kit.Label(term, Fonts.On(Palette.Plum, 26)).Named("Text").Filling(18, 0, 18, 0)));

    /// <summary>
    /// Takes the sign as an argument but the day from drasilDay, so that field must be set first.
    /// With sign 3 and day 2, the fourth frame turns gold and the third day button orange.
    /// </summary>
    private void MarkChoice(int chosenSign)
    {
        foreach (var (sign, frame) in _signFrames.Index())
            frame.Color = sign == chosenSign ? Palette.Gold : Color.Clear;
        foreach (var (day, dayButton) in dayButtons.Index())
            dayButton.Tone = day == drasilDay ? Palette.Orange : Palette.Button;
    }
}
