namespace Bingo.Harness;

/// <summary>The seeded stress tests are short by default; BINGO_LONG_RUN=1 asks for their long runs.</summary>
public static class LongRun
{
    public static int Rounds(int shortRun, int longRun) =>
        Environment.GetEnvironmentVariable("BINGO_LONG_RUN") == "1" ? longRun : shortRun;
}
