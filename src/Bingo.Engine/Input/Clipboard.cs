namespace Bingo.Engine;

/// <summary>The clipboard. It is the program's own until the window connects it to the system's.</summary>
public class Clipboard
{
    public static string Text
    {
        get => App.State<Clipboard>().Content;
        set => App.State<Clipboard>().Content = value;
    }

    protected virtual string Content { get; set; } = "";
}
