namespace Bingo.Server;

internal static class Program
{
    private static void Main()
    {
    }
}
