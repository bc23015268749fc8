namespace Bingo.Game;

/// <summary>A room as its players see it: the local player through <see cref="RoomController"/>, and the bots.</summary>
public interface IBingoRoom
{
    /// <summary>Starts a visit. The room raises all its events on this hub until the next one.</summary>
    void InitRoom(RoomBroadcaster broadcaster, RoomProperties properties);

    void JoinRoom(string playerId, int level, int bingos, int doubles, int lines);

    /// <summary>The local player has reached a level.</summary>
    void NewLevel(int newLevel);

    /// <summary>Deals the player new cards in place of any earlier ones. Paying is the caller's business.</summary>
    void BuyCards(string playerId, int ncards, bool noRepitNumbers);

    bool HasCards(string playerId);

    Card[]? GetCards(string playerId);

    Card? GetCard(string playerId, int numcard);

    /// <summary>Oldest first.</summary>
    List<int> GetBallsCalled();

    bool IsBallCalled(int ball);

    /// <summary>The caller has checked that the cell's number was called.</summary>
    void DaubCell(string playerId, int numcard, int cell);

    /// <summary>Daubs by number. The screens and the bots know the cell, so none calls it.</summary>
    void DaubNumber(string playerId, int numcard, int number);

    /// <summary>Makes a claim. A refused claim returns false and changes nothing.</summary>
    bool Call(GameCallType type, string playerId, int numcard);

    /// <summary>The whole prize as it stands, before it is shared among the winners.</summary>
    int GetCoinsReward(GameCallType type);

    /// <summary>The whole prize that the pattern's winners are paid, once play has moved past it.</summary>
    int GetCoinsPaid(GameCallType type);

    /// <summary>Without a receiver the text goes to the whole room.</summary>
    void SendChatMessage(string playerId, string? receiverId, string text);

    void SendChatSticker(string playerId, string? receiverId, int sticker);

    GameWinners GetLastWinners();

    void LeaveRoom(string playerId);

    GameState GetGameState();

    /// <summary>Updates the player's place in the ranking after one of their cards has changed.</summary>
    void CheckCardPlayerRanking(string playerId, int numcard);

    /// <summary>Most successful first.</summary>
    List<PlayerInRoom> GetPlayersInRoom();

    string GetMatchId();

    /// <summary>Raises the jackpot as if that many cards had been bought, where the room allows it.</summary>
    void AddJackpot(int numcards);
}
