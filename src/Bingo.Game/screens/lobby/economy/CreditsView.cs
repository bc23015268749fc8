/*
 * Builds the credits popup: a logo, one row per kind of borrowed work, and two developer switches.
 * The whole sheet is made in the arguments to the base constructor, where the instance can't be
 * used yet, so the row helpers are static and the popup's own settings follow in the body. The
 * caller supplies what closing and switching do.
 */
namespace Bingo.Game;

/// <summary>Names the work of others that the game is made with. The developers' two switches sit at its foot.</summary>
public sealed class CreditsView : Popup
{
    /// <summary>
    /// The switches take their first position from PlayerController here, once, so the controller
    /// must exist before this view is built.
    /// </summary>
    public CreditsView(Action close, Action toggleDebug, Action toggleAutoPlay) : base(new Sheet("settings.credits",
        new Logo(200),
        Credit("credits.fonts", "Baloo 2 (Ek Type) · Nunito (The Nunito Project Authors)\nSIL Open Font License 1.1"),
        Credit("credits.pictures", "Fluent Emoji (Microsoft), MIT License"),
        Credit("credits.voices", "eSpeak NG"),
        Credit("credits.libraries",
            ".NET · ASP.NET Core · System.CommandLine · SDL · SDL3-CS · Skia · SkiaSharp · "
            + "Svg.Skia · NVorbis · SQLite · SQLitePCLRaw · Tmds.DBus · MSAL Extensions"),
        Kit.Row(
            DeveloperSwitch("credits.debug", PlayerController.Instance.debug, toggleDebug),
            DeveloperSwitch("credits.autoplay", PlayerController.Instance.playauto, toggleAutoPlay)).Spaced(48).Padded(0, 4)))
    {
        this.Named("credits").Wide(820).Dismissable(close);
        (DefaultControl, Back) = (Sheet.CloseButton, close);
    }

    private static Stack Credit(string term, string names) => Kit.Row(
        Kit.Label(term, Fonts.Display(24).In(Palette.Button).Right).Sized(160, 0),
        new Label(names, Fonts.Text(20).In(Palette.Ink).Left.Wrapped).Sized(560, 0))
        .Spaced(24).Aligned(Align.Center, Align.Start);

    /// <summary>
    /// IsOn is set before the handler is attached, so showing the current state doesn't call
    /// toggled. The action receives no value and has to work out the new state itself.
    /// </summary>
    private static Stack DeveloperSwitch(string term, bool isOn, Action toggled) => Kit.Row(
        Kit.Label(term, Fonts.Caption).Named("Text"),
        new Switch { IsOn = isOn }.Named(term).Sized(56, 32).Having(toggle => toggle.ValueChanged += toggled)).Spaced(10);
}
