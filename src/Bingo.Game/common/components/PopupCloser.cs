namespace Bingo.Game;

/// <summary>Closes a popup when its bare background, which this sits on, is pressed.</summary>
public sealed class PopupCloser(Motion? m_PopupAnimator = null) : Component, IPressHandler
{
    /// <summary>Closes the popup in the component's place, for one that has more to do than to disappear.</summary>
    public Action? Close { get; init; }

    public void OnPress(Pointer pointer)
    {
        if (pointer.HitDepth != Node.Depth)
            return;
        if (Close is not null)
        {
            Close();
        }
        else if (m_PopupAnimator is not null)
        {
            m_PopupAnimator.MoveOut();
        }
        else
        {
            Node.Active = false;
            SoundController.Instance?.Play_SoundBack();
        }
    }
}
