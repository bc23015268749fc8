namespace Bingo.Game;

/// <summary>The sky with the logo, the game's name and its version: what shows while the program starts.</summary>
public sealed class TitleCard : Node
{
    private readonly Label m_TitleText =
        Kit.Label(Build.Current.Skin == BingoSkin.DrasilBingo ? "title.drasil" : "title", Fonts.Text(18));
    private readonly Label m_SubtitleText = Kit.Label("subtitle", Fonts.On(Palette.Plum, 32));
    private readonly Label m_VersionText = new(FormattableString.Invariant($"v{Build.ClientVersion:0.00}"), Fonts.Text(18));

    public TitleCard() => this.Filling().Cached().Add(
        new Backdrop { IsCached = false },
        new Box(Palette.Ink).Sized(0, 52).Docked(Edge.Bottom).FullWidth(),
        // Small and low enough for the smallest popup to cover it.
        new Logo(490).At(0, 45),
        m_SubtitleText.Sized(900, 0).At(0, -128),
        Kit.Row(m_TitleText, m_VersionText).Spaced(8).Docked(Edge.TopRight, -20, -14));
}
