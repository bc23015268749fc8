using System.Security.Cryptography;
using System.Text;
using Bingo.Wire;

namespace Bingo.Server;

/// <summary>What a token is good for, and for how long.</summary>
/// <param name="MostLive">How many a player holds at once: a new one ends the oldest beyond it.</param>
internal sealed record TokenPurpose(string Name, TimeSpan Lifetime, int MostLive = int.MaxValue)
{
    public static TokenPurpose Session { get; } = new("session", TimeSpan.FromDays(90), MostLive: 20);

    /// <summary>For the profile service, which a login uses at once.</summary>
    public static TokenPurpose Entity { get; } = new("entity", TimeSpan.FromDays(1), MostLive: 20);

    /// <summary>Every link mailed to the address works until it expires or the address changes.</summary>
    public static TokenPurpose Verification { get; } = new("verification", TimeSpan.FromDays(2));

    public static TokenPurpose Recovery { get; } = new("recovery", TimeSpan.FromHours(1), MostLive: 1);
}

/// <summary>Random secrets that stand for a player: session tickets, entity tokens and the tokens in mailed links.</summary>
internal sealed class Tokens(Database database, TimeProvider clock)
{
    private const int HexDigits = 64;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A fast hash, which is enough for a secret that was drawn at random.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public string Issue(TokenPurpose purpose, string player)
    {
        var token = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        var expires = Now + (long)purpose.Lifetime.TotalMilliseconds;
        database.Execute($"DELETE FROM tokens WHERE player = {player} AND expires <= {Now}");
        // A row added later has a higher row id.
        database.Execute($"""
            DELETE FROM tokens WHERE player = {player} AND purpose = {purpose.Name} AND rowid NOT IN (
                SELECT rowid FROM tokens WHERE player = {player} AND purpose = {purpose.Name}
                ORDER BY rowid DESC LIMIT {purpose.MostLive - 1})
            """);
        database.Execute($"INSERT INTO tokens VALUES ({Hash(token)}, {purpose.Name}, {player}, {expires})");
        return token;
    }

    /// <summary>An entity token, as a login's answer carries it.</summary>
    /// <remarks>This server keeps one game, so a player's account in it has the player's id.</remarks>
    public EntityTokenResponse IssueEntityToken(string player)
    {
        // Not after the moment at which the stored token expires.
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(Now) + TokenPurpose.Entity.Lifetime;
        return new(Issue(TokenPurpose.Entity, player), expires, new EntityKey(player, EntityKey.TitlePlayerAccount));
    }

    /// <summary>The player whom a token stands for; null when it is unknown or has expired.</summary>
    public string? Holder(TokenPurpose purpose, string token) =>
        database.Text($"SELECT player FROM tokens WHERE hash = {Hash(token)} AND purpose = {purpose.Name} AND expires > {Now}");

    public void RevokeAll(TokenPurpose purpose, string player) =>
        database.Execute($"DELETE FROM tokens WHERE player = {player} AND purpose = {purpose.Name}");

    /// <summary>Uses up a token, with the holder's others of its kind, in one transaction with what it allows.</summary>
    public bool TryRedeem(TokenPurpose purpose, string token, Action<string> allow) => database.InTransaction(() =>
    {
        if (Holder(purpose, token) is not { } player)
            return false;
        RevokeAll(purpose, player);
        allow(player);
        return true;
    });
}
