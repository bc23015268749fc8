using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bingo.Platform;

/// <summary>What a person tells the stand-in social network about themselves.</summary>
public sealed record SocialProfile(string FirstName, DateOnly? Birthday = null);

/// <summary>What asks the person who they are.</summary>
public interface ISocialSheet
{
    /// <param name="answered">Gets null when they cancel.</param>
    void AskProfile(bool withBirthday, Action<SocialProfile?> answered);
}

/// <summary>
/// The stand-in for a social network. It knows no passwords, pictures or friends: a first name gets a random token, and gets
/// the same one again after a logout. Tokens are kept in the credential store.
/// </summary>
public sealed class LocalSocialNetwork(App app) : ISocialNetwork
{
    private const string CredentialName = "social";
    private const string BirthdayPermission = "user_birthday";
    private const int TokenLength = 64;

    private Action<bool>? _gameShown;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken =>
        Kept.Login is { } login && Kept.Tokens.TryGetValue(KeyOf(login.Profile), out var token)
            ? new AccessToken(token, login.Permissions)
            : null;

    private static ICredentialStore Credentials => App.Service<ICredentialStore>();

    private Accounts Kept => field ??= Load();

    public void Initialize(Action done, Action<bool> gameShown)
    {
        _gameShown = gameShown;
        app.Post(() =>
        {
            IsInitialized = true;
            done();
        });
    }

    // Empty on purpose: nobody counts the starts.
    public void ActivateApp() { }

    public void FetchDeferredAppLink(Action<string?> done) => app.Post(() => done(null));

    public void LogIn(IReadOnlyList<string> readPermissions, Action done)
    {
        _gameShown?.Invoke(false);
        App.Service<ISocialSheet>().AskProfile(readPermissions.Contains(BirthdayPermission), profile =>
        {
            if (profile is not null)
            {
                Kept.Tokens.TryAdd(KeyOf(profile), RandomNumberGenerator.GetHexString(TokenLength, lowercase: true));
                Remember(new Login(profile, readPermissions));
            }
            _gameShown?.Invoke(true);
            app.Post(done);
        });
    }

    /// <summary>These tokens never expire.</summary>
    public void RefreshAccessToken(Action done) => app.Post(done);

    public void Get(string query, Action<GraphResult> done)
    {
        var result = Kept.Login is { } login && query.StartsWith("/me?", StringComparison.Ordinal)
            ? new GraphResult { RawResult = Describe(login.Profile) }
            : new GraphResult { Error = $"Nothing is known at {query}" };
        app.Post(() => done(result));
    }

    public void LogOut() => Remember(null);

    private static string KeyOf(SocialProfile profile) => profile.FirstName.ToUpperInvariant();

    private static string Describe(SocialProfile profile)
    {
        var fields = new JsonObject { ["first_name"] = profile.FirstName };
        if (profile.Birthday is { } birthday)
            fields["birthday"] = birthday.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);
        return fields.ToJsonString();
    }

    private static Accounts Load()
    {
        try
        {
            return Credentials.Read(CredentialName) is { } json ? JsonSerializer.Deserialize<Accounts>(json) ?? new() : new();
        }
        catch (JsonException)
        {
            Log.Warning("The stored social-network login is unreadable");
            return new Accounts();
        }
    }

    private void Remember(Login? login)
    {
        Kept.Login = login;
        Credentials.Write(CredentialName, JsonSerializer.Serialize(Kept));
    }

    private sealed record Login(SocialProfile Profile, IReadOnlyList<string> Permissions);

    private sealed class Accounts
    {
        public Dictionary<string, string> Tokens { get; init; } = [];
        public Login? Login { get; set; }
    }
}
