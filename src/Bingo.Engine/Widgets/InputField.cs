/*
 * Turns presses, drags, keys and typed characters into edits of a single string. Each change to
 * the text goes through Replace, and each caret move through MoveCaret, which also restarts the
 * blink and scrolls the caret into view. SetEditing switches typing on and off and puts the caret
 * at the end of the text. Paint and IndexAt share the same horizontal measure, XOf, so a press
 * lands on the letter that is drawn there.
 */
using System.Globalization;

namespace Bingo.Engine;

/// <summary>One line of editable text with a caret and a selection. A subclass paints the frame around it.</summary>
public class InputField(TextStyle style) : Control, IDragHandler
{
    private const float Margin = 16;
    private const double BlinkSeconds = 0.53;
    private const char Mask = '•';

    private static readonly Color SelectionColor = new(0.2f, 0.55f, 0.95f, 0.35f);

    private string _text = "";
    /// <summary>
    /// The caret and the other end of the selection are UTF-16 indices into the text, from 0 to its
    /// length; they are equal when nothing is selected.
    /// </summary>
    private int _caret;
    private int _selectionStart;
    /// <summary>
    /// How far the text is shifted to the left, in units; 0 whenever the field is not being edited.
    /// </summary>
    private float _scroll;
    private double _caretMovedAt;
    private bool _showsCaret;

    /// <summary>Raised on every change, whether the player or the code made it.</summary>
    public event Action? TextChanged;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    /// <summary>The player is done with it: by Enter, by Escape or by going elsewhere.</summary>
    public event Action? EditEnded;

    /// <summary>Escape was pressed while typing. The field has stopped editing by then.</summary>
    public event Action? Cancelled;

    public string Text
    {
        get => _text;
        set
        {
            if (_text != value)
                Replace(0, _text.Length, value ?? "");
        }
    }

    public bool IsPassword { get; init; }
    public int MaxLength { get; init; } = 200;

    /// <summary>Whether typing goes here. It starts when the field is selected.</summary>
    public bool IsEditing { get; private set; }

    private int SelectionFrom => Math.Min(_caret, _selectionStart);
    private int SelectionLength => Math.Abs(_caret - _selectionStart);
    /// <summary>
    /// One mask character stands for each char, not each visible symbol, so an index into the text
    /// is also valid here.
    /// </summary>
    private string Displayed => IsPassword ? new string(Mask, _text.Length) : _text;

    /// <summary>Types over the selection.</summary>
    public void Insert(string text) => Replace(SelectionFrom, SelectionLength, text);

    /// <summary>Deletes the selection, or else the character before the caret.</summary>
    public void Backspace() => DeleteTowards(Previous(_caret));

