/*
 * Checks how the game downloads, validates, completes and queries its two configuration documents,
 * GameInfo and EconomyInfo. Publish puts an altered copy of a built-in document on a local
 * CannedSite, Download makes the game fetch both and waits for it, and Info then shows what is in
 * force. A document that was not published is answered with 404 and leaves the present one
 * standing, so a test need only publish the one it is about. Some tests skip the download and set
 * the objects directly.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Bingo.Tests;

public sealed class ConfigurationTests : IDisposable
{
    private const string Game = "GameInfo";
    private const string Economy = "EconomyInfo";

    private readonly CannedSite _site = new();
    private readonly TestGame _game;

    public ConfigurationTests() => _game = new TestGame(new TestSetup { Server = _site.Address });

    private InfoController Info
    {
        get
        {
            // Instance is that of the current program, so the game is entered on every read.
            _game.Enter();
            return InfoController.Instance;
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _site.Dispose();
    }

    [Fact]
    public void A_download_replaces_the_documents_and_what_is_built_from_them()
    {
        // A choice other than the first, so the check below can see the download put it back to
        // group 0 of the new document.
        Info.SetRoomGroup(1);
        // Replaces the whole list of boosters by a single one, of type 5.
        Publish(Game, ("version", "2.5"), ("Boosters", """[{ "type": 5, "num": 9 }]"""), ("Bots.0.botName", "\"Renamed\""));
        Publish(Economy, ("ShowAds.reward", "77"));

        Download();

        Assert.Equal((2.5f, 77), (Info.GameInfo.version, Info.EconomyInfo.ShowAds.reward));
        Assert.Equal(9, Info.getBoosterByType(BoosterType.KeysBoost).num);
        // The lookup by type is built anew, not merged: a booster that only the old document had
        // is gone.
        Assert.Throws<KeyNotFoundException>(() => Info.getBoosterByType(BoosterType.XPBoost));
        Assert.Equal("Renamed", Info.GetPlayerName(Info.GameInfo.Bots[0].botId));
        Assert.Same(Info.GameInfo.RoomGroups[0], Info.GetRoomGroup());
        // Each request carries a reload number of one to six digits after the fixed path.
        Assert.All(
            _site.Requests, request => Assert.Matches(@"^/kavubingo/INFO/\w+_v130\.json\?d=true&reload=\d{1,6}$", request));
    }

    [Fact]
    public void A_failed_download_keeps_the_documents_and_still_ends_the_wait()
    {
        var before = (Info.GameInfo, Info.EconomyInfo);

        // Nothing was published, so both requests fail.
        Download();

        Assert.Equal(before, (Info.GameInfo, Info.EconomyInfo));
        // The flags mean that loading has ended, not that it succeeded; a wait on them must not
        // hang on a failure.
        Assert.True(Info.AdminFlags is { gameInfoLoaded: true, economyInfoLoaded: true });
        Assert.Equal(2, _game.LogLines.Count(line => line.Contains("404", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unusable_document_is_refused_whole_and_the_log_names_the_field()
    {
        (string Document, string Path, string? Json, string Named)[] faults =
        [
            (Game, "RateApp", null, "RateApp"),
            (Game, "Servers", "null", "Servers"),
            (Game, "Levels", "[]", "Levels"),
            (Game, "Rooms.2", "null", "Rooms[2]"),
            (Game, "Rooms.1.callouts", "\"many\"", "Rooms[1].callouts"),
            (Game, "Rooms.1.roomName", "null", "Rooms[1].roomName"),
            (Game, "Rooms.0.type", "3", "Rooms[0].type"),
            (Game, "Rooms.0.bingopreward", "1e99", "Rooms[0].bingopreward"),
            (Game, "Rooms.3.collection", "[{}, {}, {}]", "Rooms[3].collection"),
            (Game, "PrivateRooms", "[{}]", "PrivateRooms"),
            (Game, "RoomGroups.0.server", "1", "RoomGroups[0].server"),
            (Game, "Servers.0.secureServerAddress", "\"nowhere\"", "Servers[0].secureServerAddress"),
            (Game, "NumCards.3.cards", "5", "NumCards[3].cards"),
            (Game, "Boosters.1.type", "0", "Boosters"),
            (Game, "Boosters.1.sprite", "8", "Boosters[1].sprite"),
            (Game, "Bots.2.maxcards", "0", "Bots[2].maxcards"),
            (Economy, "ShowAds", null, "ShowAds"),
            (Economy, "TimeDeals", "[{}]", "TimeDeals"),
            (Economy, "DailyRewards.6.time", "1e300", "DailyRewards[6].time"),
            (Economy, "TimeDeals.1.coins", "-1", "TimeDeals[1].coins"),
            (Economy, "keyDeals.0.coins", "-1", "keyDeals[0].coins"),
        ];
        // Each fault gives a document, a dotted path, the JSON to put there and the field that the
        // log must name. A C# null removes the member, whereas the text "null" writes a JSON null
        // in its place.
        var before = (Info.GameInfo, Info.EconomyInfo);
        foreach (var (document, path, json, named) in faults)
        {
            // Starts from the built-in document each time, so the faults do not add up and each
            // refusal has one cause.
            Publish(document, (path, json));
            // Only lines logged after this point count, as earlier refusals stay in the log.
            var logged = _game.LogLines.Count();
            Download();

            Assert.Equal(before, (Info.GameInfo, Info.EconomyInfo));
            // Single demands exactly one refusal. The document's name is needed in the test
            // because the last faulty GameInfo stays on the site, and is fetched again, while the
            // EconomyInfo faults are tried.
            var refusal = _game.LogLines.Skip(logged)
                .Single(line => line.Contains($"{document} refused", StringComparison.Ordinal));
            Assert.Contains(named, refusal);
        }
        // Bodies that are no document at all: empty, JSON of the wrong kind, HTML, and a built-in
        // document cut off after 500 characters.
        foreach (var body in new[] { "", "null", "<html>", "[]", Resources.Text("Info/GameInfo_v00002.json")![..500] })
        {
            _site.Put(PathOf(Game), body);
            Download();
            Assert.Same(before.GameInfo, Info.GameInfo);
        }
    }

    [Fact]
    public void What_a_document_leaves_out_is_filled_in()
    {
        Publish(
            Game,
            ("Rooms.0", """{ "pathDir": "D", "pathName": "n", "unheardOf": 1, "Callouts": 5, "collection": null }"""),
            ("Rooms.1.imagePath", "\"own\""),
            ("PrivateRooms.0", "{}"),
            ("Levels.3.imageWeb", "\"own\""));
        Download();

        var (room, pictures) = (Info.GameInfo.Rooms[0], _site.Address + "/kavubingo/img");
        // The 60 shows that keys are matched by case: "Callouts" with 5 is ignored like any
        // unknown key, and callouts takes its default.
        Assert.Equal((60, 4f, 1, 50), (room.callouts, room.timeCallouts, room.tickets, room.maxPlayers));
        // Paths are built from pathDir and pathName: "D" and "n" give "D/n" for the image, and the
        // skyline uses the directory alone.
        Assert.Equal(("D/n", "D/skyline", pictures + "/room/n.png"), (room.imagePath, room.skylinePath, room.imageWeb));
        // A null collection becomes eight items, D/n01 to D/n08.
        Assert.Equal(Enumerable.Range(1, 8).Select(item => $"D/n0{item}"), room.collection.Select(item => item.path));
        // A path that the document does give is kept, and a room with neither pathDir nor pathName
        // gets an empty one instead of a lone slash.
        Assert.Equal(("own", ""), (Info.GameInfo.Rooms[1].imagePath, Info.GameInfo.PrivateRooms[0].imagePath));
        // Numbers in picture names are padded to two digits, as 9 and 10 show.
        Assert.Equal(
            ["own", pictures + "/levels/level09.png", pictures + "/levels/level10.png"],
            new[] { 3, 9, 10 }.Select(Info.GetLevelImageWeb));
        Assert.Equal(pictures + "/img/bots/bot00.png", Info.GameInfo.Bots[0].imageWeb);
        // Asking with the number of levels, one more than the last index, gives the last level's
        // reward.
        Assert.Equal(Info.GameInfo.Levels[^1].ticketsReward, Info.GetLevelReward(Info.GameInfo.Levels.Length));
    }

    [Fact]
    public void The_first_matching_group_is_chosen_and_no_match_keeps_the_choice()
    {
        Info.GameInfo.RoomGroups = [new() { locales = "es,pt", countries = "BR,PT" }, new() { continents = "EU,SA" }];

        (string, string, string?)[] players =
            [("PT", "SA", "BR"), ("pt", "SA", "BR"), ("en", "NA", "US"), ("pt", "EU", null), ("en", "AS", "JP")];
        // Run one after another on the same Info, when ToList reads them, because a player without
        // a match keeps the group of the player before.
        var chosen = players.Select(player =>
        {
            Info.SelectRoomGroupByLocaleContinentAndCountry(player.Item1, player.Item2, player.Item3);
            return Info.GetRoomGroupNum();
        });

        // In turn: "PT" fails the locale by its case, but SA fits group 1; "pt" in BR fits both,
        // and the first wins; US fits none and keeps 0; a null country fails group 0, but EU fits
        // group 1; JP fits none and keeps 1.
        Assert.Equal([1, 0, 0, 1, 1], chosen.ToList());
    }

    [Fact]
    public void Leaderboard_brackets_run_up_to_the_next_one()
    {
        (int Position, int Tickets)[] brackets = [(2, 50), (3, 30), (10, 10), (100, 5)];
        Info.EconomyInfo.LeaderboardRewards =
            [.. brackets.Select(bracket => new LeaderboardReward { position = bracket.Position, tickets = bracket.Tickets })];
        // A bracket holds from its position up to just before the next: 3 to 9 give 30, and 10 to
        // 99 give 10. Position 1, ahead of the first bracket, gets that bracket's 50; 0 and
        // anything past the last position get nothing.
        Assert.Equal([0, 50, 50, 30, 10, 10, 5, 0], new[] { 0, 1, 2, 5, 10, 99, 100, 101 }.Select(Info.GetLeaderboardReward));

        Publish(Economy, ("LeaderboardRewards", null));
        Download();
        // Also shows that the document was accepted: had it been refused, the brackets set above
        // would still give 50.
        Assert.Equal(0, Info.GetLeaderboardReward(1));
    }

    [Fact]
    public void A_product_is_looked_for_among_coins_then_tickets_then_time_deals()
    {
        // The same product id is put among coins and tickets, so only the order of search decides
        // which deal is found.
        var coins = new Deal { productid = "both", stripe = "c", onetimestripe = "c1" };
        var hidden = new Deal { productid = "both" };
        var tickets = new Deal { productid = "t", amount = 5, onetimeamount = 1, facebook = "page", onetimefacebook = "page1" };
        var timed = new TimeDeal { productid = "timed", amount = 7 };
        var economy = Info.EconomyInfo;
        (economy.coinDeals, economy.ticketDeals, economy.TimeDeals) = ([coins], [hidden, tickets], [timed]);

        Info.UpdateInappDeal("both", "1 €");
        Info.UpdateInappDeal("timed", "2 €");
        Info.UpdateOnetimeDeal("t", "3 €");
        Info.UpdateInappDeal("unknown", "4 €");

        // The hidden ticket deal gets no price, the one-time price leaves the ordinary one alone,
        // and the unknown id changes nothing.
        Assert.Equal(
            ("1 €", null, "2 €", "3 €", null),
            (coins.price, hidden.price, timed.price, tickets.onetimeprice, tickets.price));
        // "t" gives its one-time amount of 1, the timed deal, created with only an amount, gives
        // 7, and an unknown product gives 0.
        Assert.Equal([1f, 7f, 0f], new[] { "t", "timed", "unknown" }.Select(id => Info.GetDealAmount(id, oneTime: true)));
        Assert.Equal("c", Info.GetStripeFromDealId("both", oneTime: true));
        Assert.Equal(_site.Address + "/kavubingo/opengraph/page1", Info.GetFacebookFromDealId("t", oneTime: true));
        Assert.Equal("", Info.GetFacebookFromDealId("unknown", oneTime: false));
    }

    [Fact]
    public void Room_names_are_translated_and_hide_the_password()
    {
        // Entered first so that the language is set with this game as the current one.
        _game.Enter();
        Localization.Language = "es";
        // A private name is known by its beginning, and what follows, the password, is dropped. A
        // public name must match in full: "FunfairX" is returned as it is.
        Assert.Equal(
            ["La Feria", "Privada 90", "FunfairX"],
            new[] { "Funfair", "Private90SECRET", "FunfairX" }.Select(Info.GetLocalizedRoomName));
    }

    [Fact]
    public void Every_term_of_the_built_in_documents_exists_and_no_key_is_misspelt()
    {
        var (game, economy) = (Info.GameInfo, Info.EconomyInfo);
        // Room terms are numbered by position in the document, so adding a room there calls for a
        // new term as well.
        string[] terms =
        [
            .. game.Rooms.Select((_, number) => $"roomname.{number}"),
            .. game.PrivateRooms.Select((_, number) => $"roomname.private.{number}"),
            .. game.RewardedActions.Select(objective => objective.loc),
            .. economy.TimeDeals.Select(deal => deal.localization),
        ];
        Assert.All(terms, term => Assert.True(Localization.Has(term), term));

        // The game ignores an unknown key, so a slip of the pen would quietly leave the default in force.
        var strict = new JsonSerializerOptions { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        // An unknown key makes Deserialize throw, which fails the test.
        BuiltIn(Game).Deserialize<GameInfo>(strict);
        BuiltIn(Economy).Deserialize<EconomyInfo>(strict);
    }

    /// <summary>
    /// The path on the site has another version in its name than the built-in resource; the pattern
    /// for requests above must agree with it.
    /// </summary>
    private static string PathOf(string document) => $"/kavubingo/INFO/{document}_v130.json";

    private JsonNode BuiltIn(string document)
    {
        _game.Enter();
        // Parsed anew on each call, so callers may change the tree freely.
        return JsonNode.Parse(Resources.Text($"Info/{document}_v00002.json")!)!;
    }

    /// <summary>Serves the built-in document with other JSON at some dotted paths; null takes the member out.</summary>
    private void Publish(string document, params (string Path, string? Json)[] changes)
    {
        var root = BuiltIn(document);
        foreach (var (path, json) in changes)
        {
            var steps = path.Split('.');
            // Walks to the parent of the last step, taking steps as numbers inside arrays:
            // "Rooms.1.callouts" leads to the second room, whose callouts is then replaced. All
            // steps but the last must exist.
            var parent = steps[..^1].Aggregate(root, (node, step) => (node is JsonArray ? node[Index(step)] : node[step])!);
            // Only members of objects can be removed; AsObject throws if the parent is an array.
            if (json is null)
                parent.AsObject().Remove(steps[^1]);
            else if (parent is JsonArray)
                parent[Index(steps[^1])] = JsonNode.Parse(json);
            else
                parent[steps[^1]] = JsonNode.Parse(json);
        }
        _site.Put(PathOf(document), root.ToJsonString());

        static int Index(string step) => int.Parse(step, CultureInfo.InvariantCulture);
    }

    private void Download()
    {
        var flags = Info.LoadingFlags;
        // Reset before the load, or flags left up by an earlier download would end the wait at
        // once.
        flags.gameInfoLoaded = flags.economyInfoLoaded = false;
        Info.LoadFromWeb();
        // Both flags are awaited even when one document was published, since LoadFromWeb fetches
        // the two.
        _game.RunUntil(() => flags is { gameInfoLoaded: true, economyInfoLoaded: true });
    }
}
