namespace Bingo.Engine;

/// <summary>Shows a picture.</summary>
public class Image : Node
{
    public Picture? Picture { get; set; }
}
