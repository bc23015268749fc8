/*
 * Tests parsed game and economy documents and stops at the first value outside its limits. The
 * public Check overloads pass arrays to Each and single records to Record, which run the matching
 * private overload on them; those end in Within, Amount, Defined or Require, and Require throws.
 * Helpers take a field's name from the caller's argument expression, and each enclosing Record
 * puts its path in front, giving for instance "Rooms[2].callouts must be from 1 to 1000000, not
 * 0." Nothing is changed in the document and no state is kept.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using static System.FormattableString;

namespace Bingo.Game;

/// <summary>
/// Refuses a document that parses but holds an index or a range that the rules or the screens cannot use.
/// Both checks throw a <see cref="JsonException"/> that names the first such field.
/// </summary>
internal static class DocumentCheck
{
    // What the screens are laid out for.
    private const int TutorialRooms = 2;
    private const int PrivateKinds = 3;
    private const int StreakDays = 7;

    // Far beyond any sensible value, and well short of overflowing a prize or a date.
    private const int MostOfAnything = 1_000_000;
    private const int MostBotCards = 100;
    /// <summary>
    /// Ten years of 365 days, 315,360,000 seconds.
    /// </summary>
    private const double MostSeconds = 10 * 365 * 24 * 3600;

    public static void Check(GameInfo game)
    {
        Record(game.InitialPlayer, nameof(game.InitialPlayer), Check);
        Record(game.ResetPlayer, nameof(game.ResetPlayer), Check);
        Amount(game.friendsResetDays);
        Each(game.Levels, fewest: 1, level => Amount(level.ticketsReward));
        // Each bounds the cards of every option, while the next check fixes the number of options,
        // which Each can only bound from below.
        Each(game.NumCards, fewest: Card.MostPerPlayer, option => Within(option.cards, 1, Card.MostPerPlayer));
        Require(game.NumCards.Length == Card.MostPerPlayer, nameof(game.NumCards), $"must have {Card.MostPerPlayer} entries");
        Each(game.Servers, fewest: 1, Check);
        // Servers is checked first, so it has at least one entry here and the upper limit cannot
        // fall below 0. With two servers, a group may name 0 or 1.
        Each(game.RoomGroups, fewest: 1, group => Within(group.server, 0, game.Servers.Length - 1));
        Each(game.Rooms, fewest: TutorialRooms, Check);
        Each(game.PrivateRooms, fewest: PrivateKinds, Check);
        Each(game.Boosters, fewest: 1, Check);
        // CountBy pairs each type with its number of occurrences. It must follow Each, which has
        // refused null entries by then; the lambda would fail on one.
        Require(game.Boosters.CountBy(booster => booster.type).All(Once), nameof(game.Boosters), "lists a type twice");
        Each(game.Bots, fewest: 0, Check);
        Require(game.Bots.CountBy(bot => bot.botId).All(Once), nameof(game.Bots), "lists a botId twice");
        Each(game.RewardedActions, fewest: 0, Check);
        // Without a check, Each still refuses null entries.
        Each(game.AudioLocalizations, fewest: 0);
    }

    public static void Check(EconomyInfo economy)
    {
        Each(economy.coinDeals, fewest: 0, Check);
        Each(economy.ticketDeals, fewest: 0, Check);
        Each(economy.energyDeals, fewest: 0, Check);
        Each(economy.keyDeals, fewest: 0, Check);
        // Deal 0 greets a new player and deal 1 is the weekend's.
        Each(economy.TimeDeals, fewest: economy.autoWeekendDeals ? 2 : 1, Check);
        Each(economy.DailyRewards, fewest: StreakDays, Check);
        Each(economy.LeaderboardRewards, fewest: 0, bracket => Amount(bracket.tickets));
        Record(economy.ShowAds, nameof(economy.ShowAds), Check);
    }

    private static void Check(InitialPlayer player)
    {
        Amount(player.level);
        Amount(player.coins);
        Amount(player.tickets);
        Amount(player.energy);
        Amount(player.keys);
    }

    private static void Check(RewardedAction action)
    {
        Defined(action.type);
        Amount(action.coins);
        Amount(action.tickets);
    }

    private static void Check(TimeDeal deal)
    {
        Within(deal.time, 0, MostSeconds);
        Amount(deal.coins);
        Amount(deal.tickets);
        Amount(deal.energy);
        Amount(deal.keys);
    }

    private static void Check(DailyReward day)
    {
        Within(day.time, 0, MostSeconds);
        Amount(day.coins);
        Amount(day.tickets);
    }

    private static void Check(ShowAds ads)
    {
        Amount(ads.reward);
        Amount(ads.rewardTickets);
    }

    private static void Check(Server server)
    {
        Require(
            Uri.TryCreate(server.secureServerAddress, UriKind.Absolute, out var address) && address.Scheme is "http" or "https",
            nameof(server.secureServerAddress),
            "must be an http or https address");
        Within(server.timeout, 1, int.MaxValue);
    }

    private static void Check(RoomProperties room)
    {
        Defined(room.type);
        Amount(room.tickets);
        Within(room.callouts, 1, MostOfAnything);
        Within(room.timeCallouts, 0, MostSeconds);
        Within(room.boosterSteps, 1, MostOfAnything);
        Amount(room.linepreward);
        Amount(room.doublelinepreward);
        Amount(room.bingopreward);
        Amount(room.jackpotreward);
        Amount(room.maxChestCoinsReward);
        Amount(room.maxChestTicketsReward);
        Amount(room.maxChestEnergyReward);
        Amount(room.maxChestKeysReward);
        Amount(room.dailyRewardCoins);
        Amount(room.dailyRewardTickets);
        // An empty collection is made up when the document is completed.
        Each(room.collection, fewest: room.collection.Length == 0 ? 0 : RoomProperties.CollectionSize);
    }

    private static void Check(Booster booster)
    {
        Defined(booster.type);
        // Allows as many pictures as there are booster types, counted from 0.
        Within(booster.sprite, 0, Enum.GetValues<BoosterType>().Length - 1);
        Amount(booster.prob);
        Amount(booster.min);
        // The lower limit is the record's own min, so the two form a usable range: min 3 with max
        // 2 is refused, and equal values pass.
        Within(booster.max, booster.min, MostOfAnything);
        Amount(booster.num);
    }

    private static void Check(Bot bot)
    {
        Within(bot.mincards, 0, MostBotCards);
        // Again the partner field is the lower limit. Equal values pass, and so does a bot with 0
        // cards.
        Within(bot.maxcards, bot.mincards, MostBotCards);
        Within(bot.minT2Action, 0, MostSeconds);
        Within(bot.maxT2Action, bot.minT2Action, MostSeconds);
    }

    private static void Check(Deal deal)
    {
        // The upper limit is the type's own, so only negative numbers are refused and a pack may
        // exceed MostOfAnything.
        Within(deal.number, 0, int.MaxValue);
        Within(deal.total, 0, int.MaxValue);
        Within(deal.coins, 0, int.MaxValue);
        Amount(deal.amount);
        Amount(deal.onetimeamount);
    }

    /// <summary>
    /// The length is tested before any entry. The source argument is left to the compiler:
    /// "game.Rooms" becomes the key "Rooms", and its third entry the path "Rooms[2]".
    /// </summary>
    private static void Each<T>(
        T[] entries, int fewest, Action<T>? check = null, [CallerArgumentExpression(nameof(entries))] string source = "")
    {
        Require(entries.Length >= fewest, Key(source), $"must have at least {fewest} entries");
        foreach (var (index, entry) in entries.Index())
            Record(entry, $"{Key(source)}[{index}]", check);
    }

    private static void Record<T>(T record, string path, Action<T>? check)
    {
        // The parser's nullable setting does not cover array elements, so a null entry gets this
        // far. Thrown outside the try, this message already has its path and gets no second one.
        Require(record is not null, path, "must not be null");
        try
        {
            check?.Invoke(record);
        }
        catch (JsonException fault)
        {
            // Nested records add up from the inside out: "collection[0] must not be null." becomes
            // "Rooms[2].collection[0] must not be null."
            throw new JsonException($"{path}.{fault.Message}");
        }
    }

    /// <summary>
    /// Every int and float fits a double exactly, so one method serves them all. NaN fails both
    /// comparisons and is refused. Invariant keeps the decimal point the same in every culture.
    /// </summary>
    private static void Within(
        double value, double min, double max, [CallerArgumentExpression(nameof(value))] string source = "") =>
        Require(value >= min && value <= max, Key(source), Invariant($"must be from {min} to {max}, not {value}"));

    /// <summary>
    /// Source is passed on explicitly; otherwise Within would capture the word "value" as the
    /// field's name.
    /// </summary>
    private static void Amount(double value, [CallerArgumentExpression(nameof(value))] string source = "") =>
        Within(value, 0, MostOfAnything, source);

    /// <summary>
    /// The JSON parser accepts any number for an enum, even one without a member, so this has to be
    /// tested separately.
    /// </summary>
    private static void Defined<T>(T value, [CallerArgumentExpression(nameof(value))] string source = "")
        where T : struct, Enum =>
        Require(Enum.IsDefined(value), Key(source), $"is no {typeof(T).Name}: {value}");

    private static bool Once<T>(KeyValuePair<T, int> count) => count.Value == 1;

    /// <summary>The JSON key of an argument written as "room.callouts".</summary>
    private static string Key(string source) => source[(source.LastIndexOf('.') + 1)..];

    private static void Require(bool holds, string key, string demand)
    {
        if (!holds)
            throw new JsonException($"{key} {demand}.");
    }
}
