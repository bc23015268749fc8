/*
 * Shares room state; gameResult starts as an object, not null.
 */
namespace Bingo.Game;

public sealed class RoomController : Singleton<RoomController>
{
    public GameResult gameResult { get; set; } = new();
    public bool PublicGame { get; set; }
}
