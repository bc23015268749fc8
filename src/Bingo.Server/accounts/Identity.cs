using Bingo.Wire;

namespace Bingo.Server;

/// <summary>A way into an account. An account has at most one of each kind.</summary>
internal sealed record Identity(string Kind, string Key)
{
    public const string EmailKind = "email";

    private const int MostSecretLength = 1024;

    public static Identity Guest(string id) => Secret("guest", id, "CustomId");

    /// <summary>The stand-in social network has nobody to ask about a token, so the token's word for whose it is holds.</summary>
    public static Identity Social(string token) => Secret("social", StandInSocialToken.IdentityOf(token), "AccessToken");

    public static Identity Email(string address) => new(EmailKind, address.ToLowerInvariant());

    private static Identity Secret(string kind, string secret, string field)
    {
        Refusal.UnlessLength(secret, 1, MostSecretLength, field);
        return new Identity(kind, Tokens.Hash(secret));
    }
}
