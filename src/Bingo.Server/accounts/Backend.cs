using Microsoft.AspNetCore.Builder;

namespace Bingo.Server;

/// <summary>Assembles the back end.</summary>
internal static class Backend
{
    /// <returns>The tokens, by which the game server can tell whose ticket it is shown.</returns>
    public static Tokens Map(WebApplication web, ServerOptions options, Func<string> publicAddress)
    {
        var database = new Database(options.DataFolder);
        // A server that cannot keep accounts must not start: games would find it, and then fail every login.
        database.Open();
        web.Lifetime.ApplicationStopped.Register(database.Dispose);

        var tokens = new Tokens(database, options.Clock);
        var bans = new Bans(database);
        var passwords = new Passwords(options.PasswordIterations);
        var mail = new AccountMail(options, database, tokens, publicAddress);
        var api = new BackendApi(web, tokens, bans, options.Log);
        var throttles = new Throttles(options.Limits);
        web.Lifetime.ApplicationStopped.Register(throttles.Dispose);

        new AccountPages(database, tokens, passwords).MapTo(web);
        new LoginOperations(database, tokens, bans, passwords, mail, throttles).MapTo(api);
        new ProfileOperations(database, tokens, mail).MapTo(api);
        new DataOperations(database, options.Clock).MapTo(api);
        new StatisticsOperations(database, options.Clock).MapTo(api);
        new FriendOperations(database, options).MapTo(api);

        var store = new ReceiptSigner(options, ShopCatalog.Load());
        store.MapTo(web);
        new PurchaseOperations(database, store, throttles).MapTo(api);
        return tokens;
    }
}
