using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Bingo.Platform;

/// <summary>
/// The system's keychain, with separate entries for each data folder. Without one, a secret lasts for this run.
/// </summary>
public sealed class SystemCredentialStore(string dataFolder) : ICredentialStore
{
    private const string Service = "com.example.kavubingo";

    private readonly MemoryCredentialStore _thisRun = new();

    public string? Read(string name)
    {
        if (_thisRun.Read(name) is null)
            Use(name, storage => _thisRun.Write(name, Encoding.UTF8.GetString(storage.ReadData() ?? [])));
        return _thisRun.Read(name) is { Length: > 0 } secret ? secret : null;
    }

    public void Write(string name, string secret)
    {
        if (_thisRun.Read(name) == secret)
            return;
        _thisRun.Write(name, secret);
        Use(name, storage => storage.WriteData(Encoding.UTF8.GetBytes(secret)));
    }

    public void Delete(string name)
    {
        _thisRun.Write(name, "");
        Use(name, storage => storage.Clear(ignoreExceptions: false));
    }

    private void Use(string name, Action<Storage> action)
    {
        var folder = Path.GetFullPath(dataFolder);
        var account = $"{name}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..16]}";
        try
        {
            // On Windows the file holds the secret, encrypted for this user; elsewhere it only marks the last change.
            action(Storage.Create(new StorageCreationPropertiesBuilder(name + ".secret", folder)
                .WithMacKeyChain(Service, account)
                .WithLinuxKeyring(
                    Service, MsalCacheHelper.LinuxKeyRingDefaultCollection, "Kavu Bingo",
                    new("service", Service), new("account", account))
                .Build()));
        }
        catch (Exception error)
        {
            // Each system fails in its own way: a missing library, no session bus, a locked keychain.
            Log.Warning($"No secure storage, so the sign-in is remembered for this run only: {error.Message}");
        }
    }
}
