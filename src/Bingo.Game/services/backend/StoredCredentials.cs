using System.Text;

namespace Bingo.Game;

/// <summary>The e-mail address and password of the last sign-in. The password is only ever kept in the secure storage.</summary>
public static class StoredCredentials
{
    private const string EmailKey = "email";
    private const string PasswordKey = "password";

    private static ICredentialStore Secrets => App.Service<ICredentialStore>();

    /// <summary>Null unless both are there.</summary>
    public static (string Email, string Password)? Read() =>
        Preferences.GetString(EmailKey) is { Length: > 0 } email && ReadPassword() is { Length: > 0 } password
            ? (email, password)
            : null;

    public static void Save(string email, string password)
    {
        Preferences.Set(EmailKey, email);
        Secrets.Write(PasswordKey, password);
        DropPlainPassword();
    }

    public static void Forget()
    {
        Preferences.Delete(EmailKey);
        Secrets.Delete(PasswordKey);
        DropPlainPassword();
    }

    private static string? ReadPassword()
    {
        if (Secrets.Read(PasswordKey) is null && Preferences.Has(PasswordKey))
        {
            // Earlier versions kept it among the preferences, as Base64.
            var encoded = Preferences.GetString(PasswordKey);
            var bytes = new byte[encoded.Length];
            if (Convert.TryFromBase64String(encoded, bytes, out var length))
                Secrets.Write(PasswordKey, Encoding.UTF8.GetString(bytes, 0, length));
            DropPlainPassword();
        }
        return Secrets.Read(PasswordKey);
    }

    private static void DropPlainPassword()
    {
        Preferences.Delete(PasswordKey);
        Preferences.Flush();
    }
}
