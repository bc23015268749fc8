namespace Bingo.Platform;

/// <summary>Opens a web or mail address in the program that handles it.</summary>
public interface ILinkOpener
{
    void Open(Uri link);
}
