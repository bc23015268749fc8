/*
 * Serves spoiled game and economy documents and checks that each is either refused, leaving the
 * earlier ones in force, or good enough to play on. Each round changes one built-in document,
 * loads it into a new game and looks for the refusal in the log. If there is none, Play works
 * through rewards, purchases and a game under the accepted rules, checking the player's balances
 * after each step.
 */
using System.Text;
using Bingo.Content;

namespace Bingo.Tests;

/// <summary>A content server whose configuration documents are wrong.</summary>
public sealed class MutatedDocumentTests(ITestOutputHelper output)
{
    [Fact]
    public void A_mutated_document_is_refused_with_a_log_line_or_can_be_played_on()
    {
        using var site = new CannedSite();
        var mutator = new Mutator(seed: 4);
        var (rounds, refused) = (LongRun.Rounds(40, 4000), 0);

        for (var round = 0; round < rounds; round++)
        {
            // About one round in three changes the economy and the others the game document.
            var name = mutator.OneIn(3) ? nameof(EconomyInfo) : nameof(GameInfo);
            using var reader = new StreamReader(BuiltInContent.Open($"Info/{name}_v00002.json")!);
            var json = reader.ReadToEnd();
            // One in ten is garbled at the level of bytes; the rest are spoiled as JSON, which
            // more often gives a document that can still be read.
            var body = mutator.OneIn(10)
                ? mutator.Garble(Encoding.UTF8.GetBytes(json))
                : Encoding.UTF8.GetBytes(mutator.Spoil(json));
            var path = $"/kavubingo/INFO/{name}_v130.json";
            site.Put(path, body);

            Mutator.Try($"{name}{mutator.Changes}", () =>
            {
                // The round serves as the game's seed, so each round differs from the last but is
                // the same on every run.
                using var game = new TestGame(new TestSetup { Server = site.Address, Seed = round });
                var info = InfoController.Instance;
                // Remembered before loading, because a refused document must leave both of these
                // in place.
                var before = (info.GameInfo, info.EconomyInfo);
                info.LoadFromWeb();
                // Both flags have to be set even when a document is refused or missing, so a load
                // that never ends fails here.
                game.RunUntil(() => info.LoadingFlags is { gameInfoLoaded: true, economyInfoLoaded: true });
                if (!game.LogLines.Any(line => line.Contains($"{name} refused", StringComparison.Ordinal)))
                {
                    Play(game, mutator);
                    return;
                }
                refused++;
                Assert.Equal(before, (info.GameInfo, info.EconomyInfo));
            });
            // Takes the spoiled document away again, since the next round may change the other one
            // and would otherwise load this one too.
            site.Put(path, "");
        }
        // Both outcomes must occur at least once, or one of the two branches was not tested at
        // all.
        Assert.InRange(refused, 1, rounds - 1);
        output.WriteLine($"{rounds} mutated documents, {refused} refused");
    }

    private static void Play(TestGame game, Mutator mutator)
    {
        var (info, players) = (InfoController.Instance, PlayerController.Instance);
        var (rules, economy) = (info.GameInfo, info.EconomyInfo);
        // Keeps the play local, as the site has no answers for a player who is online.
        PlayerController.online = false;
        // The player starts over once the new document is in force, so the record is built from
        // its values.
        players.ResetPlayer();
        info.SelectRoomGroupByLocaleContinentAndCountry("en", "EU", "ES");
        players.SanePlayer();
        PurchaseController.Instance.GetDummy();
        // A day later, rewards that depend on the time passed can fall due.
        game.Clock.Advance(TimeSpan.FromDays(1));
        // Kept as delegates so that they run one by one, with the balances checked in between. The
        // random picks are likewise made only when their step runs.
        Action[] steps =
        [
            () => players.GetDailyReward(),
            () => players.PayRewardedVideo(mutator.OneIn(2)),
            () => players.BuyLimitedTimeDeal(mutator.Pick(economy.TimeDeals).productid, "USD", 1),
            () => players.BuyCoins(economy.coinDeals.FirstOrDefault()?.productid ?? "", "USD", 1),
            () => players.BuyKeys(0),
            () => RewardedActionsController.Instance.GetActions2Show().ForEach(
                objective => players.CollectActionReward(objective.code, objective.coins, objective.tickets)),
            () => PlayOneGame(game, mutator.Pick([.. rules.Rooms, .. rules.PrivateRooms])),
            () => players.OpenChest(),
            () => players.CollectNewLevelReward(players.GetLevel()),
        ];
        foreach (var step in steps)
        {
            step();
            Assert.True(players.Player is { coins: >= 0, tickets: >= 0, energy: >= 0, keys: >= 0 });
        }
    }

    private static void PlayOneGame(TestGame game, RoomProperties room)
    {
        var (scene, rooms) = (Scenes.Add(new Node()), RoomController.Instance);
        // The attentive player plays the cards, so the game can run without input.
        scene.Attach(new RoomBroadcaster(new() { playerAuto = scene.Attach(new AttentivePlayer()) }));
        PlayerController.Instance.Player.tutorial = false;
        // Gives the player the tickets the room asks for, whatever price the document has set.
        PlayerController.Instance.Player.tickets = room.tickets;
        rooms.JoinRoom(room);
        rooms.BuyCards(1);
        // A document may ask for a slow game, so this one need not reach its end.
        for (var second = 0; second < 400 && rooms.GetGameState() != GameState.EndGame; second++)
            game.App.Step(TimeSpan.FromSeconds(1));
        // Leaves even an unfinished game, so that the steps after it do not run inside a room.
        rooms.LeaveRoom();
    }
}
