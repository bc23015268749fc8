/*
 * Checks the rules for players that depend on time: countdowns, the daily reward, statistics
 * periods, limited deals, and the repair that SanePlayer makes to a stored record. Tests set up
 * the tables and the player through members inherited from PlayerRulesTest, move the clock with
 * Pass or RestartAt, and then ask the controller. Me is the player in play and Saved the stored
 * one, so assertions on Saved also prove that a save took place. Many cases sit exactly on a
 * boundary, where a changed comparison would show.
 */
using System.Globalization;

namespace Bingo.Tests;

public sealed class PlayerClockTests : PlayerRulesTest
{
    private const int Day = 86_400;

    /// <summary>
    /// Units above the largest one are left out, but zeros below it are shown. Fractions and
    /// smaller units are cut off: 86,704 s is 1d 0h 5m 4s and loses its 4 s, and 59.9 s gives 59s.
    /// </summary>
    [Theory]
    [InlineData(Day + 304, "1d 0h 5m")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(75, "1m 15s")]
    [InlineData(59.9, "59s")]
    [InlineData(0, "0s")]
    public void Countdowns_show_their_three_largest_units(double seconds, string text) =>
        Assert.Equal(text, PlayerController.FormatTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_daily_reward_pays_only_when_due_and_its_streak_stays_on_the_last_day()
    {
        // Each entry's time is the wait before that entry can be collected: 60 s for the first and
        // 120 s for the second.
        Economy.DailyRewards = [new() { coins = 10, tickets = 1, time = 60 }, new() { coins = 20, tickets = 2, time = 120 }];
        (GameInfo.Rooms[1].dailyRewardCoins, GameInfo.Rooms[1].dailyRewardTickets) = (100, 5);
        Players.SanePlayer();
        SetBalances();

        Assert.Equal(("1m 0s", false), (Players.GetRewardTimeLeft(), Players.GetDailyReward()));
        Pass(60);
        // Null means that the reward is due; from then on a day remains before the streak is lost.
        Assert.Equal((null, "1d 0h 0m"), (Players.GetRewardTimeLeft(), Players.GetResetTimeLeft()));
        // The calls run from left to right, so the second finds the reward already taken.
        Assert.Equal((true, false), (Players.GetDailyReward(), Players.GetDailyReward()));
        Assert.Equal((10, 1, "2m 0s"), (Saved.coins, Saved.tickets, Players.GetRewardTimeLeft()));

        CompleteCollection(1);
        Pass(120);
        Assert.True(Players.GetDailyReward());
        // The second day adds 20 coins and 2 tickets, and the completed room 1 adds 100 and 5: 10
        // + 20 + 100 = 130 and 1 + 2 + 5 = 8. The streak index stays at 1, the last entry of the
        // table.
        Assert.Equal((130, 8, 1), (Saved.coins, Saved.tickets, Saved.rewardDaysCollected));
    }

    [Fact]
    public void Stored_indexes_beyond_their_tables_are_clamped_or_ignored()
    {
        SetRoomsAndGroups(rooms: 1, groups: 1, selectedGroup: 0);
        Economy.DailyRewards = [new() { coins = 10 }, new() { coins = 20 }];
        SetBalances();
        (Me.rewardDaysCollected, Me.limitedDeal, Me.limitedDealExpireTime, Me.avatar) = (40, 99, Now.AddHours(1), 500);
        Me.collectedItems = new bool[3, 8];
        // Room 2 is complete in the player's record but not in the game's table of one room, so it
        // must add no bonus.
        CompleteCollection(2);

        Assert.True(Players.GetDailyReward());
        Players.RegisterPlayerInfo();

        // Day 40 pays as the last day, 20 coins, and is stored as 1. Deal 99 gives no deal
        // although its time has not run out.
        Assert.Equal((20, 1, null), (Me.coins, Me.rewardDaysCollected, Players.GetCurrentTimeDeal()));
        Assert.Equal((0, 0), (Players.GetPeriodCoinsRoom(-1), Players.GetPeriodCoinsRoom(5)));
    }

    /// <summary>
    /// The end always lies after now, so Monday at midnight leads to the next Monday. Just a
    /// capital W means weeks; "w" and null fall back to months, and December leads into the next
    /// year.
    /// </summary>
    [Theory]
    [InlineData("D", "2026-03-11 23:59", "2026-03-12")]
    [InlineData("W", "2026-03-15 12:00", "2026-03-16")]
    [InlineData("W", "2026-03-16 00:00", "2026-03-23")]
    [InlineData("w", "2026-01-31 12:00", "2026-02-01")]
    [InlineData(null, "2026-12-15 12:00", "2027-01-01")]
    public void A_period_ends_at_the_next_midnight_monday_or_month(string? period, string now, string end)
    {
        RestartAt(now);
        GameInfo.periodStatisticsReset = period;

        Assert.Equal(DateTime.Parse(end, CultureInfo.InvariantCulture), Players.CalcNextResetTime());
    }

    /// <summary>
    /// With daily periods the end can be no later than the next midnight, so a stored end one day
    /// beyond it is as wrong as a past one. Without server time nothing is reset.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 7)]
    [InlineData(true, -1, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(false, -1, 7)]
    public void The_period_is_reset_when_the_server_finds_its_end_past_or_too_late(bool hasServerTime, int daysOff, int coins)
    {
        SetRoomsAndGroups(rooms: 2, groups: 2, selectedGroup: 1);
        GameInfo.periodStatisticsReset = "D";
        // Group 1 of two rooms owns the counters at 2 and 3, so its coins are 3 + 4 = 7; the 100s
        // belong to the other group and must not be counted.
        var midnight = Now.Date.AddDays(1);
        (Me.roomLeaderboards, Me.periodBingos, Me.periodNextResetTime) = ([100, 100, 3, 4], 7, midnight.AddDays(daysOff));
        if (hasServerTime)
            BackendController.TrySetClock(Now);

        Assert.Equal((coins, coins), (Players.GetPeriodCoins(), Me.periodBingos));
        Assert.Equal(hasServerTime ? "12h 0m 0s" : "0s", Players.GetLeaderboardResetTimeLeft());
    }

    [Fact]
    public void The_first_game_after_a_period_has_ended_counts_for_the_new_one()
    {
        // The period ended a second ago, so the old 100 coins and 7 lines must be cleared before
        // the game is added; otherwise the result would be 112 and 8.
        BackendController.TrySetClock(Now);
        (Me.roomLeaderboards![0], Me.periodLines, Me.periodNextResetTime) = (100, 7, Now.AddSeconds(-1));
        RoomController.Instance.PublicGame = true;
        RoomController.Instance.gameResult = new GameResult { coins = 12, line = true };

        Players.CollectGameReward();

        Assert.Equal((12, 1), (Players.GetPeriodCoins(), Me.periodLines));
    }

    /// <summary>
    /// 13 March 2026 is a Friday with two dated deals, of which the first wins. Saturday gives the
    /// deal at index 1 if weekend deals are on, and Sunday gives none. An expected -1 stands for no
    /// deal.
    /// </summary>
    [Theory]
    [InlineData("2026-03-13", true, 2)]
    [InlineData("2026-03-14", true, 1)]
    [InlineData("2026-03-14", false, -1)]
    [InlineData("2026-03-15", true, -1)]
    public void After_the_welcome_deal_come_the_dated_and_the_weekend_ones(string date, bool weekendDeals, int expected)
    {
        Players.SanePlayer();
        Assert.Same(Economy.TimeDeals[0], Players.GetCurrentTimeDeal());
        // Ends the welcome deal, which would otherwise still be current after the restart.
        Me.limitedDealExpireTime = Now;
        RestartAt(date + " 10:00");
        Economy.TimeDeals = [new(), new(), new() { day = 13, month = 3 }, new() { day = 13, month = 3 }];
        Economy.autoWeekendDeals = weekendDeals;

        Players.SanePlayer();

        Assert.Same(Economy.TimeDeals.ElementAtOrDefault(expected), Players.GetCurrentTimeDeal());
        Assert.Equal(expected < 0 ? null : "1h 0m 0s", Players.GetLimitedDealTimeLeft());
    }

    /// <summary>
    /// A reward due exactly a day ago keeps the streak, and one second more ends it. A wait of two
    /// days is believed, while one of three is cut to nothing, which shows as null.
    /// </summary>
    [Theory]
    [InlineData(-Day, 3, null)]
    [InlineData(-Day - 1, 0, null)]
    [InlineData(2 * Day, 3, "2d 0h 0m")]
    [InlineData(3 * Day, 3, null)]
    public void The_repair_ends_a_lapsed_streak_and_pulls_back_a_far_reward(int dueIn, int streak, string? timeLeft)
    {
        (Me.rewardLeftTime, Me.rewardDaysCollected) = (Now.AddSeconds(dueIn), 3);

        Players.SanePlayer();

        Assert.Equal((streak, timeLeft), (Me.rewardDaysCollected, Players.GetRewardTimeLeft()));
    }

    /// <summary>
    /// Counters lie group by group with two rooms each. With three groups, two stored values move
    /// to the selected group 1, at 2 and 3; with four groups and group 3 they go to 6 and 7. With
    /// two groups they stay in front. A surplus third value is dropped, and a full array is left as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, new[] { 0, 0, 1, 2, 0, 0 })]
    [InlineData(3, 4, 3, new[] { 0, 0, 0, 0, 0, 0, 1, 2 })]
    [InlineData(2, 2, 1, new[] { 1, 2, 0, 0 })]
    [InlineData(3, 2, 1, new[] { 1, 2, 0, 0 })]
    [InlineData(4, 2, 1, new[] { 1, 2, 3, 4 })]
    public void The_repair_fits_the_period_coins_to_the_rooms_and_groups(int stored, int groups, int selected, int[] expected)
    {
        SetRoomsAndGroups(rooms: 2, groups, selected);
        Me.roomLeaderboards = [.. Enumerable.Range(1, stored)];

        Players.SanePlayer();

        Assert.Equal(expected, Me.roomLeaderboards!);
    }

    [Fact]
    public void The_repair_completes_a_ragged_record_and_keeps_what_it_holds()
    {
        Restart(new TestSetup { Language = "de" });
        Players.SelectLocalOrRemotePlayer(new Player
        {
            currency = null,
            collectedItems = new[,] { { false, true } },
            rewardedActions = new() { ["retired"] = ActionState.Done },
            rewardLeftTime = DateTime.MaxValue,
        });

        Players.SanePlayer();

        Assert.Matches(@"^Id\d{9}$", Me.playerId);
        // The table of one room with two items grows to full size, and the item already found
        // keeps its place.
        Assert.Equal((GameInfo.Rooms.Length, 8, true),
            (Me.collectedItems!.GetLength(0), Me.collectedItems.GetLength(1), Me.collectedItems[0, 1]));
        // An action that the game no longer lists is kept, and the missing ones are added after it
        // in the game's order.
        Assert.Equal(GameInfo.RewardedActions.Select(action => action.code).Prepend("retired"), Me.rewardedActions!.Keys);
        Assert.Equal(("", "6", 1), (Me.currency, Me.locale, Me.timesPlayed));
        // Dates that were never set become the present, and so does the reward date in the far
        // future, which would otherwise never come due.
        Assert.All([Me.created, Me.updated, Me.adsLastShowTime, Me.appRateLastAskedTime, Me.rewardLeftTime],
            date => Assert.Equal(Now, date));
        Assert.True(InfoController.Instance.isPlayerRegistered(Me.playerId));
    }
}
