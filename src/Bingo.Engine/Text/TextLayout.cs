using System.Globalization;

namespace Bingo.Engine;

/// <summary>What a label does with a text that is too long for it.</summary>
public enum Overflow
{
    /// <summary>Stays on its lines and gets smaller.</summary>
    Shrink,

    /// <summary>Breaks into lines, and gets smaller only when those are too many for a fixed height.</summary>
    Wrap,

    /// <summary>Keeps its size and ends in an ellipsis.</summary>
    Ellipsis,
}

/// <summary>A text broken into lines that fit a box. A width or height of 0 is unbounded.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.25f;

    /// <summary>No text shrinks below this; it is narrowed a little instead, and then cut.</summary>
    private const float SmallestSize = 16;
    private const float NarrowestSqueeze = 0.75f;
    private const float Slack = 0.01f;
    private const string Ellipsis = "…";

    private readonly string _font;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        var (font, size, overflow) = (style.Font, style.Size, style.Overflow);
        _font = font;
        Size = size;
        var smallest = Math.Min(size, SmallestSize);
        var width = box.X > 0 ? box.X + Slack : float.MaxValue;
        var lines = text.Split('\n').ToList();
        var squeeze = 1f;

        if (overflow == Overflow.Wrap)
        {
            while ((lines = Wrap(text, width / Size)).Count > LinesWithin(box.Y) && Size > smallest)
                Size = Math.Max(smallest, Size - 1);
            if (lines.Count > LinesWithin(box.Y))
                lines = [.. lines.Take(LinesWithin(box.Y) - 1), string.Join(' ', lines.Skip(LinesWithin(box.Y) - 1))];
            else if (style.Align == Align.Center)
                lines = [.. text.Split('\n').SelectMany(paragraph => WrapEvenly(paragraph, width / Size))];
        }
        else if (overflow == Overflow.Shrink
            && lines.Max(line => TextLine.Measure(line, font)) is var widest && widest * Size > width)
        {
            Size = Math.Max(smallest, box.X / widest);
            squeeze = Math.Clamp(box.X / (widest * Size), NarrowestSqueeze, 1);
        }

        var kept = lines.ConvertAll(line => Cut(line, width / (Size * squeeze)));
        IsNarrowed = squeeze < 1 - Slack;
        IsCut = !kept.SequenceEqual(lines);
        Lines = kept.ConvertAll(line => new TextLine(line, font, Size, squeeze));
    }

    public List<TextLine> Lines { get; }
    public float Size { get; }
    public bool IsNarrowed { get; }
    public bool IsCut { get; }
    public float Width => Lines.Max(line => line.Width);
    public float Height => Lines.Count * Size * LineSpacing;

    private int LinesWithin(float height) =>
        height > 0 ? Math.Max(1, (int)((height / (Size * LineSpacing)) + Slack)) : int.MaxValue;

    private string Cut(string line, float room) =>
        TextLine.Measure(line, _font) <= room
            ? line
            : line[..Fitting(line, room - TextLine.Measure(Ellipsis, _font))].TrimEnd() + Ellipsis;

    /// <summary>Wraps as narrowly as it can without another line, so that centred text does not end in a lone word.</summary>
    private List<string> WrapEvenly(string paragraph, float room)
    {
        var lines = Wrap(paragraph, room);
        var longestWord = paragraph.Split(' ').Max(word => TextLine.Measure(word, _font));
        while (lines.Count > 1 && --room > longestWord && Wrap(paragraph, room) is var narrower && narrower.Count == lines.Count)
            lines = narrower;
        return lines;
    }

    private List<string> Wrap(string text, float room)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = paragraph;
            while (Fitting(rest, room) is var count && count < rest.Length)
            {
                // Break after the last blank that fits, or inside a word that is longer than the line.
                var blank = rest.LastIndexOf(' ', count);
                var end = blank > 0 ? blank : Math.Max(count, StringInfo.GetNextTextElementLength(rest));
                lines.Add(rest[..end].TrimEnd(' '));
                rest = rest[end..].TrimStart(' ');
            }
            if (rest.Length > 0 || paragraph.Length == 0)
                lines.Add(rest);
        }
        return lines;
    }

    /// <summary>How many characters fit, never splitting what reads as one.</summary>
    private int Fitting(ReadOnlySpan<char> text, float room)
    {
        var count = 0;
        while (count < text.Length)
        {
            var length = StringInfo.GetNextTextElementLength(text[count..]);
            if ((room -= TextLine.Measure(text.Slice(count, length), _font)) < 0)
                break;
            count += length;
        }
        return count;
    }
}
