using System.Net;
using System.Text.Json.Nodes;

namespace Bingo.Tests;

public sealed class ContentServerTests(ContentServerTests.Fixture fixture) : IClassFixture<ContentServerTests.Fixture>
{
    private readonly HttpClient _client = fixture.Client;

    [Fact]
    public void The_game_downloads_both_documents_and_finds_this_server_in_them()
    {
        using var game = new TestGame(fixture.Server.Setup);
        var info = InfoController.Instance;
        var builtIn = info.EconomyInfo;

        var probe = Http.GetText(fixture.Server.Address + "/");
        info.LoadFromWeb();
        game.RunUntil(() => probe.IsDone && info.LoadingFlags is { gameInfoLoaded: true, economyInfoLoaded: true });

        Assert.Contains("Kavu Bingo", probe.Result, StringComparison.Ordinal);
        Assert.Equal(fixture.Server.Address + "/mps01/", info.GetServer().secureServerAddress);
        Assert.NotSame(builtIn, info.EconomyInfo);
        Assert.Equal(builtIn.coinDeals, info.EconomyInfo.coinDeals);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://bingo.example/play/")]
    public async Task The_game_document_names_the_public_address_whatever_host_the_request_names(string? publicUrl)
    {
        using var server = publicUrl is null ? null : new TestServer(adjust: options => options with { PublicUrl = publicUrl });
        var address = (publicUrl?.TrimEnd('/') ?? fixture.Server.Address) + "/mps01/";
        using var request = new HttpRequestMessage(
            HttpMethod.Get, (server ?? fixture.Server).Address + "/kavubingo/INFO/GameInfo_v130.json");
        request.Headers.Host = "elsewhere.example:8080";
        request.Headers.Add("X-Forwarded-Proto", "https");

        using var response = await _client.SendAsync(request);
        var servers = JsonNode.Parse(await response.Content.ReadAsStringAsync())!["Servers"]!.AsArray();

        Assert.NotEmpty(servers);
        Assert.All(servers, entry => Assert.Equal(
            (address, address), ((string?)entry!["serverAddress"], (string?)entry["secureServerAddress"])));
    }

    [Fact]
    public void Every_picture_address_of_the_game_document_gives_a_picture()
    {
        using var game = new TestGame(fixture.Server.Setup);
        var document = InfoController.Instance.GameInfo;
        string[] addresses =
        [
            .. document.Levels.Select(level => level.imageWeb),
            .. document.Rooms.Select(room => room.imageWeb),
            .. document.Bots.Select(bot => bot.imageWeb),
            fixture.Server.Address + "/kavubingo/img/avatars/avatar32.png",
        ];

        Assert.All(addresses, address =>
        {
            var download = Http.GetPicture(address);
            game.Settle();
            Assert.Equal(256, Math.Max(download.Result!.Size.X, download.Result.Size.Y));
        });
    }

    [Fact]
    public void Every_voice_pack_of_the_game_document_downloads()
    {
        using var game = new TestGame(fixture.Server.Setup);
        Assert.All(InfoController.Instance.GameInfo.AudioLocalizations, pack =>
        {
            var address = $"{fixture.Server.Address}/AssetBundles/{pack.url}";
            var download = Scenes.Add(new Node()).Run(AssetBundleManager.downloadAssetBundle(address, pack.version));
            game.RunUntil(() => download.IsDone);
            Assert.NotNull(AssetBundleManager.getAssetBundle(address, pack.version));
        });
    }

    [Fact]
    public async Task Horoscopes_differ_by_language_date_and_sign_and_stay_the_same_when_asked_again()
    {
        List<string> texts = [];
        for (var locale = 0; locale <= 6; locale++)
        {
            texts.AddRange(await Horoscopes(locale, "2026-03-11"));
            texts.AddRange(await Horoscopes(locale, "2026-03-12"));
        }

        Assert.Equal(7 * 2 * 12, texts.Distinct().Count());
        Assert.Equal(texts[..12], await Horoscopes(0, "2026-03-11"));
        Assert.DoesNotContain(texts, text => text.Contains('{', StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/kavubingo/img/avatars/avatar33.png", HttpStatusCode.NotFound)]
    [InlineData("/kavubingo/img/room/nowhere.png", HttpStatusCode.NotFound)]
    [InlineData("/kavubingo/img/avatars/..%2FIcons%2Fcoin.png", HttpStatusCode.NotFound)]
    [InlineData("/AssetBundles/..%2F..%2Fstore.key_Android.zip", HttpStatusCode.NotFound)]
    [InlineData("/drasil2/index.php?key=dras&l=7&date=2026-03-11", HttpStatusCode.BadRequest)]
    [InlineData("/drasil2/index.php?key=dras&l=-1&date=2026-03-11", HttpStatusCode.BadRequest)]
    [InlineData("/drasil2/index.php?key=dras&l=0&date=2026-02-30", HttpStatusCode.BadRequest)]
    public async Task An_address_outside_the_content_is_refused(string address, HttpStatusCode status) =>
        Assert.Equal(status, (await _client.GetAsync(address)).StatusCode);

    private async Task<List<string>> Horoscopes(int locale, string date)
    {
        var json = await _client.GetStringAsync($"/drasil2/index.php?key=dras&l={locale}&date={date}");
        var day = JsonNode.Parse(json)!["horoscopes"]![0]!;
        var signs = day["horoscope"]!.AsArray();
        Assert.Equal(date, (string?)day["horoscopeDate"]);
        Assert.Equal(Enumerable.Range(0, 12), signs.Select(sign => (int)sign!["signNum"]!));
        return [.. signs.Select(sign => (string)sign!["content"]!)];
    }

    public sealed class Fixture : IDisposable
    {
        public Fixture() => Client = new HttpClient { BaseAddress = new Uri(Server.Address) };

        public TestServer Server { get; } = new();
        public HttpClient Client { get; }

        public void Dispose()
        {
            Client.Dispose();
            Server.Dispose();
        }
    }
}
