/*
 * Shows a notice through DBusNotices, once on a bus that the test starts itself and once at an
 * address where no bus listens. In the first test, NotificationService takes the desktop's
 * notification name on that bus and keeps what the call carried, for the assertions to compare.
 * The second test expects the failure to end as a line in the game's log.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Bingo.Tests;

public sealed class DBusNoticesTests
{
    private const string Daemon = "/usr/bin/dbus-daemon";

    private static readonly NotificationChannel Channel = new("id", "name", "Bingo", NotificationImportance.High);
    private static readonly DeviceNotification Notice = new("Title", "Text", "notify_icon_small", DateTimeOffset.UnixEpoch);

    [Fact]
    public async Task A_notice_reaches_the_notification_service_of_a_real_bus()
    {
        Assert.SkipUnless(File.Exists(Daemon), "needs dbus-daemon");
        // With --nofork the daemon stays the process started here, so that killing it below really
        // ends it. With --print-address it writes its address to the redirected output.
        using var daemon = Process.Start(new ProcessStartInfo(Daemon, "--session --nofork --print-address")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // Reading this line also waits until the daemon has an address to connect to.
            var address = (await daemon.StandardOutput.ReadLineAsync())!;
            var service = new NotificationService();
            using var bus = new DBusConnection(address);
            await bus.ConnectAsync();
            // The handler is in place before the name is taken, so no call to that name can arrive
            // unhandled.
            bus.AddMethodHandler(service);
            await bus.RequestNameAsync("org.freedesktop.Notifications");
            await Task.Yield(); // Off the connection's reading thread, which has to be free to answer.

            using var game = new TestGame();
            new DBusNotices(game.App, address).Show(Notice, Channel);
            game.Settle();

            // A notice that failed would have left a line here, as the other test shows.
            Assert.Empty(game.LogLines);
            // The signature reads: name, replaced id, icon, title, text, actions, hints and
            // timeout. A wrong type in any of them changes this string.
            Assert.Equal(("susssasa{sv}i", "Title", "Text"), (service.Signature, service.Title, service.Text));
            Assert.True(File.Exists(new Uri(service.Icon).LocalPath));
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed even when an assertion has
            // failed.
            daemon.Kill();
        }
    }

    [Fact]
    public void Without_a_bus_a_notice_is_dropped_quietly()
    {
        using var game = new TestGame();
        new DBusNotices(game.App, "unix:path=/nonexistent").Show(Notice, Channel);
        game.Settle();

        Assert.Contains(game.LogLines, line => line.StartsWith("The desktop took no notice", StringComparison.Ordinal));
    }

    private sealed class NotificationService : IPathMethodHandler
    {
        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;
        public string? Signature { get; private set; }
        public string Icon { get; private set; } = "";
        public string? Title { get; private set; }
        public string? Text { get; private set; }

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            // The reader only moves forward, so the values must be read in the order of the
            // signature. The name and the replaced id are read just to get past them.
            var body = context.Request.GetBodyReader();
            body.ReadString();
            body.ReadUInt32();
            Signature = context.Request.SignatureAsString;
            (Icon, Title, Text) = (body.ReadString(), body.ReadString(), body.ReadString());
            // The caller expects an unsigned id back, and its call stays open until a reply comes.
            using var reply = context.CreateReplyWriter("u");
            reply.WriteUInt32(1);
            context.Reply(reply.CreateMessage());
            return default;
        }
    }
}
