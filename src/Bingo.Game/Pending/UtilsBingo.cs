/*
 * GetLocaleInt is a zero-based index: 0 selects the first voice pack.
 */
namespace Bingo.Game;

public static class UtilsBingo
{
    public static int GetLocaleInt() => 0;
    public delegate void ShareTextCallback();
    public static void OpenURL(string address) { }
}
