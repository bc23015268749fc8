namespace Bingo.Wire;

/// <summary>
/// The access token of the stand-in social network. The server has no network to ask whose a token is, so the token says it:
/// the person's lasting identity, a dot, and the secret of this login. A token without a dot is an identity by itself.
/// </summary>
public static class StandInSocialToken
{
    private const char Separator = '.';

    public static string Of(string identity, string secret) => identity + Separator + secret;

    public static string IdentityOf(string token) => token.Split(Separator)[0];
}
