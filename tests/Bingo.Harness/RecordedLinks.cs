namespace Bingo.Harness;

/// <summary>Stands in for the desktop's opener and keeps what it was asked to open.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
}
