namespace Bingo.Engine;

/// <summary>Covers its parent and, while shown, keeps the pointer and the focus from everything drawn before it.</summary>
public class ModalLayer : Box
{
    public ModalLayer(Color dimming) : base(dimming)
    {
        CatchesPointer = true;
        this.Filling();
    }

    /// <summary>Takes the focus when it is found under the layer. Without one, the layer's first control does.</summary>
    public Control? DefaultControl { get; set; }

    /// <summary>When set, Escape calls this while the layer is the topmost, and the screen does not see the key.</summary>
    public Action? Back { get; set; }

    protected override Rect? InkWithin(Rect bounds) => Color.A > 0 ? bounds : null;
}
