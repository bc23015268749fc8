namespace Bingo.Game;

/// <summary>Covers a scene with the logo and a bar while the next one loads. It starts hidden.</summary>
public sealed class LoadingCover : ModalLayer
{
    public LoadingCover() : base(Palette.Plum) => this.Hidden().Add(new Logo(440).At(0, 50), Bar.At(0, -130));

    public ProgressBar Bar { get; } = new(460, 24);
}
