using System.Text.Json.Nodes;
using Bingo.Content;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Bingo.Server;

/// <summary>
/// Serves the probe page, the two documents, pictures, voice packs and horoscopes. All of it is embedded in the program,
/// so no address can reach a file.
/// </summary>
/// <param name="publicAddress">Where players reach the server, without a closing slash.</param>
internal sealed class ContentServer(Func<string> publicAddress)
{
    private const string GameServerPath = "/mps01/";
    private const string Json = "application/json; charset=utf-8";

    private const string ProbePage = """
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <title>Kavu Bingo server</title>
        <h1>Kavu Bingo server</h1>
        <p>The server is running. Start the game with <code>--server</code> and this address to play here.</p>
        </html>
        """;

    private readonly PngPictures _pictures = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        Get("/", _ => Results.Content(ProbePage, "text/html; charset=utf-8"));
        Get("/kavubingo/INFO/GameInfo_v130.json", _ => GameDocument());
        Get("/kavubingo/INFO/EconomyInfo_v130.json", _ => Embedded("Info/EconomyInfo_v00002.json", Json));
        Get("/kavubingo/img/avatars/{name}.png", request => Picture($"Avatars/{Name(request)}.skp"));
        Get("/kavubingo/img/levels/{name}.png", request => Picture($"Levels/{Name(request)}.skp"));
        Get("/kavubingo/img/img/bots/{name}.png", request => Picture($"Bots/{Name(request)}.skp"));
        Get("/kavubingo/img/room/{name}.png", request => Picture(RoomPicturePath(Name(request))));
        Get("/AssetBundles/{name}_Android.zip", request => Embedded($"Voices/{Name(request)}.zip", "application/zip"));
        Get("/drasil2/index.php", request =>
            Horoscopes.Document(request.Query["l"], request.Query["date"]) is { } document
                ? Results.Content(document, Json)
                : Results.BadRequest());

        // Plain request delegates: handlers with bound parameters would be compiled while the game starts.
        void Get(string pattern, Func<HttpRequest, IResult> answer) =>
            routes.MapGet(pattern, context => answer(context.Request).ExecuteAsync(context));
    }

    private static string Name(HttpRequest request) => (string)request.RouteValues["name"]!;

    private static IResult Embedded(string path, string contentType) =>
        BuiltInContent.Open(path) is { } stream ? Results.Stream(stream, contentType) : Results.NotFound();

    /// <summary>
    /// The game document, with every game-server entry pointing at the server's public address: the same whatever host a
    /// request names, so that no client, nor a cache in between, is sent to another server.
    /// </summary>
    private IResult GameDocument()
    {
        using var stream = BuiltInContent.Open("Info/GameInfo_v00002.json")!;
        var document = JsonNode.Parse(stream)!;
        var address = publicAddress() + GameServerPath;
        foreach (var server in document["Servers"]!.AsArray())
        {
            server!["serverAddress"] = address;
            server["secureServerAddress"] = address;
        }
        return Results.Content(document.ToJsonString(), Json);
    }

    private static string RoomPicturePath(string pathName) =>
        BuiltInContent.Paths.FirstOrDefault(path => path.StartsWith("Rooms/", StringComparison.Ordinal)
            && path.EndsWith($"/{pathName}.skp", StringComparison.Ordinal)) ?? "";

    private IResult Picture(string path) =>
        _pictures.Find(path) is { } png ? Results.Bytes(png, "image/png") : Results.NotFound();
}
