/*
 * Parses the command line into an immutable record and lays it over the stored settings. Parse
 * takes out the admin screen's own flags, lets System.CommandLine read the rest, and gets its
 * result from the command's action. Override then checks the server's address and fills gaps from
 * the settings file. Bad input ends in a StartException with the exit code BadUsage.
 */
using System.CommandLine;
using Bingo.Wire;

namespace Bingo.Desktop;

/// <summary>The command line.</summary>
internal sealed record Options(
    string DataFolder, string? Server, string? ClientToken, bool Tv, bool Admin, bool Fullscreen, bool Verbose)
{
    public const int BadUsage = 2;

    /// <summary>The admin screen reads these itself, each with the word after it.</summary>
    private static readonly string[] AdminFlags = ["-bingoGroup", "-bingoRoom"];

    /// <summary>Null when the command line only asked for help or the version, which have been printed.</summary>
    public static Options? Parse(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the player, the settings and the log are kept",
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "Play on that server instead of hosting one",
        };
        var token = new Option<string>("--client-token")
        {
            HelpName = "TEXT",
            Description = "What the game server expects of its games",
        };
        var tv = new Option<bool>("--tv") { Description = "Behave as a TV with a remote control" };
        var admin = new Option<bool>("--admin")
        {
            Description = "Open the room monitor; -bingoGroup N and -bingoRoom N choose the room",
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 switches)" };
        var verbose = new Option<bool>("--verbose") { Description = "Print the log as well as writing it" };
        var command = new RootCommand("Kavu Bingo") { dataDir, server, token, tv, admin, fullscreen, verbose };

        // Stays null unless the action runs. For --help and --version another action runs in its
        // place, and that is how Parse comes to return null.
        Options? options = null;
        command.SetAction(given => options = new Options(
            given.GetValue(dataDir) ?? ServerDefaults.DataFolder,
            given.GetValue(server),
            given.GetValue(token),
            given.GetValue(tv),
            given.GetValue(admin) || args.Any(AdminFlags.Contains),
            given.GetValue(fullscreen),
            given.GetValue(verbose)));

        // Drops each admin flag and the word after it, which the parser would reject as unknown:
        // "-bingoGroup 3 --tv" leaves "--tv". The action above still looks for the flags in the
        // full args, so either one opens the admin screen.
        var parsed = command.Parse(
            [.. args.Where((arg, i) => !AdminFlags.Contains(arg) && (i == 0 || !AdminFlags.Contains(args[i - 1])))]);
        // Checked before Invoke, which would print the errors in its own way instead of through
        // StartException.
        if (parsed.Errors.Count > 0)
            throw new StartException($"{parsed.Errors[0].Message} See --help.", BadUsage);
        parsed.Invoke();
        return options is { DataFolder: "" } ? throw new StartException("--data-dir needs a folder.", BadUsage) : options;
    }

    /// <summary>
    /// What the command line gives wins over the stored value. Tv is the exception: either source
    /// can turn it on, and neither can turn it off for the other.
    /// </summary>
    public Settings Override(Settings stored)
    {
        var address = Server ?? stored.Server;
        if (!address.Contains("://", StringComparison.Ordinal))
            address = $"https://{address}";
        // Rejects other schemes such as ftp. The message quotes the address as it was given,
        // without the added scheme.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new StartException($"\"{Server ?? stored.Server}\" is not an http or https address.", BadUsage);
        return stored with { Server = address, ClientToken = ClientToken ?? stored.ClientToken, Tv = Tv || stored.Tv };
    }

    /// <summary>The game brings its own server unless the command line or the settings file names one.</summary>
    public bool HostsServer(Settings settings) => Server is null && settings.Server == ServerDefaults.Address;
}
