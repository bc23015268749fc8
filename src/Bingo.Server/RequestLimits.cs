namespace Bingo.Server;

/// <summary>How many of something may happen within a window of time.</summary>
public readonly record struct Quota(int Permits, TimeSpan Window);

/// <summary>How many of some slow work may run at once, and how many more may wait for a turn.</summary>
public readonly record struct Work(int AtOnce, int Waiting);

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

    /// <summary>
    /// Passwords checked for one account from all addresses together, which bounds guessing from many of them. A right one
    /// counts too, as it is counted before it is known to be right; owners sign in far less often.
    /// </summary>
    public Quota PasswordChecksPerAccount { get; init; } = new(100, TimeSpan.FromMinutes(15));

    /// <summary>Password hashes that one address has worked out at once, and those that may wait.</summary>
    public Work PasswordChecksPerAddress { get; init; } = new(2, 4);

    /// <summary>
    /// Password hashes worked out at once on the whole server, half of its processors' worth, and those that may wait: as many
    /// as are worked off within <see cref="PasswordCheckWait"/> at the default cost, so that a player who comes while many
    /// addresses keep the queue full still has a turn.
    /// </summary>
    public Work PasswordChecks { get; init; } = new(HalfTheProcessors, 16 * HalfTheProcessors);

    /// <summary>How long a password waits for its turn before the client is told to try again.</summary>
    public TimeSpan PasswordCheckWait { get; init; } = TimeSpan.FromSeconds(5);

    private static int HalfTheProcessors => Math.Max(1, Environment.ProcessorCount / 2);
}
