namespace Bingo.Platform;

/// <summary>Lets the player pass a text on to other people.</summary>
public interface IShareSheet
{
    void Share(string title, string subject, string text);
}
