/*
 * Scales the number with its star: a star of 52 gets lettering of about 20, set 2 below the
 * centre.
 */
namespace Bingo.Game;

/// <summary>A level's number on a star.</summary>
public sealed class LevelStar : Image
{
    private readonly Label _number;

    public LevelStar(float size) : base(Icons.Xp) =>
        this.Sized(size).Add(
            _number = Kit.Value(Fonts.Display(size * 0.38f).In(Palette.Ink)).Named("Level").At(0, -size * 0.04f));

    public int Level { set => _number.Text = Kit.Digits(value); }
}
