using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bingo.Wire;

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
/// The stand-in for a social network. It knows no passwords, pictures or friends: a first name is a person of this data
/// folder, who keeps one identity for good and gets the same token again after a logout. Who the people are and who is logged
/// in are kept in its own file; the tokens in the credential store, so where that forgets them, the person logs in again and
/// is known.
/// </summary>
public sealed class LocalSocialNetwork(App app) : ISocialNetwork
{
    public const string FileName = "social.json";

    private const string TokensName = "social-tokens";
    private const string EarlierName = "social";
    private const string BirthdayPermission = "user_birthday";
    private const int SecretLength = 64;

    private Action<bool>? _gameShown;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken =>
        Kept.Login is { } login && Kept.Identities.TryGetValue(KeyOf(login.Profile), out var identity)
            && Tokens.TryGetValue(KeyOf(login.Profile), out var secret)
            ? new AccessToken(StandInSocialToken.Of(identity, secret), login.Permissions)
            : null;

    private static ICredentialStore Credentials => App.Service<ICredentialStore>();

    private string FilePath => Path.Combine(app.DataFolder, FileName);
    private Register Kept => field ??= Load();
    private Dictionary<string, string> Tokens => field ??= Read<Dictionary<string, string>>(Credentials.Read(TokensName)) ?? [];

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
                Kept.Identities.TryAdd(KeyOf(profile), NewSecret());
                if (Tokens.TryAdd(KeyOf(profile), NewSecret()))
                    Credentials.Write(TokensName, JsonSerializer.Serialize(Tokens));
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

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    private static string Describe(SocialProfile profile)
    {
        var fields = new JsonObject { ["first_name"] = profile.FirstName };
        if (profile.Birthday is { } birthday)
            fields["birthday"] = birthday.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);
        return fields.ToJsonString();
    }

    /// <summary>Null for nothing, and for what cannot be read.</summary>
    private static T? Read<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            Log.Warning("The social-network login kept in the credential store is unreadable");
            return null;
        }
    }

    private Register Load()
    {
        if (!File.Exists(FilePath))
            return KeptByEarlierVersions();
        try
        {
            return JsonSerializer.Deserialize<Register>(File.ReadAllBytes(FilePath)) ?? throw new JsonException("It is empty");
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            SafeFile.MoveAside(FilePath);
            return new Register();
        }
    }

    /// <summary>They kept everything in the credential store, and a person's identity was their token.</summary>
    private Register KeptByEarlierVersions()
    {
        if (Read<EarlierAccounts>(Credentials.Read(EarlierName)) is not { } earlier)
            return new Register();
        var register = new Register { Identities = earlier.Tokens, Login = earlier.Login };
        foreach (var person in register.Identities.Keys)
            Tokens.TryAdd(person, NewSecret());
        Credentials.Write(TokensName, JsonSerializer.Serialize(Tokens));
        if (SafeFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(register)))
            Credentials.Delete(EarlierName);
        return register;
    }

    private void Remember(Login? login)
    {
        Kept.Login = login;
        SafeFile.TryWrite(FilePath, JsonSerializer.SerializeToUtf8Bytes(Kept));
    }

    private sealed record Login(SocialProfile Profile, IReadOnlyList<string> Permissions);

    /// <summary>Each person's identity under their name in capitals, and who is logged in.</summary>
    private sealed class Register
    {
        public Dictionary<string, string> Identities { get; init; } = [];
        public Login? Login { get; set; }
    }

    private sealed class EarlierAccounts
    {
        public Dictionary<string, string> Tokens { get; init; } = [];
        public Login? Login { get; init; }
    }
}
