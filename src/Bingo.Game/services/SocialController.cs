namespace Bingo.Game;

/// <summary>Hooks for a platform's scores and achievements. No such service is used, so they are empty on purpose.</summary>
public static class SocialController
{
    public static void Init() { }

    public static void SendScore(long score) { }

    public static void AchieveLevel(int level) { }
}
