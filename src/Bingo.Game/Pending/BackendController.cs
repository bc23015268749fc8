/*
 * Gives the time as UTC from the current App's clock and keeps the serverTimeInit flag through
 * App.State instead of in a static field.
 */
namespace Bingo.Game;

public static class BackendController
{
    public delegate void BackendCallBack();

    public static void LinkFacebookAccount(string token, BackendCallBack callback) { }
    public static bool serverTimeInit { get => App.State<Flags>().serverTimeInit; set => App.State<Flags>().serverTimeInit = value; }
    public static int leaderboardPosition => 0;
    /// <summary>
    /// Goes through the App's clock, not DateTime.UtcNow, so a replaced clock moves this time too.
    /// The result has Kind Utc.
    /// </summary>
    public static DateTime GetServerTime() => App.Current.Clock.GetUtcNow().UtcDateTime;
    public static void UpdatePlayerIfNedeed(bool forceSave) { }
    public static void AddCoins(int num, int room = -1) { }
    public static void SubtractCoins(int num) { }
    public static void AddTickets(int num) { }
    public static void SubtractTickets(int num) { }
    public static void AddEnergy(int num) { }
    public static void SubtractEnergy(int num) { }
    public static void AddKeys(int num) { }
    public static void UpdateUserStatisticsPagadors(int num) { }
    public static void FollowFriend(string friendId) { }
    public static void UnfollowFriend(string friendId) { }

    /// <summary>
    /// Being private, this state type lets other classes reach the flag only through
    /// serverTimeInit.
    /// </summary>
    private sealed class Flags
    {
        public bool serverTimeInit;
    }
}
