using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Harness;

public sealed partial class TestServer
{
    /// <summary>The links in the mail that has come for an address since the last look.</summary>
    public List<string> TakeMailedLinks(string address)
    {
        List<string> links = [];
        foreach (var mail in Directory.CreateDirectory(Path.Combine(DataFolder, "outbox")).GetFiles())
        {
            var lines = File.ReadAllLines(mail.FullName);
            if (!lines.Contains($"To: {address}"))
                continue;
            links.Add(lines.Single(line => line.StartsWith("http", StringComparison.Ordinal)));
            mail.Delete();
        }
        return links;
    }

    /// <summary>Opens a link as a browser would, or posts a new password to it. True when the page reports success.</summary>
    public static bool Open(string link, string? newPassword = null)
    {
        using var browser = new HttpClient();
        using var request = new HttpRequestMessage(newPassword is null ? HttpMethod.Get : HttpMethod.Post, link);
        if (newPassword is not null)
            request.Content = new FormUrlEncodedContent([new("password", newPassword)]);
        using var response = browser.Send(request);
        return response.IsSuccessStatusCode;
    }

    /// <summary>Sends a back-end request straight to the server, as another device would; throws unless it succeeds.</summary>
    public void Post(object request, int times = 1)
    {
        using var http = new HttpClient();
        for (var i = 0; i < times; i++)
        {
            var address = Address + BackendProtocol.PathOf(request.GetType());
            using var message = new HttpRequestMessage(HttpMethod.Post, address)
            {
                Content = new StringContent(JsonSerializer.Serialize(request, request.GetType())),
            };
            using var answer = http.Send(message);
            if (!answer.IsSuccessStatusCode)
                throw new InvalidOperationException($"{request} was refused with {answer.StatusCode}");
        }
    }
}
