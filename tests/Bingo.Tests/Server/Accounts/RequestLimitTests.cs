/*
 * Exercises the server's request limits over real HTTP, with loopback addresses standing in for
 * separate clients. A test starts a server whose limits are `TestServer.Unbounded` apart from
 * those it replaces, takes one `HttpClient` per source address from `From`, sends requests through
 * `Post` and reduces the answers to numbers with `Code`. The first test uses the default limits
 * instead, and the last one calls the address key alone, without a server. Quotas are spent as a
 * test goes along, so the order of requests within it decides which of them are refused. Servers
 * and clients are collected in `_owned` and disposed together at the end of the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Server;
using Bingo.Wire;

namespace Bingo.Tests;

/// <summary>What one client may do only so often: make accounts, hand in receipts, guess passwords.</summary>
public sealed class RequestLimitTests : IDisposable
{
    private const string Sold = "coins.500";
    /// <summary>
    /// The code in the body that names the reason, not the HTTP status; the first test sees it come
    /// together with 429.
    /// </summary>
    private const int TooOften = (int)BackendErrorCode.APIClientRequestRateLimitExceeded;
    /// <summary>
    /// Means that the password was not accepted for checking at all, whereas 1142 in these tests
    /// answers a password that was checked and found wrong.
    /// </summary>
    private const int LockedOut = (int)BackendErrorCode.FailedLoginAttemptRateLimitExceeded;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list holds one test's servers
    /// and clients, and they are disposed in the order they were added.
    /// </summary>
    private readonly List<IDisposable> _owned = [];

    public void Dispose() => _owned.ForEach(owned => owned.Dispose());

    [Fact]
    public async Task On_the_defaults_one_address_makes_only_so_many_accounts_of_any_kind_and_players_go_on()
    {
        var server = Serve(new RequestLimits());
        var (home, neighbour) = (From("127.0.0.1"), From("127.0.0.2"));
        // This guest already spends one account of the home address's quota, which is why only
        // `quota - 1` more succeed below.
        var existing = await Guest(home, server, "our family's first");
        // Read from the defaults rather than written out, so the test follows a changed default.
        // It needs at least 3, since the account made second, p2, is signed in to later.
        var quota = new RequestLimits().NewAccountsPerAddress.Permits;

        List<int> answers = [];
        // Makes `quota + 1` attempts, two more than are left. With a quota of 5, `made` runs from
        // 1 to 6: four succeed and the last two are refused. The remainder by 3 rotates the kinds
        // of account, so the total comes out right only if all three kinds share one count.
        for (var made = 1; made < quota + 2; made++)
        {
            var answer = (made % 3) switch
            {
                0 => await Post(home, server, "/Client/LoginWithCustomID", new { CustomId = $"guest {made}", CreateAccount = true }),
                1 => await Post(home, server, "/Client/LoginWithFacebook", new { AccessToken = $"friend{made}.secret", CreateAccount = true }),
                _ => await Post(home, server, "/Client/RegisterPlayFabUser", new { Email = $"p{made}@example.com", Password = "long enough" }),
            };
            answers.Add(Code(answer));
            if (Code(answer) == TooOften)
                Assert.Equal((429, "APIClientRequestRateLimitExceeded"), ((int)answer["code"]!, (string?)answer["error"]));
        }

        Assert.Equal([.. Enumerable.Repeat(200, quota - 1), TooOften, TooOften], answers);
        // Nothing of the refused ones was kept, and what is not a new account is not counted.
        var refused = await Post(home, server, "/Client/LoginWithCustomID", new { CustomId = $"guest {quota + 1}" });
        // Without `CreateAccount` the login can only find an account, so it tells whether one
        // exists without making it.
        Assert.Equal((int)BackendErrorCode.AccountNotFound, Code(refused));
        Assert.Equal(existing, await Guest(home, server, "our family's first"));
        Assert.Equal(200, Code(await Post(home, server, "/Client/LoginWithEmailAddress",
            new { Email = "p2@example.com", Password = "long enough" })));
        // `Guest` gives null for a refused login, so an id here shows that the neighbour's count
        // is separate from the one just used up.
        Assert.NotNull(await Guest(neighbour, server, "next door"));
    }

    [Fact]
    public async Task However_many_addresses_ask_the_server_makes_only_so_many_accounts_in_all()
    {
        // Five addresses ask for two accounts each, so none goes over its own limit of 2 and each
        // refusal comes from the total of 5. The first two addresses get both accounts, the third
        // gets its first, and the other five requests fail.
        var server = Serve(Unbounded with { NewAccountsPerAddress = new(2, TimeSpan.FromHours(1)), NewAccounts = new(5, TimeSpan.FromHours(1)) });

        var made = new List<string?>();
        foreach (var address in Enumerable.Range(1, 5).Select(n => $"127.0.0.{n}"))
        {
            var client = From(address);
            for (var guest = 0; guest < 2; guest++)
                made.Add(await Guest(client, server, $"{address} {guest}"));
        }

        Assert.Equal([true, true, true, true, true, false, false, false, false, false], made.ConvertAll(id => id is not null));
    }

    [Fact]
    public async Task Behind_the_trusted_proxy_accounts_are_counted_for_the_address_that_it_forwards()
    {
        // Built here and not by `Serve`, which has no parameter for the proxy; that is why it must
        // be added to `_owned` by hand.
        var server = new TestServer(adjust: options => options with
        {
            Limits = Unbounded with { NewAccountsPerAddress = new(1, TimeSpan.FromHours(1)) },
            TrustedProxy = IPAddress.Loopback,
        });
        _owned.Add(server);
        var (proxy, forger) = (From("127.0.0.1"), From("127.0.0.2"));

        List<int> answers = [];
        foreach (var (client, forwarded) in new[] { (proxy, "192.0.2.1"), (proxy, "192.0.2.1"), (proxy, "192.0.2.2"),
                     (forger, "192.0.2.3"), (forger, "192.0.2.4") })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, server.Address + "/Client/LoginWithCustomID");
            // The number of answers so far makes each guest id new, so each request really asks
            // for a new account.
            request.Content = new StringContent(JsonSerializer.Serialize(new { CustomId = $"guest {answers.Count}", CreateAccount = true }));
            request.Headers.Add("X-Forwarded-For", forwarded);
            using var response = await client.SendAsync(request);
            answers.Add(Code(JsonNode.Parse(await response.Content.ReadAsStringAsync())!));
        }

        // Only the proxy is believed: whoever else names an address is counted for its own.
        Assert.Equal([200, TooOften, 200, 200, TooOften], answers);
    }

    [Fact]
    public async Task Wrong_passwords_shut_the_account_to_their_address_for_a_while_and_guesses_at_once_do_not_outrun_it()
    {
        // The sign-ins before the delay must all fall within this time, or spent attempts would
        // come back early and change the expected codes. A longer window also lengthens the test,
        // which waits it out once.
        var window = TimeSpan.FromSeconds(3);
        // The 7 checks on ada are used up exactly: four in the sequence (wrong 1, the right one,
        // wrong 2, wrong 3), one by the owner, then wrong 5 and wrong 6. The two attempts refused
        // in the sequence are not counted as checks; otherwise wrong 5 would already be locked
        // out.
        var server = Serve(Unbounded with { FailedLoginsPerClient = new(3, window), PasswordChecksPerAccount = new(7, window) });
        var (guesser, owner, other) = (From("127.0.0.1"), From("127.0.0.2"), From("127.0.0.3"));
        await Post(guesser, server, "/Client/RegisterPlayFabUser", new { Email = "ada@example.com", Password = "the right one" });
        await Post(guesser, server, "/Client/RegisterPlayFabUser", new { Email = "bob@example.com", Password = "the right one" });

        // A right password between the wrong ones is no failure (though the account counts it as a check); past the quota even
        // the right one is refused from there.
        List<int> sequence = [];
        foreach (var password in new[] { "wrong 1", "the right one", "wrong 2", "wrong 3", "wrong 4", "the right one" })
            sequence.Add(await SignIn(guesser, "ada@example.com", password));
        Assert.Equal([1142, 200, 1142, 1142, LockedOut, LockedOut], sequence);
        // The owner elsewhere still signs in, and the other accounts take passwords from the guesser's address.
        Assert.Equal(200, await SignIn(owner, "ada@example.com", "the right one"));
        // Failures are counted for the pair of account and address: the guesser is shut out of ada
        // but not of bob.
        Assert.Equal(200, await SignIn(guesser, "bob@example.com", "the right one"));
        // Guesses from many addresses together meet the account's own quota, and then it takes no password from anywhere.
        List<int> together = [await SignIn(other, "ada@example.com", "wrong 5"), await SignIn(owner, "ada@example.com", "wrong 6")];
        together.Add(await SignIn(owner, "ada@example.com", "the right one"));
        // Neither address has reached three failures on ada here, so the last refusal can only
        // come from the account's quota of 7.
        Assert.Equal([1142, 1142, LockedOut], together);

        // Forty-eight guesses sent at once wait to be checked one at a time, so no more than the quota is ever tried.
        await Task.Delay(window + TimeSpan.FromSeconds(0.5));
        var guesses = await Task.WhenAll(Enumerable.Range(0, 48).Select(n => SignIn(guesser, "bob@example.com", $"guess {n}")));
        // Three guesses are checked and fail, which uses up the failure quota, and the remaining
        // 45 of the 48 are refused unchecked.
        Assert.Equal((3, 45), (guesses.Count(code => code == 1142), guesses.Count(code => code == LockedOut)));
        // Succeeds for two reasons: the earlier failures on ada have passed out of the window, and
        // the new ones belong to bob.
        Assert.Equal(200, await SignIn(guesser, "ada@example.com", "the right one"));

        async Task<int> SignIn(HttpClient client, string email, string password) => Code(
            await Post(client, server, "/Client/LoginWithEmailAddress", new { Email = email, Password = password }));
    }

    [Fact]
    public async Task However_many_guesses_come_at_once_from_many_addresses_no_more_than_the_accounts_quota_are_checked()
    {
        // Only the account's quota is set, and its window of an hour cannot end during the test.
        // The slower hash keeps checks running while the other guesses arrive, so a count taken
        // only after the hash would let too many through.
        var server = Serve(Unbounded with { PasswordChecksPerAccount = new(3, TimeSpan.FromHours(1)) }, SlowHash / 4);
        await Post(From("127.0.0.1"), server, "/Client/RegisterPlayFabUser", new { Email = "ada@example.com", Password = "the right one" });

        var guessers = Enumerable.Range(10, 40).Select(n => From($"127.0.0.{n}")).ToList();
        var answers = await Task.WhenAll(guessers.Select((guesser, n) => Code(guesser, server, "/Client/LoginWithEmailAddress",
            new { Email = "ada@example.com", Password = $"guess {n}" })));

        Assert.Equal((3, 37), (answers.Count(code => code == 1142), answers.Count(code => code == LockedOut)));
    }

    /// <summary>
    /// One address signs in to its accounts all at once, as a loop would: two hashes run, two wait, the rest are told to try
    /// again, and a neighbour signs in meanwhile. Two windows of one account at the same moment both sign in.
    /// </summary>
    [Fact]
    public async Task Password_checks_of_one_address_run_two_at_a_time_and_wait_in_a_short_queue_while_the_neighbours_sign_in()
    {
        // The whole server has room for 8 checks at once, more than the four that home may hold
        // plus the neighbour's one, so the refusals come from the limit per address.
        var server = Serve(Unbounded with { PasswordChecksPerAddress = new(2, 2), PasswordChecks = new(8, 8) }, SlowHash);
        var (home, neighbour) = (From("127.0.0.1"), From("127.0.0.2"));
        var accounts = Enumerable.Range(0, 7).Select(n => $"p{n}@example.com").Append("neighbour@example.com").ToList();
        // Registered one after another, so that these requests do not meet in the queue being
        // tested.
        foreach (var email in accounts)
            await Post(home, server, "/Client/RegisterPlayFabUser", new { Email = email, Password = "long enough" });

        // The query is lazy: no request is sent until `Task.WhenAll` enumerates it, and then all
        // eight start together.
        var loop = accounts.Take(7).Select(email => SignIn(home, email)).Append(SignIn(neighbour, accounts[^1]));
        var answers = await Task.WhenAll(loop);
        // Of home's seven, two run, two wait and three find the queue full. `Task.WhenAll` keeps
        // the order of its tasks, so the last answer is the neighbour's.
        Assert.Equal((4, 3), (answers[..7].Count(code => code == 200), answers[..7].Count(code => code == TooOften)));
        Assert.Equal(200, answers[^1]);

        Assert.Equal(new[] { 200, 200 }, await Task.WhenAll(SignIn(home, accounts[0]), SignIn(home, accounts[0])));

        Task<int> SignIn(HttpClient client, string email) =>
            Code(client, server, "/Client/LoginWithEmailAddress", new { Email = email, Password = "long enough" });
    }

    [Theory]
    // One hash at a time on the whole server, one waiting: of three addresses at once, the third is told to try again.
    [InlineData(1, 1, 5_000, 2)]
    // Room to wait, but not long enough for the hash before it.
    [InlineData(1, 5, 50, 1)]
    public async Task Password_checks_of_the_whole_server_are_bounded_and_wait_only_so_long(
        int atOnce, int waiting, int waitMilliseconds, int signedIn)
    {
        var server = Serve(Unbounded with
        {
            PasswordChecks = new(atOnce, waiting),
            PasswordCheckWait = TimeSpan.FromMilliseconds(waitMilliseconds),
        }, SlowHash);
        // Each client has its own address and account, which leaves the server-wide bound as the
        // only one they share.
        var clients = Enumerable.Range(1, 3).Select(n => From($"127.0.0.{n}")).ToList();
        foreach (var (client, n) in clients.Select((client, n) => (client, n)))
            await Post(client, server, "/Client/RegisterPlayFabUser", new { Email = $"p{n}@example.com", Password = "long enough" });

        var answers = await Task.WhenAll(clients.Select((client, n) => Code(client, server, "/Client/LoginWithEmailAddress",
            new { Email = $"p{n}@example.com", Password = "long enough" })));

        // A full queue and a wait that ran out give the same code. In the first case one runs, one
        // waits and one is turned away; in the second two wait, but their 50 ms end before the
        // first hash does.
        Assert.Equal((signedIn, 3 - signedIn), (answers.Count(code => code == 200), answers.Count(code => code == TooOften)));
    }

    [Fact]
    public async Task Receipts_are_signed_and_taken_only_for_products_that_the_shop_sells()
    {
        var server = Serve(Unbounded);
        var client = From("127.0.0.1");
        var ticket = (await Post(client, server, "/Client/LoginWithCustomID", new { CustomId = "buyer", CreateAccount = true }))
            ["data"]!["SessionTicket"]!.ToString();

        string[] sold = [Sold, "tickets.150", "onetime.tickets.150", "deal.welcome"];
        string[] unsold = ["made-up", new string('x', 7000), "onetime.coins.500", "energy.5", "onetime.deal.welcome"];
        foreach (var product in sold.Concat(unsold))
        {
            using var checkout = await client.PostAsync(server.Address + SandboxCheckout.Path + Uri.EscapeDataString(product), null);
            // The product stands on both sides only so that a failed assertion names it; the
            // comparison that matters is the second item.
            Assert.Equal((product, sold.Contains(product)), (product, checkout.IsSuccessStatusCode));
        }

        // A receipt that the key signed for anything else, as before the shop was asked, is not taken either.
        var key = await File.ReadAllBytesAsync(Path.Combine(server.DataFolder, "store.key"));
        var json = JsonSerializer.Serialize(new PurchaseData("an order", "made-up", 0), ReceiptJson.Default.PurchaseData);
        // The signature covers the bytes of this very string, so the same `json` must be sent;
        // serializing the purchase again could break the match.
        var signature = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(json)));
        var answer = await Post(client, server, "/Client/ValidateGooglePlayPurchase",
            new ValidateGooglePlayPurchaseRequest(json, signature, "USD", 99), ticket);
        Assert.Equal((int)BackendErrorCode.InvalidReceipt, Code(answer));
    }

    [Fact]
    public async Task One_player_and_one_address_hand_in_only_so_many_receipts_and_a_refused_one_is_kept_for_later()
    {
        var hour = TimeSpan.FromHours(1);
        // Ann's fourth receipt meets her own limit of 3 and does not count for the address, which
        // stands at 3. Bob then gets two through, and his third is refused by the address's limit
        // of 5 although he has one left himself.
        var server = Serve(Unbounded with { RedemptionsPerPlayer = new(3, hour), RedemptionsPerAddress = new(5, hour) });
        var (home, elsewhere) = (From("127.0.0.1"), From("127.0.0.2"));
        var (ann, bob, cy) = (await Ticket(home, "ann"), await Ticket(home, "bob"), await Ticket(elsewhere, "cy"));

        List<int> answers = [];
        foreach (var (client, ticket) in new[] { (home, ann), (home, ann), (home, ann), (home, ann), (home, bob), (home, bob), (home, bob) })
            answers.Add(await Redeem(client, ticket, await Receipt(home)));
        Assert.Equal([200, 200, 200, TooOften, 200, 200, TooOften], answers);

        // A refused receipt was not used up: another player elsewhere can still hand it in.
        var refused = await Receipt(home);
        Assert.Equal(TooOften, await Redeem(home, bob, refused));
        // Cy has spent nothing, either as a player or from this address, so only a used-up receipt
        // could be refused here.
        Assert.Equal(200, await Redeem(elsewhere, cy, refused));

        async Task<string> Ticket(HttpClient client, string guest) =>
            (await Post(client, server, "/Client/LoginWithCustomID", new { CustomId = guest, CreateAccount = true }))
                ["data"]!["SessionTicket"]!.ToString();

        async Task<PayloadGooglePlay> Receipt(HttpClient client)
        {
            // The checkout is asked without a ticket, so the receipt is tied to no player, and cy
            // can hand in one that home fetched.
            using var checkout = await client.PostAsync(server.Address + SandboxCheckout.Path + Sold, null);
            return JsonSerializer.Deserialize(await checkout.Content.ReadAsStringAsync(), ReceiptJson.Default.PayloadGooglePlay)!;
        }

        async Task<int> Redeem(HttpClient client, string ticket, PayloadGooglePlay receipt) => Code(await Post(client, server,
            "/Client/ValidateGooglePlayPurchase", new ValidateGooglePlayPurchaseRequest(receipt.json, receipt.signature, "USD", 99), ticket));
    }

    /// <summary>
    /// An IPv4 address is its own key, and one mapped into IPv6 gives the same key as its plain
    /// form. Other IPv6 addresses are cut to their first 64 bits: both in 2001:db8:1:2 share a key,
    /// while 2001:db8:1:3 has another.
    /// </summary>
    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void An_IPv6_host_counts_as_one_client_whichever_address_of_its_network_it_takes(string address, string key) =>
        Assert.Equal(key, ClientAddress.Of(IPAddress.Parse(address)).Key);

    private static RequestLimits Unbounded => TestServer.Unbounded;

    /// <summary>
    /// The specific `errorCode` goes first, since a refusal also carries the general `code`; a
    /// success has no `errorCode` and gives its 200.
    /// </summary>
    private static int Code(JsonNode answer) => (int?)answer["errorCode"] ?? (int)answer["code"]!;

    /// <summary>A hash that takes a good part of a second, as on the defaults, so that requests sent together meet in its queue.</summary>
    private const int SlowHash = 400_000;

    /// <summary>
    /// Without `passwordIterations` the server's own option stays. Tests that need checks to
    /// overlap pass a slow value.
    /// </summary>
    private TestServer Serve(RequestLimits limits, int? passwordIterations = null)
    {
        // Guesses sent at once come over more connections than one address may hold by default.
        var server = new TestServer(adjust: options => options with
        {
            Limits = limits,
            ConnectionsPerAddress = 100,
            PasswordIterations = passwordIterations ?? options.PasswordIterations,
        });
        _owned.Add(server);
        return server;
    }

    /// <summary>A client whose connections come from this loopback address.</summary>
    private HttpClient From(string address)
    {
        // Each client has its own handler and so its own connection pool; a shared pool could
        // reuse a connection that was opened from another address.
        var client = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Must come before connecting, as it fixes the source address that the server
                    // sees. Port 0 lets the system pick a free port for each connection. The
                    // machine has to allow binding to the whole 127.0.0.x range used here.
                    socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // Until the stream exists nothing else owns the socket, so a failed bind or
                    // connect must release it here.
                    socket.Dispose();
                    throw;
                }
            },
        });
        _owned.Add(client);
        return client;
    }

    /// <returns>The guest's player id; null when the login was refused.</returns>
    private static async Task<string?> Guest(HttpClient client, TestServer server, string id) =>
        (string?)(await Post(client, server, "/Client/LoginWithCustomID", new { CustomId = id, CreateAccount = true }))["data"]?["PlayFabId"];

    private static async Task<int> Code(HttpClient client, TestServer server, string path, object body) =>
        Code(await Post(client, server, path, body));

    /// <summary>
    /// Sends the body as JSON and returns the parsed answer, refusals included, since callers
    /// compare codes themselves. An answer that is not JSON fails in the parsing.
    /// </summary>
    private static async Task<JsonNode> Post(HttpClient client, TestServer server, string path, object body, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Address + path);
        request.Content = new StringContent(JsonSerializer.Serialize(body));
        if (ticket is not null)
            request.Headers.Add(BackendProtocol.TicketHeader, ticket);
        using var response = await client.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        // Checked on each call, so that every test also proves the HTTP status and the `code` in
        // the body agree.
        Assert.Equal((int)response.StatusCode, (int)answer["code"]!);
        return answer;
    }
}
