/*
 * Runs HttpBackend against a bare TCP listener, so that each test decides if, when and with which
 * bytes the server answers. AskTime sends a request and adds its end to _outcomes, as the year of
 * the answer or as the error with its details. The tests let the game run until the outcomes are
 * in and then compare the whole list, which also catches a callback that came twice or not at all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>The client against a server that misbehaves.</summary>
public sealed class HttpBackendTests : IDisposable
{
    /// <summary>
    /// Port 0 has the system choose a free one, which Address can show only after Start. The runner
    /// makes a new instance for each test, so listener and outcomes are not shared.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<string> _outcomes = [];

    public HttpBackendTests() => _listener.Start();

    private string Address => $"http://{_listener.LocalEndpoint}";

    public void Dispose() => _listener.Dispose();

    [Fact]
    public void A_silent_server_ends_every_request_in_one_timeout()
    {
        using var game = new TestGame();
        var client = new HttpBackend(Address) { Patience = TimeSpan.FromMilliseconds(50) };
        // Nobody accepts the connection, but the system completes it for a listening port. The
        // requests are therefore left hanging rather than refused.
        AskTime(client);
        AskTime(client);
        game.Settle();

        Assert.Equal(["ConnectionError", "ConnectionError"], _outcomes);
    }

    [Fact]
    public void A_silent_server_does_not_keep_the_game_from_quitting()
    {
        var game = new TestGame();
        // With endless patience no timeout can end the request, so only quitting can.
        new HttpBackend(Address) { Patience = Timeout.InfiniteTimeSpan }.Send(new UpdateUserDataRequest([]), _ => { }, _ => { });
        game.Dispose();

        Assert.Contains("Quitting before every request was answered", game.LogLines);
    }

    [Fact]
    public async Task Nothing_goes_out_before_an_earlier_request_has_ended_though_its_caller_was_told_of_a_timeout()
    {
        using var game = new TestGame();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Long enough for the first request to go out on a busy machine before its caller gives up on it.
        var client = new HttpBackend(Address) { Patience = TimeSpan.FromSeconds(1) };
        AskTime(client);
        AskTime(client);
        using (var slow = await _listener.AcceptSocketAsync(patience.Token))
        {
            // A received byte proves that the first request has gone out before its caller gives
            // up.
            slow.Receive(new byte[1]);
            game.RunUntil(() => _outcomes.Count == 2);
            // The third request is asked while the server still owes the first its answer. It must
            // time out without opening a connection, which Pending checks.
            AskTime(client);
            game.RunUntil(() => _outcomes.Count == 3);
            Assert.False(_listener.Pending());

            // This late answer ends the first request, but its caller has already been told of a
            // timeout, so "2030" must not show up among the outcomes.
            Answer(slow, """{"code":200,"status":"OK","data":{"Time":"2030-01-01T00:00:00Z"}}""");
        }
        AskTime(client);
        using (var next = await _listener.AcceptSocketAsync(patience.Token))
        {
            next.Receive(new byte[1]);
            Answer(next, """{"code":200,"status":"OK","data":{"Time":"2031-01-01T00:00:00Z"}}""");
            game.RunUntil(() => _outcomes.Count == 4);
        }

        Assert.Equal(["ConnectionError", "ConnectionError", "ConnectionError", "2031"], _outcomes);
    }

    /// <summary>
    /// The HTTP status is 200 in every case, so the outcome has to come from the body. Error 1003
    /// is expected as a bare number, while 1000 has a name and brings its details along. The ÿ is
    /// sent as the single Latin-1 byte 0xFF, which is not valid UTF-8. An unknown member such as
    /// "More" does no harm.
    /// </summary>
    [Theory]
    [InlineData("<html>Bad gateway</html>", "MalformedAnswer")]
    [InlineData("""{"code":200,"status":"OK"}""", "MalformedAnswer")]
    [InlineData("""{"code":200,"status":"OK","data":{}}""", "MalformedAnswer")]
    [InlineData("""{"code":200,"status":"OK","data":{"Time":"noon"}}""", "MalformedAnswer")]
    [InlineData("""{"code":200,"status":"OK","data":{"Time":"2030-01-01T00:00:00Z","List":[null]}}""", "MalformedAnswer")]
    [InlineData("""{"code":200,"status":"OK","data":{"Time":"2030-01-01T00:00:00Z","NotUtf8":"ÿ"}}""", "MalformedAnswer")]
    [InlineData("""{"code":400,"status":"BadRequest","errorCode":1003}""", "1003")]
    [InlineData(
        """{"code":400,"status":"BadRequest","errorCode":1000,"errorDetails":{"A":["b"]}}""", """InvalidParams{"A":["b"]}""")]
    [InlineData("""{"code":200,"status":"OK","data":{"Time":"2030-01-01T00:00:00Z","More":1}}""", "2030")]
    public void Every_answer_ends_in_one_callback(string body, string outcome)
    {
        using var game = new TestGame();
        AskTime(new HttpBackend(Address));
        using var connection = _listener.AcceptSocket();
        connection.Receive(new byte[1]);
        Answer(connection, body);
        game.Settle();

        Assert.Equal([outcome], _outcomes);
    }

    /// <summary>Answers once and closes, so that the next request comes on a connection of its own.</summary>
    private static void Answer(Socket connection, string body) => connection.Send(Encoding.Latin1.GetBytes(
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));

    /// <summary>
    /// Each callback adds one entry, such as "2031", "ConnectionError" or "InvalidParams" followed
    /// by its details. Missing details add nothing.
    /// </summary>
    private void AskTime(HttpBackend client) =>
        client.Send(
            new GetTimeRequest(), answer => _outcomes.Add($"{answer.Time.Year}"),
            error => _outcomes.Add($"{error.Error}{error.ErrorDetails}"));
}
