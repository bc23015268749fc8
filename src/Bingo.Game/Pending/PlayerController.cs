namespace Bingo.Game;

public sealed class PlayerController : Singleton<PlayerController>
{
    public bool online { get; set; } = true;
}
