/*
 * Checks the text form of a player, a dictionary of keys and strings that ToDictionaryJSON writes
 * and ToObjectJSON reads. In the current layout most fields sit in one JSON text under "player",
 * while a few have a key of their own; the older layout has one key per field and no "player". The
 * tests cover both, along with what is tolerated and what makes the reading fail. The test
 * framework builds a new instance for each case, so each has its own TestGame, which must exist
 * before the controllers are reached through their static Instance.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class KeyFormTests : IDisposable
{
    private readonly TestGame _game = new();

    public KeyFormTests() => _game.Enter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Wraps each text in a UserDataRecord as ToObjectJSON expects. A key given twice would throw
    /// in ToDictionary, before the code under test runs.
    /// </summary>
    private static Player? Read(params IEnumerable<(string Key, string? Text)> data) =>
        Player.ToObjectJSON(data.ToDictionary(entry => entry.Key, entry => new UserDataRecord(entry.Text)));

    /// <summary>
    /// These cultures differ in date order, decimal sign and digit grouping, and Turkish also in
    /// the casing of the letter i.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_key_form_is_the_same_and_round_trips_under_every_culture(string culture)
    {
        var rooms = InfoController.Instance.GameInfo.Rooms.Length;
        var player = SamplePlayers.Veteran(rooms);
        (player.coins, player.updated) = (1234567, new DateTime(2025, 3, 4, 15, 6, 7));
        // Taken before the culture changes, so that the description itself cannot hide a
        // difference.
        var before = SamplePlayers.Describe(player, dateKinds: false);
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var form = player.ToDictionaryJSON();
            var back = Read(form.Select(entry => (entry.Key, (string?)entry.Value)))!;

            Assert.Equal("coins tickets EN KE totalGames collectedItems rewardedActions RL updated player",
                string.Join(' ', form.Keys));
            // Numbers have no grouping, each list entry ends with a bar, and dates put the month
            // first on a 12-hour clock: 4 March 15:06:07 becomes 3/4/2025 3:06:07 PM.
            Assert.Equal(("1234567", "5|0|12|", "3/4/2025 3:06:07 PM"), (form["coins"], form["RL"], form["updated"]));
            Assert.Equal("zeta:Collected|Ivy:Todo|alpha:Done|", form["rewardedActions"]);
            // The table is written row by row with eight items a room, so 1 is item 1 of room 0
            // and 15 = 1 * 8 + 7 is item 7 of room 1.
            var items = Enumerable.Range(0, rooms * 8).Select(i => i is 1 or 15 ? "True|" : "False|");
            Assert.Equal(string.Concat(items), form["collectedItems"]);
            Assert.Equal(before, SamplePlayers.Describe(back, dateKinds: false));
            // The JSON leaves out values that have their own key, yet writing must not empty them
            // in the player itself.
            Assert.Equal(before, SamplePlayers.Describe(player, dateKinds: false));
        }
        finally
        {
            // The culture outlives this method, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void The_json_names_every_field_but_leaves_empty_those_with_a_key_of_their_own()
    {
        var player = SamplePlayers.Veteran();
        player.created = new DateTime(2025, 1, 2, 3, 4, 5, 120, DateTimeKind.Local);

        var json = JsonNode.Parse(player.ToDictionaryJSON()["player"])!.AsObject();

        Assert.Equal(59, json.Count);
        Assert.Equal(["playerId", "playerName", "locale", "fbName", "fbPicture"], json.Take(5).Select(member => member.Key));
        // The values with their own key still appear as members, but as 0 or null, so the JSON
        // alone does not hold them.
        Assert.All(["coins", "tickets", "energy", "keys", "totalGames"], name => Assert.Equal(0, (int)json[name]!));
        Assert.All(["collectedItems", "rewardedActions", "roomLeaderboards"], name => Assert.Null(json[name]));
        // The local time gets a Z without being converted, and 120 ms lose their last zero. The
        // date in updated has its own key, so here it is the default one.
        Assert.Equal(["Contact", "2025-01-02T03:04:05.12Z", "0001-01-01T00:00:00Z"],
            new[] { "appRated", "created", "updated" }.Select(name => (string?)json[name]));
    }

    /// <summary>
    /// A tick is 100 ns, so .123456 s is 1,234,560 ticks. Some writers put a dot before the
    /// seconds, and a Z must not shift the hour.
    /// </summary>
    [Theory]
    [InlineData("2025-01-02T03:04:05.123456Z", 1234560)]
    [InlineData("2025-01-02T03:04:05Z", 0)]
    [InlineData("2025-01-02 03:04:05Z", 0)]
    [InlineData("2025-01-02 03:04:05.12", 1200000)]
    [InlineData("2025-01-02 03:04:05", 0)]
    [InlineData("2025-01-02 03:04.05.123", 1230000)]
    [InlineData("2025-01-02 03:04.05", 0)]
    public void Json_from_other_writers_is_understood(string date, int ticks)
    {
        var player = Read(
            ("player", $$"""{"created":"{{date}}","appRated":"dontaskmore","xp":3.0,"playerName":null,"new":[1]}"""))!;

        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5).AddTicks(ticks), player.created);
        // The enum name matches in any case, 3.0 passes for a whole number, null text becomes
        // empty, and the absent selectedRoom keeps its default of -1.
        Assert.Equal((AppRated.DontAskMore, 3, "", -1), (player.appRated, player.xp, player.playerName, player.selectedRoom));
    }

    [Fact]
    public void Malformed_pieces_count_as_nothing()
    {
        var player = Read(("player", "{}"), ("RL", "4|x| 6 |9"),
            ("collectedItems", "true|True|" + new string('|', 5000) + "True"),
            ("rewardedActions", "a:Done|b|c:Done:x|d:done|e:2|a:Collected|"))!;

        // The x counts as 0 and keeps its place, spaces are trimmed, and the 9 is dropped because
        // no bar closes it.
        Assert.Equal([4, 0, 6], player.roomLeaderboards!);
        // Just the exact "True" at index 1 counts, and the thousands of surplus entries are
        // ignored instead of overrunning the table.
        Assert.Equal([1], player.collectedItems!.Cast<bool>().Index().Where(cell => cell.Item).Select(cell => cell.Index));
        Assert.Equal("a:Collected|d:Todo|e:Todo|", player.ToDictionaryJSON()["rewardedActions"]);
    }

    /// <summary>
    /// Unlike a bad list entry, a bad single value is not replaced by a default: 99999999999
    /// exceeds an int, 1.5 is no whole number, and "1" is no flag. Rows without JSON try the older
    /// layout.
    /// </summary>
    [Theory]
    [InlineData("{}", "EN", "1.5")]
    [InlineData("{}", "coins", "99999999999")]
    [InlineData("{}", "tickets", null)]
    [InlineData("{", "coins", "1")]
    [InlineData("null", "coins", "1")]
    [InlineData("{\"xp\":\"many\"}", "coins", "1")]
    [InlineData("{\"created\":\"soon\"}", "coins", "1")]
    [InlineData(null, "level", "x")]
    [InlineData(null, "tutorial", "1")]
    public void A_malformed_number_flag_or_json_fails_the_whole_reading(string? json, string key, string? text) =>
        Assert.Throws<FormatException>(() => json is null ? Read((key, text)) : Read(("player", json), (key, text)));

    [Fact]
    public void The_older_layout_is_read_field_by_field()
    {
        // Here lists of names and numbers are split at commas, while collectedItems and
        // rewardedActions use bars as in the current layout.
        var player = Read(("playerId", "AB12"), ("fbName", "Ana"), ("friendsFollowing", "a,b"), ("friendsBloqued", null),
            ("energy", " -3 "), ("tutorial", " FALSE"), ("amount", "9.98"), ("appRated", "Done"), ("roomLeaderboards", "1,x,3"),
            ("created", "3/4/2020 1:00:00 PM"), ("collectedItems", "False|True|"), ("rewardedActions", "a:Done|"))!;

        var expected = new Player
        {
            playerId = "AB12",
            friendsFollowing = ["a", "b"],
            energy = -3,
            tutorial = false,
            amount = 9.98f,
            appRated = AppRated.Done,
            roomLeaderboards = [1, 0, 3],
            created = new DateTime(2020, 3, 4, 13, 0, 0),
            collectedItems = new bool[InfoController.Instance.GameInfo.Rooms.Length, 8],
            rewardedActions = new() { ["a"] = ActionState.Done },
        };
        // The two entries given fill the start of room 0; the rest of the full-sized table stays
        // false.
        expected.collectedItems[0, 1] = true;
        Assert.Equal(SamplePlayers.Describe(expected, dateKinds: false), SamplePlayers.Describe(player, dateKinds: false));
        // No data at all gives null rather than a blank player.
        Assert.Null(Read());
        // After SetAdmin the same reading leaves playerId empty, so this has to come last.
        PlayerController.Instance.SetAdmin();
        Assert.Equal("", Read(("playerId", "AB12"))!.playerId);
    }
}
