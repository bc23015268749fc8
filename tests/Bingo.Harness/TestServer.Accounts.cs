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
}
