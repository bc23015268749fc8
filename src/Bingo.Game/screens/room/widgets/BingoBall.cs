/*
 * Draws one called ball as a background picture, an optional letter and the number. The
 * constructor builds the three parts once, and SetNumber fills them in from the number and the
 * kind of game, so a ball is blank until that call. BingoBallsSlider makes a new ball for each
 * number and calls SetNumber before adding it to its track.
 */
namespace Bingo.Game;

/// <summary>A called ball, in the colour of its letter or of its ten.</summary>
public sealed class BingoBall : Node
{
    private static readonly string[] BgColours = [.. Enumerable.Range(0, 10).Select(colour => $"Balls/ball{colour}")];

    /// <summary>Which background goes with each letter.</summary>
    private static readonly int[] LetterColours = [1, 6, 4, 9, 2];

    private readonly Image _background;
    private readonly Label LetterText;
    private readonly Label NumberText;

    public BingoBall() => this.Sized(76).Cached().Add(
        _background = new Image().Filling(),
        LetterText = Kit.Value(Fonts.Display(16).In(Palette.Button)).At(0, 14),
        NumberText = Kit.Value(Fonts.Display(28).In(Palette.Ink)));

    /// <summary>Its place among the balls called.</summary>
    public int position { get; private set; }

    public void SetNumber(int number, BingoType bingoType, int _position)
    {
        // Column 0 starts at ball 1, which takes colour 1 from LetterColours.
        var column = (number - 1) / Card.BallsPerLetter;
        var hasLetter = bingoType != BingoType.Bingo90 && column >= 0 && column < LetterColours.Length;
        // In a 90-ball game the tens digit picks the colour: 47 gives 4 and 90 gives 9. A number
        // that fits neither case gets a null colour, and so no background.
        int? colour = hasLetter ? LetterColours[column]
            : bingoType == BingoType.Bingo90 && number is >= 0 and < 100 ? number / 10
            : null;

        _background.Picture = colour is { } known ? Resources.Picture(BgColours[known]) : null;
        LetterText.Text = hasLetter ? CardShape.Letters[column].ToString() : "";
        // The number moves down by 6 to make room for a letter, and stays centred without one.
        NumberText.At(0, hasLetter ? -6 : 0).Text = Kit.Digits(number);
        position = _position;
    }
}
