/*
 * Edits a text field directly through its Insert, Backspace and Submit, and keeps no text of its
 * own, only whether shift is on. Each frame copies the field's text into the line at the top and
 * relabels the letter keys. It destroys itself when it is dismissed or when the field is no longer
 * shown.
 */
namespace Bingo.Game;

/// <summary>Types into a text field with the arrows and Enter, for players who have no keyboard.</summary>
public sealed class ScreenKeyboard : Popup
{
    private const float KeySize = 56;

    /// <summary>In the middle, from where no letter is far.</summary>
    private const char FirstKey = 'g';

    private static readonly string[] Letters = ["1234567890", "qwertyuiop", "asdfghjkl@", "zxcvbnm._-"];
    /// <summary>
    /// Must match Letters row by row and key by key, since one row and column index both: row 2,
    /// column 4 is g or G.
    /// </summary>
    private static readonly string[] Shifted = ["!?#$%&*+=/", "QWERTYUIOP", "ASDFGHJKL'", "ZXCVBNM,:;"];

    private readonly TextField _field;
    private readonly Label _typed;
    private readonly List<(Label Cap, int Row, int Column)> _caps = [];
    private bool _isShifted;

    public ScreenKeyboard(TextField field) : base(new Sheet(""))
    {
        _field = field;
        // An empty plain field starts in capitals. A password starts in small letters, so that no
        // capital slips in unseen behind the dots.
        _isShifted = field.Text.Length == 0 && !field.IsPassword;
        Sheet.Title.Sized(640, Sheet.Title.Height).Label.Text = field.Placeholder.Text;
        Sheet.Body.Sized(720, 0).Spaced(10).Add([
            Kit.Tile().Sized(0, Metrics.FieldHeight).FullWidth(Sheet.Margin)
                .Holding(_typed = Kit.Value(Fonts.Body).Filling(16, 0, 16, 0)),
            .. Letters.Select((letters, row) => Kit.Row(letters.Select((_, column) => LetterKey(row, column))).Spaced(10)),
            Kit.Row(
                WideKey("keyboard.shift", () => _isShifted = !_isShifted, Palette.Blue),
                WideKey("keyboard.space", () => field.Insert(" "), Palette.Button),
                WideKey("keyboard.erase", field.Backspace, Palette.Danger),
                WideKey("keyboard.done", Finish, Palette.Go)).Spaced(10),
        ]);
        Back = Dismiss;
    }

    private string[] Layout => _isShifted ? Shifted : Letters;

    protected override void OnFrame()
    {
        _typed.Text = _field.IsPassword ? new string('•', _field.Text.Length) : _field.Text;
        foreach (var (cap, row, column) in _caps)
            cap.Text = Layout[row][column].ToString();
        if (!_field.IsShown)
            Destroy();
    }

    private static TextButton WideKey(string term, Action pressed, Color tone) =>
        Kit.Button(term, pressed, tone).Sized(155, KeySize).Rounded(16);

    private GlossyButton LetterKey(int row, int column)
    {
        // The layout is read at the press, so one key serves both cases, while its name stays that
        // of the unshifted letter.
        var key = new GlossyButton(() => Type(Layout[row][column]), Palette.Button)
            .Named($"keyboard.{Letters[row][column]}").Sized(KeySize).Rounded(16);
        var cap = new Label(Layout[row][column].ToString(), Fonts.Display(28));
        key.Face.Add(cap);
        if (Letters[row][column] == FirstKey)
            DefaultControl = key;
        _caps.Add((cap, row, column));
        return key;
    }

    private void Type(char letter)
    {
        _field.Insert(letter.ToString());
        // Shift lasts for one letter; space and erase leave it on.
        _isShifted = false;
    }

    private void Finish()
    {
        // Closing comes first because it puts the focus back; after Submit it would undo a focus
        // that Submit had moved.
        Dismiss();
        _field.Submit();
    }

    private void Dismiss()
    {
        Close();
        Destroy();
    }
}
