/*
 * Checks which analytics events are written, with which parameters, and how the online services
 * start. Tests set the player's consent, call BingoAnalytics and read back the lines of the
 * analytics file through Events. StartServices attaches the component that initialises the
 * services, and has to run before Init for the environment to appear in the start event.
 */
using System.Text.Json.Nodes;

namespace Bingo.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Consent_is_read_at_every_event_and_a_start_without_it_limits_tracking_for_good()
    {
        var player = PlayerController.Instance.Player;
        player.gdprAnalyticsConsent = false;
        BingoAnalytics.Init();
        Assert.Empty(Events());

        player.gdprAnalyticsConsent = true;
        BingoAnalytics.Init();
        // Consent is withdrawn after a successful start, so the report that follows must not reach
        // the file.
        player.gdprAnalyticsConsent = false;
        BingoAnalytics.TrackEventReportPlayer();

        var sent = Assert.Single(Events());
        Assert.Equal("game_start", (string?)sent["event"]);
        // The first Init ran without consent, and the event sent after consent still carries no
        // "run".
        Assert.Null(sent["run"]);
    }

    [Fact]
    public void Events_carry_their_own_parameters_in_their_own_kinds_and_nothing_else()
    {
        PlayerController.Instance.Player.gdprAnalyticsConsent = true;
        Scenes.Register(SceneNames.Loading, () => new Node());

        BingoAnalytics.TrackEventAchievedLevel(7);
        BingoAnalytics.TrackEventInitiatedCheckout("t1", "USD", 4.99m);
        // A request to nobody writes no line, which is why seven calls give six events.
        BingoAnalytics.TrackEventAppRequest(0, []);
        BingoAnalytics.TrackEventAppRequest(2, ["a", "b"]);
        // Only the room's name and the tutorial flag are expected in the event; the other
        // arguments leave no trace.
        BingoAnalytics.TrackEventMatchBuyCards("Harbour", "type", "id", true, 4, 8);
        BingoAnalytics.TrackEventOnTwitterPage();
        // The page events take their prefix from the current scene: "economic" before this load
        // and "loading" after it. The frame that follows completes the change.
        Scenes.Load(SceneNames.Loading);
        _game.Frame();
        BingoAnalytics.TrackEventOnFacebookPage();

        Assert.Equal(
        [
            """fb_mobile_level_achieved {"fb_level":7}""",
            """fb_mobile_initiated_checkout {"productid":"t1","price":4.99,"fb_currency":"USD"}""",
            """facebook_app_request {"players_requested":"2"}""",
            """room_match_buy_cards {"room_name":"Harbour","is_tutorial":true}""",
            "economic_on_twitter_page {}",
            "loading_on_facebook_page {}",
        ], Events().Select(line => $"{line["event"]} {line["parameters"]!.ToJsonString()}"));
    }

    [Fact]
    public void The_online_services_start_in_their_environment_and_a_failure_is_only_logged()
    {
        PlayerController.Instance.Player.gdprAnalyticsConsent = true;
        StartServices();
        BingoAnalytics.Init();
        Assert.Equal("production", (string?)Assert.Single(Events())["environment"]);

        _game.App.Provide<IOnlineServices>(new BrokenServices());
        StartServices();
        Assert.Contains(_game.LogLines, line => line.Contains("out of order", StringComparison.Ordinal));
    }

    private void StartServices()
    {
        Scenes.Add(new Node()).Attach(new InitializeServices());
        // The frame lets the attached component start, and Settle waits for its asynchronous work.
        _game.Frame();
        _game.Settle();
    }

    private List<JsonNode> Events()
    {
        var path = Path.Combine(_game.App.DataFolder, AnalyticsFile.FileName);
        // Nothing creates the file until an event is written, so a missing file counts as no
        // events.
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)] : [];
    }

    private sealed class BrokenServices : IOnlineServices
    {
        /// <summary>
        /// This throws during the call itself instead of returning a failed task; either way the
        /// program must only log it.
        /// </summary>
        public Task InitializeAsync(string environment) => throw new InvalidOperationException("out of order");
    }
}
