namespace Bingo.Game;

/// <summary>The codes that a failed login, sign-up or recovery reports.</summary>
public static class LoginError
{
    public const int NoStoredCredentials = 0;
    public const int Other = 1;
    public const int AccountBanned = 2;
    public const int AccountNotFound = 3;
    public const int WrongEmailOrPassword = 4;
    public const int InvalidParameters = 5;

    /// <summary>The account is logged in all the same.</summary>
    public const int EmailNotVerified = 6;
}
