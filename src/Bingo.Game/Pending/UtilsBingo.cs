namespace Bingo.Game;

public static class UtilsBingo
{
    public static int GetLocaleInt() => 0;
}
