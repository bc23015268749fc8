namespace Bingo.Game;

/// <summary>
/// Hears what happens in a room. Every event is ignored unless the receiver implements it.
/// The arguments may be the room's live collections: read them, never change them.
/// </summary>
public interface IRoomReceiver
{
    void OnRoomProperties(RoomProperties roomProperties) { }

    /// <summary>A new state, with the player whose claim or departure caused it, if any.</summary>
    void OnGameState(GameState gameState, string? playerId) { }

    /// <summary>All balls of this game so far, the newest last.</summary>
    void OnBallCallOut(List<int> numbersCalled) { }

    void OnUpdateAllCards() { }

    void OnUpdateCard(int numcard) { }

    void OnGameInfo(CurrentGameInfo gameInfo) { }

    /// <summary>A chat line or announcement. <paramref name="senderId"/> is the other party of a private chat, if any.</summary>
    void OnGameChatMessage(ChatMessage message, string? senderId) { }

    /// <summary>The fewest cells that each player still needs; <see cref="Card.NoValue"/> where unknown.</summary>
    void OnRanking(Dictionary<string, int> ranking) { }

    /// <summary>The player's game is gone without having ended, and this has been paid back for it.</summary>
    void OnGameRefunded(int tickets, int energy) { }
}
