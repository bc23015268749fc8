using Bingo.Wire;

namespace Bingo.Game;

/// <summary>
/// The game's side of the back end: logins, the clock, the player's data, statistics, leaderboards and friends.
/// </summary>
public static partial class BackendController
{
    public delegate void BackendCallBack();

    /// <param name="error">One of the <see cref="LoginError"/> codes.</param>
    public delegate void BackendErrorCallBack(int error);

    /// <summary>A login's account chain has ended, so the player record is the one that will be played on.</summary>
    public static event Action AccountReady
    {
        add => Run.AccountReady += value;
        remove => Run.AccountReady -= value;
    }

    /// <summary>The id of the account that is logged in; null before a login and after a logout.</summary>
    public static string? PlayFabId => Account.Id;

    /// <summary>Whether the last login created the account.</summary>
    public static bool NewlyCreated => Run.NewlyCreated;

    public static bool IsGuest => Run.IsGuest;

    /// <summary>A login succeeded during this start-up.</summary>
    public static bool loginBE_Step1 => Run.LoggedIn;

    /// <summary>The time query answered during this start-up.</summary>
    public static bool loginBE_Step2 => Run.TimeAnswered;

    /// <summary>A full write of the player's data succeeded during this start-up.</summary>
    public static bool loginBE_Step3 => Run.DataWritten;

    private static RunState Run => App.State<RunState>();
    private static AccountState Account => Run.Account;
    private static IBackend Client => App.Service<IBackend>();
    private static PlayerController Players => PlayerController.Instance;
    private static string GroupSuffix => InfoController.Instance.GetRoomGroup().sufix;

    /// <summary>Tells the client which game it speaks for. The start-up screen calls it when it is created.</summary>
    public static void Configure() => Client.TitleId = Settings.Current.TitleId;

    /// <summary>Begins a start-up. The clock is left alone: it keeps running from its last reading.</summary>
    public static void Init() => Run.LoggedIn = Run.TimeAnswered = Run.DataWritten = false;

    public static bool IsLoggedIn() => !string.IsNullOrEmpty(PlayFabId);

    public static bool IsMe(string? id) => IsLoggedIn() && PlayFabId == id;

    /// <summary>
    /// Sends a request for the current account. An answer that comes after it was left counts as an error. Every request
    /// that needs the session goes through here, so that a session which the server has ended is opened again once.
    /// </summary>
    private static void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> done, Action<BackendError> failed)
        where TResult : class
    {
        var (account, order) = (Account, ++Run.RequestsSent);
        // It would only go under the session that has ended, so it waits for the new one.
        if (account.WaitingForSession is { } waiting)
            waiting.Add(order, (() => Go(Attempt.First), () => Go(Attempt.AsBefore)));
        else
            Go(Attempt.First);

        void Go(Attempt attempt)
        {
            if (account != Account)
            {
                failed(Left);
                return;
            }
            var sessions = account.SessionsOpened;
            Client.Send(request, result =>
            {
                if (account == Account)
                    done(result);
                else
                    failed(Left);
            }, error =>
            {
                if (account != Account)
                {
                    failed(Left);
                }
                else if (error.Error != BackendErrorCode.NotAuthenticated || attempt == Attempt.AsBefore)
                {
                    failed(error);
                }
                else if (attempt == Attempt.Again)
                {
                    RefusedAgain(account);
                    failed(error);
                }
                else if (account.SignInAgain is null)
                {
                    failed(error);
                }
                else if (account.SessionsOpened != sessions && account.WaitingForSession is null)
                {
                    Go(Attempt.Again);
                }
                else
                {
                    AwaitNewSession(account, order, () => Go(Attempt.Again), () => failed(account == Account ? error : Left));
                }
            });
        }
    }

    private static BackendError Left => new(BackendErrorCode.SessionEnded, "The account was left before the answer came");

    /// <summary>Sends a request and logs its outcome under a tag.</summary>
    private static void SendLogged<TResult>(
        string tag, IBackendRequest<TResult> request,
        Action<TResult>? done = null, Action? failed = null, string? errorTag = null)
        where TResult : class =>
        Send(request, result =>
        {
            Log.Info($"[PLAYFAB {tag}] {result}");
            done?.Invoke(result);
        }, error =>
        {
            LogFailure(errorTag ?? tag, error);
            failed?.Invoke();
        });

    /// <summary>How most failures are logged: the code and the message on one line.</summary>
    private static void LogFailure(string tag, BackendError error) => Log.Warning($"[PLAYFAB] {tag} error: {error}");

    /// <summary>What outlasts a change of account.</summary>
    private sealed partial class RunState
    {
        public AccountState Account { get; set; } = new(null);
        public Action? AccountReady { get; set; }
        public bool NewlyCreated { get; set; }
        public bool IsGuest { get; set; } = true;
        public bool LoggedIn { get; set; }
        public bool TimeAnswered { get; set; }
        public bool DataWritten { get; set; }

        /// <summary>Gives each request its place, by which the ones that wait for a new session are sent again.</summary>
        public long RequestsSent { get; set; }
    }

    /// <summary>What belongs to one account. It is replaced whole, so nothing carries over to the next.</summary>
    private sealed partial class AccountState(string? id)
    {
        public string? Id => id;
    }
}
