/*
 * Builds the row once: picture, description over progress, rewards, and at the right edge a shared
 * holder for the three state controls and the confetti. The constructor does not choose among
 * those three; Init does so through ShowOnly, so a row needs Init before it is fit to be seen.
 */
namespace Bingo.Game;

public sealed partial class ObjectiveGUI
{
    /// <summary>
    /// One shared description of the burst; each row plays it through its own Particles.
    /// </summary>
    private static readonly Burst Confetti =
        new() { Colors = [Palette.Gold, Palette.Go, Palette.Orange, Palette.Blue], Count = 22, Size = 12 };

    private readonly Label descriptionText, progressText, coinsText, ticketsText;
    private readonly Node coinsGameObject, ticketGameObject, _progress;
    /// <summary>
    /// The done mark is a Control like the two buttons, because it too must take the focus and hold
    /// navigation links once the reward is collected.
    /// </summary>
    private readonly Control doitButton, collectButton, doneImage;
    private readonly Image _picture;
    private readonly ProgressBar _bar;
    private readonly Particles _confetti;

    public ObjectiveGUI()
    {
        var amount = Fonts.Display(24).In(Palette.Ink);
        Add(
            Kit.Tile().Filling(),
            Kit.Disc(68).Docked(Edge.Left, 14).Holding(_picture = new Image().Sized(46)),
            Kit.Column(
                descriptionText = Kit.Value(Fonts.Display(24).In(Palette.Ink).Left).Named("Description").Sized(390, 32),
                _progress = Kit.Row(
                    _bar = new ProgressBar(280, 16) { Track = Palette.Sand.WithAlpha(0.5f) },
                    progressText = Kit.Value(Fonts.Caption.Left).Named("Progress").Sized(98, 24)).Spaced(12))
                .Spaced(2).Docked(Edge.Left, 98),
            Kit.Column(
                coinsGameObject = Kit.Amount(Icons.Coin, coinsText = Kit.Value(amount)).Named("Coins"),
                ticketGameObject = Kit.Amount(Icons.Ticket, ticketsText = Kit.Value(amount)).Named("Tickets"))
                .Spaced(2).Aligned(Align.Center, Align.Start).Docked(Edge.Left, 508),
            new Node(
                doitButton = Kit.Button("objectives.doit", OnDoIt, Palette.Blue).Sized(164, 56),
                collectButton = Kit.Button("objectives.collect", OnCollect).Sized(164, 56),
                doneImage = new Control().Named("Done").Sized(56).Rounded(Metrics.Pill).Holding(new Tick(56)),
                _confetti = new Particles(Confetti)).Pinned(Edge.Right, -98));
    }

    /// <summary>
    /// The Facebook types have no arm of their own and fall through to the friends picture, as
    /// would any type added later, without an error.
    /// </summary>
    private static string PictureOf(ActionType type) => type switch
    {
        ActionType.CallLines => "Icons/win-line",
        ActionType.CallDoubleLines => "Icons/win-doubleline",
        ActionType.CallBingos => "Icons/win-bingo",
        ActionType.CompleteCollections => "Icons/collections",
        ActionType.PlayGames => "Icons/clover",
        ActionType.ChatMessages or ActionType.PrivateChatMessages => "Icons/chat",
        _ => "Icons/friends",
    };
}
