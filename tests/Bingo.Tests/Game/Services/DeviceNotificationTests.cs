/*
 * Checks the delays computed for daily and weekly notices, and that scheduled notices appear when
 * the game clock reaches them. The test class stands in for the display: the schedule calls Show,
 * which adds the text to _shown, and each step of the second test compares that list with the
 * kinds it expects. Expected texts go through the same translation lookup, so wording can change
 * without breaking the test.
 */
using System.Globalization;

namespace Bingo.Tests;

public sealed class DeviceNotificationTests : INoticeDisplay
{
    private const long Day = 86400;

    private readonly List<string> _shown = [];

    /// <summary>
    /// Seconds are dropped: 10:59:30 counts as 10:59, 60 s before eleven, and 11:00:40 still gives
    /// 0. Weekday 0 is Sunday, four days after the Wednesday. At 20:00 the 19:30 slot has passed,
    /// so weekday 3 waits a week less 1800 s.
    /// </summary>
    [Theory]
    [InlineData("10:59:30", 3, 60, (8 * 3600) + 1860)]
    [InlineData("11:00:40", 3, 0, (8 * 3600) + 1800)]
    [InlineData("11:01:00", 0, Day - 60, (4 * Day) + (8 * 3600) + 1740)]
    [InlineData("20:00:00", 3, 15 * 3600, (7 * Day) - 1800)]
    [InlineData("20:00:00", 2, 15 * 3600, (6 * Day) - 1800)]
    [InlineData("20:00:00", 4, 15 * 3600, Day - 1800)]
    public void Delays_count_whole_minutes_of_the_local_clock(
        string wednesdayAt, int weekday, long untilEleven, long untilEvening)
    {
        var now = DateTimeOffset.Parse($"2026-03-11T{wednesdayAt}+02:00", CultureInfo.InvariantCulture);
        using var game = new TestGame(new TestSetup { Now = now.ToUniversalTime() });
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", now.Offset, null, null));

        Assert.Equal(untilEleven, BingoNotifications.GetDaylyDelayTo(11, 0));
        Assert.Equal(untilEvening, BingoNotifications.GetWeeklyDelayTo(weekday, 19, 30));
    }

    [Fact]
    public void Notices_show_when_due_and_a_second_start_up_neither_cancels_nor_doubles_them()
    {
        using var game = new TestGame();
        game.App.Provide<IDeviceNotifications>(new NoticeSchedule(game.App, this));
        StartUp();
        BingoNotifications.SendDaylyRewardNotification(60);
        BingoNotifications.SendDaylyRewardNotification(120);
        StartUp();

        // At 50 s neither reward is due; at 170 s both the 60 s and the 120 s one are.
        Pass(TimeSpan.FromSeconds(50));
        Pass(TimeSpan.FromMinutes(2), "dailyreward", "dailyreward");
        Pass(TimeSpan.FromHours(8), "weekly.3");
        Pass(TimeSpan.FromHours(15), "repeating");
        Pass(TimeSpan.FromHours(9), "weekly.4");
        Pass(TimeSpan.FromHours(15), "repeating");

        void Pass(TimeSpan time, params string[] kinds)
        {
            _shown.Clear();
            game.Clock.Advance(time);
            game.Frame();
            Assert.Equal(kinds.Select(kind => Localization.Translate($"notification.{kind}.message")), _shown);
        }

        static void StartUp()
        {
            BingoNotifications.Initialize();
            BingoNotifications.ScheduleRepeatingNotification();
        }
    }

    void INoticeDisplay.Show(DeviceNotification notification, NotificationChannel channel) => _shown.Add(notification.Text);
}
