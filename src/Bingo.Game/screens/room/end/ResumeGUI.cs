/*
 * Shows the result of a game in three columns, one for each pattern, with a line about the jackpot
 * beneath. ResumeGUI.ShowResume splits winners and rewards among three ResumeWinnersGUI columns.
 * Each column reduces its list of winning cards to different players and picks a layout by their
 * number: a message for none, one to four ResumeWinnerGUI slots, or a scrolling list. All layouts
 * are built up front and only switched on or off, so the summary can be filled again for another
 * game.
 */
namespace Bingo.Game;

/// <summary>The summary of a game: who won each pattern and for how much, and what became of the jackpot.</summary>
public sealed class ResumeGUI : Node
{
    private readonly ResumeWinnersGUI lineWinners = new(GameCallType.Line);
    private readonly ResumeWinnersGUI doubleWinners = new(GameCallType.DoubleLine);
    private readonly ResumeWinnersGUI bingoWinners = new(GameCallType.Bingo);
    private readonly Label jackpotNextRoundText = Kit.Value(Fonts.Heading);
    private readonly Node jackpotWin =
        Kit.Tag("resume.jackpot", Palette.Gold, 460, 56);
    /// <summary>
    /// Shown exactly when jackpotWin is not: the jackpot has either been won or is carried to the
    /// next round.
    /// </summary>
    private readonly Node jackpotNextRound;

    public ResumeGUI()
    {
        jackpotNextRound = Kit.Row(Kit.Label("resume.nextjackpot", Fonts.Body), Kit.Amount(Icons.Coin, jackpotNextRoundText));
        var winners = Kit.Row(lineWinners, doubleWinners, bingoWinners).Padded(0, 6);
        Add(new Sheet("resume.title", winners, jackpotWin, jackpotNextRound).Having(sheet => sheet.Body.Sized(900, 0)));
    }

    /// <summary>
    /// The rewards must hold an entry for the jackpot and for each of the three patterns, because
    /// the indexer throws on a missing key.
    /// </summary>
    public void ShowResume(GameWinners winners, Dictionary<GameCallType, int> rewards)
    {
        var jackpot = rewards[GameCallType.Jackpot];
        jackpotWin.Active = winners.jackpot.Count > 0;
        jackpotNextRound.Active = !jackpotWin.Active;
        jackpotNextRoundText.Text = Kit.Digits(jackpot);
        // A won jackpot is added to the bingo prize: 500 for the bingo and a jackpot of 2000 show
        // as 2500. This reads jackpotWin.Active, so it has to follow the line that sets it.
        bingoWinners.ShowResume(winners.bingo, rewards[GameCallType.Bingo] + (jackpotWin.Active ? jackpot : 0));
        doubleWinners.ShowResume(winners.doubleline, rewards[GameCallType.DoubleLine]);
        lineWinners.ShowResume(winners.line, rewards[GameCallType.Line]);
    }
}

/// <summary>The winners of one pattern: up to four with their pictures, more as a list of names.</summary>
public sealed class ResumeWinnersGUI : Box
{
    /// <summary>
    /// Must equal the number of arrays in Layouts. A count above the last layout but not above this
    /// limit would show neither pictures nor list.
    /// </summary>
    private const int MostWithPictures = 4;

    private readonly Label rewardText = Kit.Value(Fonts.Display(36).In(Palette.Ink)).Named("Reward");
    private readonly Label resumeWinnersMore = Kit.Value(Fonts.Text(16).In(Palette.Ink).Wrapped).FullWidth(14);
    private readonly Node _nobody = Kit.Label("resume.nobody", Fonts.Body.Wrapped.In(Palette.Muted)).FullWidth(14);
    private readonly Node _list;

    /// <summary>
    /// Each array is the layout for as many winners as it has slots. ShowResume matches on the
    /// length, so a slot added to or taken from an array changes when it appears.
    /// </summary>
    private readonly ResumeWinnerGUI[] resumeWinners1GUIs = [new(140, 240)];
    private readonly ResumeWinnerGUI[] resumeWinners2GUIs = [Slot(-64, 0, 104), Slot(64, 0, 104)];
    private readonly ResumeWinnerGUI[] resumeWinners3GUIs = [Slot(0, 60), Slot(-64, -56), Slot(64, -56)];
    private readonly ResumeWinnerGUI[] resumeWinners4GUIs = [Slot(-64, 60), Slot(64, 60), Slot(-64, -56), Slot(64, -56)];

