namespace Bingo.Game;

/// <summary>Closes a popup when its bare background, which this sits on, is pressed.</summary>
public sealed class PopupCloser(Motion? m_PopupAnimator = null) : Component, IPressHandler
{
    public void OnPress(Pointer pointer)
    {
        if (pointer.HitDepth != Node.Depth)
            return;
        if (m_PopupAnimator is not null)
        {
            m_PopupAnimator.MoveOut();
            return;
        }
        Node.Active = false;
        SoundController.Instance?.Play_SoundBack();
    }
}
