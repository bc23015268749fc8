namespace Bingo.Platform;

/// <summary>Secrets that last as long as this object.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _secrets = [];

    public string? Read(string name) => _secrets.GetValueOrDefault(name);

    public void Write(string name, string secret) => _secrets[name] = secret;

    public void Delete(string name) => _secrets.Remove(name);
}
