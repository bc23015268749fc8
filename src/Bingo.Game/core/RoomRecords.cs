namespace Bingo.Game;

/// <summary>An update of one of the room's counters.</summary>
public sealed record CurrentGameInfo
{
    public CurrentGameInfoType type;

    /// <summary>The seconds or balls left.</summary>
    public int num;
    public int numPlayers;
    public int numCards;

    public static CurrentGameInfo BuildPlayersCards(int players, int cards) =>
        new() { type = CurrentGameInfoType.PlayersCards, numPlayers = players, numCards = cards };

    public static CurrentGameInfo BuildSecondsLeft(int seconds) =>
        new() { type = CurrentGameInfoType.SecondsLeft, num = seconds };

    public static CurrentGameInfo BuildBallsLeft(int balls) => new() { type = CurrentGameInfoType.BallsLeft, num = balls };

    public static CurrentGameInfo BuildBallsLeftJackpot(int balls) =>
        new() { type = CurrentGameInfoType.BallsLeftJackpot, num = balls };
}

/// <summary>The accepted claims of one game: a player's id stands in a list once for each of their claims.</summary>
public sealed class GameWinners
{
    public List<string> line = [];
    public List<string> doubleline = [];
    public List<string> bingo = [];
    public List<string> jackpot = [];
}

/// <summary>What the local player has earned in the game being played.</summary>
public sealed record GameResult
{
    public int xp;
    public int coins;
    public int tickets;
    public int chests;
    public int energy;
    public int keys;
    public bool line;
    public bool doubleline;
    public bool bingo;
}

/// <summary>One player's tally of wins. The most successful player sorts first.</summary>
public sealed class PlayerInRoom : IComparable<PlayerInRoom>
{
    public string playerId = "";
    public int bingos;
    public int doubles;
    public int lines;

    public int CompareTo(PlayerInRoom? other) =>
        other is null ? 1 : (other.bingos, other.doubles, other.lines).CompareTo((bingos, doubles, lines));
}