    /// <summary>
    /// The slots, the list and the message for nobody lie on top of each other in one layer, and
    /// ShowResume decides which of them is visible.
    /// </summary>
    public ResumeWinnersGUI(GameCallType pattern) : base(Color.White)
    {
        LipColor = Palette.Sand;
        _list = new ScrollList(Kit.Column(resumeWinnersMore).FullWidth()).Filling();
        this.Named(pattern.ToString()).Sized(270, 340).Rounded(18).Add(
            Kit.Layer([.. Layouts.SelectMany(slots => slots), _list, _nobody]).Filling(0, 42, 0, 62),
            PatternTag.For(pattern, 220).Pinned(Edge.Top, 0, -8),
            Kit.Amount(Icons.Coin, rewardText).Docked(Edge.Bottom, 0, 8));
    }

    /// <summary>
    /// Used both to add the slots to the box and to fill them, so a layout listed here is covered
    /// in both places.
    /// </summary>
    private ResumeWinnerGUI[][] Layouts => [resumeWinners1GUIs, resumeWinners2GUIs, resumeWinners3GUIs, resumeWinners4GUIs];

    /// <param name="claims">A player's id for every winning card.</param>
    /// <param name="reward">The whole prize, which the cards share.</param>
    public void ShowResume(List<string> claims, int reward)
    {
        var winners = CountDifferentWinners(claims);
        // The divisor counts cards, not players, and appears only if different players share. With
        // 900 for the claims A, A, B it reads 900/3, while for A, A it is plain 900, because one
        // player takes it all.
        rewardText.Text = Kit.Digits(reward) + (winners.Count > 1 ? $"/{Kit.Digits(claims.Count)}" : "");
        _nobody.Active = winners.Count == 0;
        _list.Active = winners.Count > MostWithPictures;
        if (_list.Active)
            resumeWinnersMore.Text = BuildMoreWinners(winners);
        foreach (var slots in Layouts)
        {
            foreach (var (i, slot) in slots.Index())
            {
                // Goes through every slot each time, so a layout left from an earlier game is
                // hidden. Three winners light only the array of three; none, or five and more,
                // light no slot at all.
                slot.Active = slots.Length == winners.Count;
                if (slot.Active)
                    slot.SetWinner(winners[i].Key, winners[i].Value);
            }
        }
    }

    /// <summary>
    /// The width of 122 suits columns placed at -64 and 64: they are 128 apart, which leaves a gap
    /// of 6 between neighbours.
    /// </summary>
    private static ResumeWinnerGUI Slot(float x, float y, float portrait = 78) => new ResumeWinnerGUI(portrait, 122).At(x, y);

    /// <summary>
    /// Leaves out null and empty ids, then counts the cards of each player: "a", "b", "a", ""
    /// become a with 2 and b with 1.
    /// </summary>
    private static List<KeyValuePair<string, int>> CountDifferentWinners(List<string> claims) =>
        [.. claims.Where(id => !string.IsNullOrEmpty(id)).CountBy(id => id)];

    /// <summary>
    /// Puts a blank line between names and adds the count only for several cards, as in "Name x2".
    /// </summary>
    private static string BuildMoreWinners(List<KeyValuePair<string, int>> winners) =>
        string.Join("\n\n", winners.Select(winner =>
            InfoController.Instance.GetPlayerName(winner.Key) + (winner.Value > 1 ? $" x{Kit.Digits(winner.Value)}" : "")));
}

/// <summary>One winner's picture and name, with the number of winning cards if there were several.</summary>
public sealed class ResumeWinnerGUI : Stack
{
    private readonly Portrait playerImage;
    private readonly Label playerNameText;
    private readonly Badge multiplayerText = new(size: 38);

    /// <summary>
    /// The name scales with the portrait but not below 19: a portrait of 140 gives 28, and one of
    /// 78 would give 15.6 and gets 19.
    /// </summary>
    public ResumeWinnerGUI(float portrait, float width) : base(Axes.Vertical) => Spaced(2).Add(
        playerImage = new Portrait(portrait).Holding(multiplayerText),
        playerNameText = Kit.Value(Fonts.Text(Math.Max(19, portrait / 5)).Truncated).Sized(width, 0));

    /// <summary>
    /// Fills the slot without making it visible, which is left to the caller. The player's own
    /// entry stands out by the colours of frame and name.
    /// </summary>
    public void SetWinner(string playerId, int cards)
    {
        Log.Info($"[ResumeWinnerGUI] SetWinner {playerId} x{cards}");
        var isOwn = playerId == PlayerController.Instance.GetPlayerId();
        playerImage.Image.Picture = InfoController.Instance.GetPlayerSprite(playerId);
        playerImage.Color = isOwn ? Palette.Gold : Palette.Sand;
        playerNameText.Text = InfoController.Instance.GetPlayerName(playerId);
        playerNameText.Color = isOwn ? Palette.Orange.Darker(0.15f) : Palette.Ink;
        multiplayerText.Label.Text = $"x{Kit.Digits(cards)}";
        multiplayerText.Active = cards > 1;
    }
}
