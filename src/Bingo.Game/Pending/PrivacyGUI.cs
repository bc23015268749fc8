/*
 * Runs the callback synchronously, before OpenPopup returns to its caller.
 */
namespace Bingo.Game;

public sealed class PrivacyGUI : Node
{
    public delegate void PrivacyCallback();

    public void OpenPopup(PrivacyCallback _callback) => _callback();
}
