using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Bingo.Server;

/// <summary>Salted, slow password hashes (PBKDF2). Each hash names its own cost, so the cost can rise later.</summary>
internal sealed class Passwords(int iterations)
{
    public const int LeastLength = 8;
    public const int MostLength = 128;

    private PasswordHasher<string> Hasher => new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));

    public static bool IsAcceptable(string password) => password.Length is >= LeastLength and <= MostLength;

    public string Hash(string password) => Hasher.HashPassword("", password);

    public bool Matches(string hash, string password) =>
        Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
}
