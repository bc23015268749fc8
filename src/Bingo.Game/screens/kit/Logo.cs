namespace Bingo.Game;

/// <summary>The logo of the skin that the game was built with.</summary>
public sealed class Logo : Image
{
    public Logo(float width) : base($"Logos/{Build.Current.Skin}") => this.Sized(width, width * 9 / 16);
}
