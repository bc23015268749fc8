/*
 * Announces a claim in a banner and takes it away again. The three handlers differ only in
 * wording, sound and effect and meet in ShowClaim, which remembers the focused control, sets the
 * blocking layer and shows the banner. HideClaim reverses this and gives the focus back. Whether
 * the rest of the screen is blocked meanwhile depends on the room group's onlyOneWinner.
 */
namespace Bingo.Game;

// The announcement of a line, a double line or a bingo, for as long as the draw pauses.
public sealed partial class GameGUI
{
    private static bool OnlyOneWinner => Info.GetRoomGroup().onlyOneWinner;

    private void OnLineCalled(string? playerId)
    {
        Log.Info($"[GameGUI] OnLineCalled {playerId}");
        ShowClaim(playerId, GameState.Line, "user.call.line", Sounds.Play_LineCalled, m_BingoEffect.Sparkle);
    }

    private void OnDoubleLineCalled(string? playerId) =>
        ShowClaim(playerId, GameState.DoubleLine, "user.call.doubleline", Sounds.Play_DoubleLineCalled, m_BingoEffect.Sparkle);

    private void OnBingoCalled(string? playerId) =>
        ShowClaim(playerId, GameState.Bingo, "user.call.bingo", Sounds.Play_BingoCalled, m_BingoEffect.Play);

    /// <summary>
    /// The player's own claim gets the celebration and its own wording; anyone else's gets the
    /// announcement and a text naming the claimant.
    /// </summary>
    private void ShowClaim(string? playerId, GameState claim, string ownTerm, Action announce, Action celebrate)
    {
        var isOwn = playerId == Players.GetPlayerId();
        var text = isOwn ? Localization.Translate(ownTerm) : ClaimText.By(playerId, claim);
        (isOwn ? celebrate : announce)();
        // A second claim may arrive while the banner is up. Saving again would replace the
        // remembered control with the null set for the first claim.
        if (!m_GameCallGUI.panel.Active)
            NavigationSaveSelected();
        m_GameCallGUI.blockMoreCallsImage.Active = OnlyOneWinner;
        m_GameCallGUI.Show(playerId, text, isOwn);
    }

    private void HideClaim()
    {
        // With no banner showing there is no focus to give back, and the remembered control may be
        // from an earlier claim.
        if (!m_GameCallGUI.panel.Active)
            return;
        m_GameCallGUI.panel.Active = false;
        NavigationSetLastSelected();
    }

    private void NavigationSaveSelected()
    {
        m_GameCallGUI.selectedBefore = Focus.Selected;
        // With a single winner nobody else may call, so no control behind the layer keeps the
        // focus.
        if (OnlyOneWinner)
            Focus.Selected = null;
    }

    private void NavigationSetLastSelected()
    {
        // With several winners the player could go on during the banner, so a control selected
        // since then is kept. The remembered one is used only if it is still shown; otherwise the
        // call button takes over.
        if (OnlyOneWinner || Focus.Selected is null)
            Focus.Selected = m_GameCallGUI.selectedBefore is { IsShown: true } before ? before : FirstCallButton;
    }

    /// <summary>The claim banner. It leaves the newest ball in sight, which the player may still daub and claim with.</summary>
    private sealed class GameCallGUI
    {
        public readonly Node panel;
        public readonly Node blockMoreCallsImage = new ModalLayer(Palette.Dimming.WithAlpha(0.35f));

        /// <summary>Kept apart from the popups' memory, because a claim may come while one of them is open.</summary>
        public Control? selectedBefore;

        private readonly Label callText = Kit.Value(Fonts.Display(40));
        private readonly PlayerPortrait playerRawImage = new(88);
        private readonly Gloss _banner = new(Palette.Violet);
        private readonly Motion _entrance = new(new Pose(new Vector2(0, 40), Scale: 0.6f, Alpha: 0), 0.35f);

        public GameCallGUI() => panel = Kit.Layer(
            blockMoreCallsImage,
            _banner.Sized(620, 96).Rounded(Metrics.Pill).Docked(Edge.Top, Widget.TableX, -6).Cached().With(_entrance).Holding(
                playerRawImage.Docked(Edge.Left, 3, 2),
                callText.Filling(104, 6, 30, 10))).Named("Claim").Hidden();

        /// <summary>
        /// The text style depends on the banner's tone, which is therefore set first. The player's
        /// own claim is set larger, at 46 instead of 36.
        /// </summary>
        public void Show(string? playerId, string text, bool isOwn)
        {
            _banner.Tone = isOwn ? Palette.Orange : Palette.Button;
            callText.Style = Fonts.On(_banner.Tone, isOwn ? 46 : 36);
            callText.Text = text;
            playerRawImage.Show(playerId);
            panel.Active = true;
            _entrance.MoveIn();
        }
    }
}
