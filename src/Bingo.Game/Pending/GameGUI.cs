/*
 * GameApp registers this node's factory under SceneNames.Game.
 */
namespace Bingo.Game;

/// <summary>The play screen.</summary>
public sealed partial class GameGUI : Node
{
    public void CellMarked() { }

    public void SelectRowCards(int row) { }
}
