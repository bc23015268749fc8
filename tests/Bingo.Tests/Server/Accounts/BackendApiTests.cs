using System.Globalization;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Bingo.Tests;

/// <summary>The back end as any HTTP client meets it, well-behaved or not.</summary>
public sealed class BackendApiTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new(new TestSetup().Now);
    private readonly HttpClient _http = new();
    private readonly TestServer _server;

    public BackendApiTests() => _server = new TestServer(_clock);

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Every_operation_but_the_logins_needs_a_valid_ticket()
    {
        var expired = await LogIn("guest");
        _clock.Advance(TokenPurpose.Session.Lifetime);
        var requests = typeof(OpenRequest).Assembly.GetTypes()
            .Where(type => type.GetInterface(typeof(IBackendRequest<>).Name) is not null)
            .Where(type => !type.IsSubclassOf(typeof(OpenRequest)));

        Assert.NotEmpty(requests);
        foreach (var path in requests.Select(BackendProtocol.PathOf))
        {
            foreach (var ticket in (string?[])[null, "made-up", expired.Ticket])
                Assert.Equal((path, 401), (path, (int)(await Post(path, "{}", ticket))["code"]!));
        }
    }

    [Fact]
    public async Task Bad_requests_get_the_error_answer_and_change_nothing()
    {
        var other = await LogIn("other");
        var me = await LogIn("me");
        var elevenKeys = string.Join(',', Enumerable.Range(0, 11).Select(n => $"'k{n}':'v'"));
        (string Operation, string Body, BackendErrorCode Error)[] cases =
        [
            ("GetUserData", $"{{'PlayFabId':'{other.Id}'}}", BackendErrorCode.NotAuthorized),
            ("GetPlayerProfile", $"{{'PlayFabId':'{other.Id}'}}", BackendErrorCode.NotAuthorized),
            ("LoginWithCustomID", "{'CustomId':'nobody'}", BackendErrorCode.AccountNotFound),
            ("DropEverything", "{}", BackendErrorCode.UnknownOperation),
            .. new (string Operation, string Body)[]
            {
                ("UpdateUserData", ""),
                ("UpdateUserData", "null"),
                ("UpdateUserData", "{}"),
                ("UpdateUserData", "{'Data':null}"),
                ("UpdateUserData", "{'Data':{'a':1}}"),
                ("UpdateUserData", "{'Data':{'a':'\\ud800'}}"),
                ("UpdateUserData", "{'Data':{'a':'b','':'c'}}"),
                ("UpdateUserData", $"{{'Data':{{{elevenKeys}}}}}"),
                ("UpdateUserData", $"{{'Data':{{'a':'{new string('x', BackendProtocol.MostRequestBytes)}'}}}}"),
                ("UpdatePlayerStatistics", "{'Statistics':[null]}"),
                ("GetLeaderboard", "{'StatisticName':'Pagadors','StartPosition':0,'MaxResultsCount':50}"),
                ("GetLeaderboard", "{'StatisticName':'PeriodCoins','StartPosition':0,'MaxResultsCount':-1}"),
                ("UpdateAvatarUrl", "{'ImageUrl':'file:///etc/passwd'}"),
                ("AddOrUpdateContactEmail", "{'EmailAddress':'a@example.com\\r\\nBcc: b@example.com'}"),
                ("AddFriend", $"{{'FriendPlayFabId':'{me.Id}'}}"),
                ("ExecuteCloudScript", "{'FunctionName':'GrantCoins'}"),
                ("LoginWithFacebook", "{'AccessToken':'','CreateAccount':true}"),
            }.Select(bad => (bad.Operation, bad.Body, BackendErrorCode.InvalidParams)),
        ];

        foreach (var (operation, body, error) in cases)
        {
            var answer = await Post($"/Client/{operation}", body, me.Ticket);
            Assert.Equal(
                (body, 400, (int)error, error.ToString()),
                (body, (int)answer["code"]!, (int?)answer["errorCode"], (string?)answer["error"]));
        }
        var stored = await Post("/Client/GetUserData", "{}", me.Ticket);
        Assert.Equal("""{"code":200,"status":"OK","data":{"Data":{}}}""", stored.ToJsonString());
    }

    [Fact]
    public async Task A_link_dies_with_time_or_with_its_address_and_serves_one_purpose()
    {
        var me = await LogIn("me");
        var first = await VerificationLink("first@example.com");
        var second = await VerificationLink("second@example.com");
        Assert.False(TestServer.Open(first));
        Assert.False(TestServer.Open(second.Replace("verify", "recover"), "a new password"));

        _clock.Advance(TokenPurpose.Verification.Lifetime);
        Assert.False(TestServer.Open(second));
        Assert.True(TestServer.Open(await VerificationLink("second@example.com")));

        async Task<string> VerificationLink(string address)
        {
            await Post("/Client/AddOrUpdateContactEmail", $"{{'EmailAddress':'{address}'}}", me.Ticket);
            return _server.TakeMailedLinks(address).Single();
        }
    }

    [Theory]
    [InlineData("D", "2026-03-11 23:59", "2026-03-11")]
    [InlineData("W", "2026-03-15 23:59", "2026-03-09")]
    [InlineData("W", "2026-03-16 00:00", "2026-03-16")]
    [InlineData("w", "2026-03-31 12:00", "2026-03-01")]
    [InlineData(null, "2026-03-01 00:00", "2026-03-01")]
    public void A_period_starts_at_midnight(string? code, string moment, string start)
    {
        Assert.Equal(Utc(start), new StatisticsPeriod(code).StartOf(Utc(moment)));

        static DateTimeOffset Utc(string text) =>
            DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
    }

    [Theory]
    [InlineData("--colour", 2)]
    [InlineData("--urls", 2)]
    [InlineData("--urls nowhere", 2)]
    [InlineData("--urls http://127.0.0.1:99999", 2)]
    [InlineData("--public-url nowhere", 2)]
    [InlineData("--urls http://0.0.0.0:47599", 2)]
    [InlineData("--urls http://*:47599", 2)]
    [InlineData("--urls http://bingo.example:47599", 2)]
    [InlineData("ban", 2)]
    [InlineData("--urls TAKEN", 1)]
    public async Task A_command_line_that_cannot_work_gets_one_line(string arguments, int exitCode)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var errors = new StringWriter();
        string[] line = ["--data-dir", _server.DataFolder, .. arguments.Replace("TAKEN", _server.Address).Split(' ')];

        Assert.Equal(exitCode, await new ServerCommand(TextWriter.Null, errors).RunAsync(line, patience.Token));
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private async Task<(string Id, string Ticket)> LogIn(string guest)
    {
        var data = (await Post("/Client/LoginWithCustomID", $"{{'CustomId':'{guest}','CreateAccount':true}}"))["data"]!;
        return ((string)data["PlayFabId"]!, (string)data["SessionTicket"]!);
    }

    /// <param name="body">JSON, with single quotes for double ones.</param>
    private async Task<JsonNode> Post(string path, string body, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _server.Address + path);
        request.Content = new StringContent(body.Replace('\'', '"'));
        // An oversized body is refused unread; sending it anyway would race with the closing of the connection.
        request.Headers.ExpectContinue = true;
        if (ticket is not null)
            request.Headers.Add("X-Authorization", ticket);
        using var response = await _http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        Assert.Equal((int)response.StatusCode, (int)answer["code"]!);
        return answer;
    }
}
