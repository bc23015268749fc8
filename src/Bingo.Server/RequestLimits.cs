namespace Bingo.Server;

/// <summary>How many of something may happen within a window of time.</summary>
public readonly record struct Quota(int Permits, TimeSpan Window);

/// <summary>
/// How often a client may do what leaves lasting data on the server or costs it slow work. The defaults are far beyond what
/// players do: a family behind one address makes a few guest accounts, a player mistypes a password a few times.
/// </summary>
public sealed record RequestLimits
{
    /// <summary>New accounts of any kind (guest, social network, e-mail) made from one address.</summary>
    public Quota NewAccountsPerAddress { get; init; } = new(20, TimeSpan.FromHours(1));

    /// <summary>New accounts on the whole server, which bounds its growth however many addresses ask.</summary>
    public Quota NewAccounts { get; init; } = new(600, TimeSpan.FromHours(1));

    /// <summary>Store receipts that one player hands in.</summary>
    public Quota RedemptionsPerPlayer { get; init; } = new(20, TimeSpan.FromHours(1));

    /// <summary>Store receipts handed in from one address, by whichever players.</summary>
    public Quota RedemptionsPerAddress { get; init; } = new(60, TimeSpan.FromHours(1));

    /// <summary>
    /// Wrong passwords for one account from one address; beyond them the account takes no password from there until the
    /// window has passed, while its owner elsewhere still signs in.
    /// </summary>
    public Quota FailedLoginsPerClient { get; init; } = new(10, TimeSpan.FromMinutes(15));

    /// <summary>Wrong passwords for one account from all addresses together, which bounds guessing from many of them.</summary>
    public Quota FailedLoginsPerAccount { get; init; } = new(100, TimeSpan.FromMinutes(15));
}
