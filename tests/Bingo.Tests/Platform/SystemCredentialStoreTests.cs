using System.Diagnostics;
using System.Runtime.InteropServices;
using Tmds.DBus.Protocol;

namespace Bingo.Tests;

/// <summary>
/// The system's keychain, reached through the session bus that the native libraries of this process find. The cases run in
/// this order in one test, because those libraries keep a bus that they have reached for the rest of the process. The test
/// changes the bus address in the environment of the whole process, which native code may read in any thread at the same
/// time, so it runs apart from the others and puts the address back.
/// </summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class SystemCredentialStoreTests : IDisposable
{
    private const string Name = "password";
    private const string Secret = "correct hörse battery";

    public void Dispose() => SessionBus.RestoreAddress();

    [Fact]
    public void A_secret_outlives_a_restart_where_a_keyring_runs_and_only_the_run_where_there_is_none()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        using var game = new TestGame();

        SessionBus.UseNone();
        var store = new SystemCredentialStore(folder.Path);
        store.Write(Name, Secret);
        Assert.Equal(Secret, store.Read(Name));
        Assert.Null(new SystemCredentialStore(folder.Path).Read(Name));
        Assert.Contains(game.LogLines, line => line.StartsWith("No secure storage", StringComparison.Ordinal));

        using var keyring = SessionBus.WithKeyring();
        new SystemCredentialStore(folder.Path).Write(Name, Secret);
        Assert.Equal(Secret, new SystemCredentialStore(folder.Path).Read(Name));
        Assert.Null(new SystemCredentialStore(other.Path).Read(Name));
        new SystemCredentialStore(folder.Path).Delete(Name);
        Assert.Null(new SystemCredentialStore(folder.Path).Read(Name));

        Assert.All(Directory.GetFiles(folder.Path),
            file => Assert.DoesNotContain(Secret, File.ReadAllText(file), StringComparison.Ordinal));
    }

    /// <summary>A session bus of the test's own with an unlocked keyring on it, which keeps its files in a folder of its own.</summary>
    private sealed class SessionBus : IDisposable
    {
        private const string Daemon = "/usr/bin/dbus-daemon";
        private const string Keyring = "/usr/bin/gnome-keyring-daemon";
        private const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";
        private const string SecretService = "org.freedesktop.secrets";

        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        /// <summary>What the process started with: the runtime's own copy of the environment is never changed here.</summary>
        private static readonly string? StartAddress = Environment.GetEnvironmentVariable(AddressVariable);

        private readonly TempFolder _home = new();
        private readonly List<Process> _processes = [];

        private SessionBus()
        {
            var bus = Start(new ProcessStartInfo(Daemon, "--session --nofork --print-address"));
            var address = bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bus did not start");
            var keyring = new ProcessStartInfo(Keyring, "--foreground --unlock --components=secrets")
            {
                Environment =
                {
                    ["HOME"] = _home.Path,
                    ["XDG_DATA_HOME"] = _home.File("data"),
                    ["XDG_RUNTIME_DIR"] = _home.Path,
                    [AddressVariable] = address,
                },
            };
            var unlocking = Start(keyring).StandardInput;
            unlocking.Write("unlock");
            unlocking.Close();
            WaitForOwner(address, SecretService);
            UseAddress(address);
        }

        public static SessionBus WithKeyring()
        {
            Assert.SkipUnless(File.Exists(Daemon) && File.Exists(Keyring), "needs dbus-daemon and gnome-keyring, as ./test installs");
            return new SessionBus();
        }

        /// <summary>From now on the native libraries of this process find no session bus.</summary>
        public static void UseNone() => UseAddress("unix:path=/nonexistent");

        public static void RestoreAddress()
        {
            if (StartAddress is not null)
                UseAddress(StartAddress);
            else if (unsetenv(AddressVariable) != 0)
                throw new InvalidOperationException($"Could not unset {AddressVariable}");
        }

        public void Dispose()
        {
            UseNone();
            foreach (var process in Enumerable.Reverse(_processes))
            {
                process.Kill();
                process.WaitForExit();
                process.Dispose();
            }
            _home.Dispose();
        }

        private Process Start(ProcessStartInfo start)
        {
            (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
            var process = Process.Start(start)!;
            _processes.Add(process);
            return process;
        }

        private static void WaitForOwner(string address, string name)
        {
            using var bus = new DBusConnection(address);
            bus.ConnectAsync().AsTask().Wait(Patience);
            var waiting = Stopwatch.StartNew();
            while (!HasOwner(bus, name))
            {
                if (waiting.Elapsed > Patience)
                    throw new TimeoutException($"Nobody took {name} on the bus");
                Thread.Sleep(TimeSpan.FromMilliseconds(20));
            }
        }

        private static bool HasOwner(DBusConnection bus, string name)
        {
            using var call = bus.GetMessageWriter();
            call.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s");
            call.WriteString(name);
            return bus.CallMethodAsync(call.CreateMessage(), (message, _) => message.GetBodyReader().ReadBool())
                .WaitAsync(Patience).GetAwaiter().GetResult();
        }

        /// <summary>The runtime keeps a copy of the environment of its own, which native code never sees.</summary>
        private static void UseAddress(string address)
        {
            if (setenv(AddressVariable, address, overwrite: 1) != 0)
                throw new InvalidOperationException($"Could not set {AddressVariable}");
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int setenv(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

        [DllImport("libc", SetLastError = true)]
        private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    }
}
