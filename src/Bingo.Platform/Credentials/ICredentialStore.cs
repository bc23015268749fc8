namespace Bingo.Platform;

/// <summary>Keeps secrets out of the data folder's plain files. No operation fails.</summary>
public interface ICredentialStore
{
    /// <summary>Null when nothing is kept under the name.</summary>
    string? Read(string name);

    void Write(string name, string secret);

    void Delete(string name);
}
