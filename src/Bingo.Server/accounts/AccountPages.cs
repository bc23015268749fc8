/*
 * Serves the pages that confirm an e-mail address and set a new password, for whoever holds a
 * mailed token. MapTo binds the paths; each handler takes the token from the query string and asks
 * Tokens whose it is. Verification happens on the GET itself, while recovery takes a GET that
 * shows a form and a POST that checks the token again, hashes the password and redeems the token.
 * All answers are written by Page.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Bingo.Server;

/// <summary>The web pages behind the mailed links. They never repeat anything from the request.</summary>
internal sealed class AccountPages(Database database, Tokens tokens, Passwords passwords)
{
    public const string VerifyPath = "/account/verify";
    public const string RecoverPath = "/account/recover";

    private const int MostFormBytes = 4096;

    public void MapTo(IEndpointRouteBuilder routes)
    {
        routes.MapGet(VerifyPath, Verify);
        // Looks the token up without spending it, so the form can be opened or reloaded before the
        // password is posted.
        routes.MapGet(RecoverPath, http => CanRecover(http) ? PasswordForm(http, StatusCodes.Status200OK) : DeadLink(http));
        routes.MapPost(RecoverPath, Recover);
    }

    /// <summary>
    /// Works for the POST as well: the form has no action attribute, so the browser posts to the
    /// address it was loaded from, token included.
    /// </summary>
    private static string Token(HttpContext http) => http.Request.Query["token"].ToString();

    private static async Task<string> PostedPassword(HttpContext http)
    {
        // Must be set before the body is read, as the limit is fixed once reading has begun.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MostFormBytes;
        try
        {
            return http.Request.HasFormContentType ? (await http.Request.ReadFormAsync())["password"].ToString() : "";
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // A broken or oversized form counts as an empty password instead of becoming a server
            // error; exceeding the body limit surfaces as an IOException.
            return "";
        }
    }

    /// <summary>
    /// The length attributes only guide the browser. Recover tests the posted password again and
    /// comes back here with status 400 if it is not acceptable.
    /// </summary>
    private static Task PasswordForm(HttpContext http, int status) => Page(http, status, "Choose a new password", $"""
        <form method="post">
          <p><label>New password, of {Passwords.LeastLength} characters or more<br>
            <input type="password" name="password" autocomplete="new-password" required autofocus
                   minlength="{Passwords.LeastLength}" maxlength="{Passwords.MostLength}"></label></p>
          <button>Save</button>
        </form>
        """);

    private static Task DeadLink(HttpContext http) => Page(http, StatusCodes.Status400BadRequest, "This link no longer works",
        "<p>It has been used already, or it has expired. You can ask for a new one in the game.</p>");

    private static Task Done(HttpContext http, string title) =>
        Page(http, StatusCodes.Status200OK, title, "<p>You can go back to the game and sign in.</p>");

    /// <summary>
    /// Title and body go into the HTML unescaped, so pass only fixed text or numbers, never input.
    /// The status and headers have to be set before WriteAsync, which starts the response.
    /// </summary>
    private static Task Page(HttpContext http, int status, string title, string body)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync($"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width">
            <title>{title} - Kavu Bingo</title>
            <body style="font: 1.1rem system-ui; max-width: 30rem; margin: 4rem auto; padding: 0 1rem">
            <h1>{title}</h1>
            {body}
            </body>
            </html>
            """);
    }

    private bool CanRecover(HttpContext http) => tokens.Holder(TokenPurpose.Recovery, Token(http)) is not null;

    /// <summary>
    /// Every link mailed to the address confirms it until it expires or the address changes: the game mails two at sign-up,
    /// and the one that the player opens second must not say that it failed.
    /// </summary>
    private Task Verify(HttpContext http)
    {
        if (tokens.Holder(TokenPurpose.Verification, Token(http)) is not { } player)
            return DeadLink(http);
        database.Execute($"UPDATE players SET contact_confirmed = 1 WHERE id = {player}");
        return Done(http, "Your address is confirmed");
    }

    /// <summary>
    /// The order matters: the cheap checks of token and password come before the slow hash, and an
    /// unacceptable password leaves the link unspent for another try. The token is redeemed last,
    /// so a link used up in the meantime still ends in DeadLink.
    /// </summary>
    private async Task Recover(HttpContext http)
    {
        var password = await PostedPassword(http);
        await (!CanRecover(http) ? DeadLink(http)
            : !Passwords.IsAcceptable(password) ? PasswordForm(http, StatusCodes.Status400BadRequest)
            : TrySetPassword(Token(http), passwords.Hash(password)) ? Done(http, "Your password is changed")
            : DeadLink(http));
    }

    /// <summary>
    /// The callback runs with the token's player when the redemption goes through; the result tells
    /// Recover which page to show.
    /// </summary>
    private bool TrySetPassword(string token, string hash) => tokens.TryRedeem(TokenPurpose.Recovery, token, player =>
    {
        database.Execute($"UPDATE players SET password_hash = {hash} WHERE id = {player}");
        // Ends the sign-ins made under the old password, for the session tickets and, below, the
        // entity tokens.
        tokens.RevokeAll(TokenPurpose.Session, player);
        tokens.RevokeAll(TokenPurpose.Entity, player);
    });
}
