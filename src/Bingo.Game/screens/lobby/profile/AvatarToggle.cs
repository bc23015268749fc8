namespace Bingo.Game;

/// <summary>One avatar of the profile's strip. The chosen one wears a green ring and a tick.</summary>
public sealed class AvatarToggle : Toggle
{
    private const float Diameter = 105;

    private readonly Box _ring = new Box(Palette.Butter) { BorderWidth = 5 }.Rounded(Metrics.Pill).Filling();
    private readonly Node _tick = new Tick(32).Docked(Edge.BottomRight).Hidden();

    public AvatarToggle(int numavatar, ToggleGroup group, ProfileGUI profileGUI)
    {
        // The arrows stop on the strip as a whole.
        (Group, Navigation) = (group, Navigation.None);
        var picture = new Image(InfoController.Instance.getAvatarSprite(numavatar)) { Fit = Fit.Cover }
            .Rounded(Metrics.Pill).Filling(8);
        this.Named($"Avatar.{numavatar}").Sized(Diameter).Rounded(Metrics.Pill).Add(_ring, picture, _tick);
        if (numavatar == 0)
            InfoController.Instance.SetPlayerTextureByURL(PlayerController.Instance.Player.fbPicture, picture);
        ValueChanged += () => profileGUI.OnAvatarChange(numavatar);
    }

    protected override void OnLookChanged()
    {
        _ring.BorderColor = IsOn ? Palette.Go : IsHovered ? Palette.Gold : Color.Clear;
        _tick.Active = IsOn;
    }
}
