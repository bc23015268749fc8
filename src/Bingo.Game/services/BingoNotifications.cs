namespace Bingo.Game;

/// <summary>
/// Schedules the notices that bring the player back. They go by the device's local clock, not by the game clock.
/// </summary>
public static class BingoNotifications
{
    private const string TitleTerm = "notification.dailyreward.title";
    private const string SmallIcon = "notify_icon_small";
    private const int DailyReminderId = 100000;
    private const int SundayReminderId = 100001;
    private const int DaysPerWeek = 7;
    private const long Minute = TimeSpan.SecondsPerMinute;
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;
    private const long Week = DaysPerWeek * Day;

    private static readonly TimeOnly DailyReminderTime = new(11, 0);
    private static readonly TimeOnly WeeklyReminderTime = new(19, 30);
    private static readonly IReadOnlyList<string> UnsupportedSystems = ["API-16", "API-17", "API-18"];

    private static readonly NotificationChannel Channel =
        new("bingo_channel_id", "Bingo Channel", "Bingo Notifications", NotificationImportance.High);

    private static IDeviceNotifications Device => App.Service<IDeviceNotifications>();
    private static DateTimeOffset Now => App.Current.Clock.GetLocalNow();

    /// <summary>Only the first call acts: it cancels whatever an earlier run scheduled.</summary>
    public static void Initialize()
    {
        var state = App.State<State>();
        if (state.isInit)
            return;
        Device.RegisterChannel(Channel);
        Device.CancelAll();
        state.isInit = state.rescheduleNotifications = true;
    }

    /// <summary>Schedules the daily and the seven weekly reminders, once after <see cref="Initialize"/>.</summary>
    public static void ScheduleRepeatingNotification()
    {
        var state = App.State<State>();
        if (!state.rescheduleNotifications)
            return;
        var title = Localization.Translate(TitleTerm);
        SendRepeatingNotification(DailyReminderId, GetDaylyDelayTo(DailyReminderTime.Hour, DailyReminderTime.Minute), Day,
            title, Localization.Translate("notification.repeating.message"));
        for (var day = 0; day < DaysPerWeek; day++)
        {
            var delay = GetWeeklyDelayTo(day, WeeklyReminderTime.Hour, WeeklyReminderTime.Minute);
            var message = Localization.Translate($"notification.weekly.{day}.message");
            SendRepeatingNotification(SundayReminderId + day, delay, Week, title, message);
        }
        state.rescheduleNotifications = false;
    }

    public static void SendDaylyRewardNotification(double seconds)
    {
        var title = Localization.Translate(TitleTerm);
        var message = Localization.Translate("notification.dailyreward.message");
        Log.Info($"SendDaylyRewardNotification {title} {message} {Device.SystemDescription}");
        Send(new DeviceNotification(title, message, SmallIcon, Now.AddSeconds(seconds)), id: null);
    }

    /// <summary>Schedules a reminder. The delay and the interval are in seconds.</summary>
    public static void SendRepeatingNotification(int id, long delay, long repeatInterval, string title, string message)
    {
        Log.Info($"ScheduleRecursiveNotification {title} {message} Delay: {delay} " +
            $"Days: {delay / Day} Hours: {delay % Day / Hour} Minutes: {delay % Hour / Minute}");
        Send(new DeviceNotification(title, message, SmallIcon, Now.AddSeconds(delay), TimeSpan.FromSeconds(repeatInterval)), id);
    }

    /// <summary>Seconds from the start of this minute to the next such time of day.</summary>
    public static long GetDaylyDelayTo(int hour, int minute) => (SecondsUntil(Now, hour, minute) + Day) % Day;

    /// <summary>Seconds from the start of this minute to the next such time on a day of the week (0 is Sunday).</summary>
    public static long GetWeeklyDelayTo(int dayOfWeek, int hour, int minute)
    {
        var now = Now;
        return (((dayOfWeek - (int)now.DayOfWeek) * Day) + SecondsUntil(now, hour, minute) + Week) % Week;
    }

    private static long SecondsUntil(DateTimeOffset now, int hour, int minute) =>
        ((hour - now.Hour) * Hour) + ((minute - now.Minute) * Minute);

    private static void Send(DeviceNotification notification, int? id)
    {
        if (!UnsupportedSystems.Any(Device.SystemDescription.Contains))
            Device.Send(notification, Channel.Id, id);
    }

    private sealed class State
    {
        public bool isInit;
        public bool rescheduleNotifications;
    }
}
