namespace Bingo.Game;

/// <summary>A desktop has no share sheet, so the text goes to the clipboard and a toast says so.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string title, string subject, string text)
    {
        Clipboard.Text = text;
        Toast.Show(Localization.Translate("share.copied"));
    }
}
