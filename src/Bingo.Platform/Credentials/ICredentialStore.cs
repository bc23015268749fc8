namespace Bingo.Platform;

/// <summary>Keeps secrets out of the data folder's plain files. No operation fails.</summary>
public interface ICredentialStore
{
    /// <summary>Null when nothing is kept under the name.</summary>
    string? Read(string name);

    void Write(string name, string secret);

    void Delete(string name);
}

/// <summary>Secrets that last as long as this object.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _secrets = [];

    public string? Read(string name) => _secrets.GetValueOrDefault(name);

    public void Write(string name, string secret) => _secrets[name] = secret;

    public void Delete(string name) => _secrets.Remove(name);
}