    /// <summary>
    /// Leaves IsEditing as it is, so EditEnded can be raised again when the field later loses the
    /// focus.
    /// </summary>
    public void Submit()
    {
        EditEnded?.Invoke();
        Submitted?.Invoke();
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!Interactable)
            return;
        // Must come before the caret is placed: starting to edit moves it to the end, which would
        // undo the press.
        SetEditing(true);
        MoveCaret(IndexAt(pointer), extend: false);
    }

    public bool BeginDrag(Pointer pointer) => Interactable;

    /// <summary>
    /// The press left the selection's fixed end where it landed, so only the caret follows the
    /// pointer.
    /// </summary>
    public void OnDrag(Pointer pointer) => MoveCaret(IndexAt(pointer), extend: true);

    public void EndDrag()
    {
        // The selection stays as the drag left it.
    }

    protected internal override void OnSelectedChanged(bool isSelected) => SetEditing(isSelected);

    protected internal override void OnText(string text)
    {
        // After Escape the field may still be selected; typing then resumes at the end of the
        // text.
        SetEditing(true);
        Insert(text);
    }

    protected internal override bool OnKey(KeyPressed press)
    {
        // Until editing starts only Enter is used up, so the arrows still navigate.
        if (!IsEditing)
        {
            SetEditing(press.IsEnter);
            return press.IsEnter;
        }

        switch (press.Key)
        {
            // With nothing selected and the caret already at the edge, the arrow falls through to
            // the default case and is left for navigation. With a selection it is used even there,
            // to drop it.
            case Key.Left when _caret > 0 || SelectionLength > 0:
                MoveCaret(Previous(_caret), press.Shift);
                break;
            case Key.Right when _caret < _text.Length || SelectionLength > 0:
                MoveCaret(Next(_caret), press.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(press.Key == Key.Home ? 0 : _text.Length, press.Shift);
                break;
            case Key.Backspace or Key.Delete:
                DeleteTowards(press.Key == Key.Delete ? Next(_caret) : Previous(_caret));
                break;
            case Key.SelectAll:
                _selectionStart = 0;
                MoveCaret(_text.Length, extend: true);
                break;
            case Key.Copy or Key.Cut when !IsPassword && SelectionLength > 0:
                Clipboard.Text = _text.Substring(SelectionFrom, SelectionLength);
                if (press.Key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste:
                Insert(Clipboard.Text);
                break;
            case Key.Return or Key.JoystickButton0:
                Submit();
                break;
            case Key.Escape:
                SetEditing(false);
                Cancelled?.Invoke();
                break;
            default:
                return false;
        }
        return true;
    }

    protected override void OnDisable() => SetEditing(false);

    /// <summary>
    /// The caret shows for the first 0.53 s of each 1.06 s after its last move: at 0.6 s it is
    /// hidden, at 1.1 s it is back.
    /// </summary>
    protected override void OnFrame() =>
        Set(ref _showsCaret, IsEditing && (Time.UnscaledNow - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);

    protected override Rect? InkWithin(Rect bounds) => bounds;

    protected override void Paint(Painter painter, Rect bounds)
    {
        var left = bounds.Left + Margin - _scroll;
        var band = Rect.Around(bounds.Center, 0, style.Size * TextLayout.LineSpacing);
        // The clip reaches 2 units past the text on either side, so the caret, which is 2 wide and
        // centred on its position, is not cut at the ends.
        painter.PushClip(bounds.Inset(Margin - 2, 0, Margin - 2, 0), 0);
        if (IsEditing && SelectionLength > 0)
        {
            var from = XOf(SelectionFrom);
            painter.Fill(
                band with { Left = left + from, Width = XOf(SelectionFrom + SelectionLength) - from }, 3, SelectionColor);
        }
        var baseline = bounds.Center.Y - (style.Size * TextStyle.MiddleOfCapitals);
        painter.Text(new TextLine(Displayed, style.Font, style.Size), new Vector2(left, baseline), style.Color);
        if (_showsCaret)
            painter.Fill(band with { Left = left + XOf(_caret) - 1, Width = 2 }, 0, style.Color);
        painter.PopClip();
    }

    /// <summary>
    /// Does nothing when the state is unchanged, so repeated calls neither move the caret nor raise
    /// EditEnded twice.
    /// </summary>
    private void SetEditing(bool isEditing)
    {
        if (IsEditing == isEditing)
            return;
        // Set before the caret moves, because MoveCaret scrolls only while editing and otherwise
        // resets the scroll to 0.
        IsEditing = isEditing;
        MoveCaret(_text.Length, extend: false);
        if (!isEditing && IsAlive)
            EditEnded?.Invoke();
    }

    private void DeleteTowards(int index)
    {
        // Without a selection, selects from the caret to the index, so that inserting nothing
        // removes that span. At either end of the text the span is empty and nothing goes.
        if (SelectionLength == 0)
            _selectionStart = index;
        Insert("");
    }

    private void Replace(int start, int length, string text)
    {
        text = string.Concat(text.Where(c => !char.IsControl(c)));
        // The replaced part makes room: with a limit of 10, 8 characters present and 3 of them
        // selected, 5 may come in.
        var room = Math.Max(0, MaxLength - (_text.Length - length));
        // Cuts only where a symbol starts. With room for 3, two letters and a surrogate pair start
        // at 0, 1 and 2, so the two letters stay and the pair is dropped whole.
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(boundary => boundary <= room)];

        var before = _text;
        _text = _text.Remove(start, length).Insert(start, text);
        // Comes after the text is replaced, since it measures the new text, and before the event,
        // so handlers find a valid caret.
        MoveCaret(start + text.Length, extend: false);
        if (_text != before)
            TextChanged?.Invoke();
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = index;
        if (!extend)
            _selectionStart = index;
        _caretMovedAt = Time.UnscaledNow;

        var room = Math.Max(0, Width - (2 * Margin));
        // Scrolls no further than needed: with 200 units of room and the caret at 260, a scroll of
        // 0 becomes 60. The next clamp leaves no gap after the last letter.
        var followed = Math.Clamp(_scroll, XOf(index) - room, XOf(index));
        _scroll = IsEditing ? Math.Clamp(followed, 0, Math.Max(0, XOf(_text.Length) - room)) : 0;
        Changed();
    }

    /// <summary>
    /// The places where the caret may stand: the start of each symbol and the end of the text.
    /// Empty text gives just 0, so there is always one to pick.
    /// </summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(_text), _text.Length];

    private int Previous(int index) => Stops().LastOrDefault(stop => stop < index);

    private int Next(int index) => Stops().FirstOrDefault(stop => stop > index, _text.Length);

    private float XOf(int index) => TextLine.Measure(Displayed.AsSpan(0, index), style.Font) * style.Size;

    private int IndexAt(Pointer pointer)
    {
        // Undoes the margin and the scroll that Paint applies. A position beyond either end of the
        // text gives the nearest end.
        var x = FromStage(pointer.Position).X - Bounds.Left - Margin + _scroll;
        return Stops().MinBy(stop => Math.Abs(XOf(stop) - x));
    }
}
