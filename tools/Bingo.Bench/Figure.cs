namespace Bingo.Bench;

/// <summary>One row of the table: a result, its goal, and the same measurement of something trivial to compare it with.</summary>
internal sealed record Figure(string What, string Measured, string Goal = "", string Floor = "")
{
    public override string ToString() => $"{What,-58} {Measured,-26} {Goal,-22} {Floor}".TrimEnd();
}
