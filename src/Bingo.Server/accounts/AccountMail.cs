using System.Net.Mail;
using Bingo.Files;

namespace Bingo.Server;

/// <summary>Verification and recovery mail. Nothing is sent: each message is a file in the outbox folder.</summary>
/// <param name="address">The base of the links. It is the server's own word, as a request's Host header can be forged.</param>
internal sealed class AccountMail(ServerOptions options, Database database, Tokens tokens, Func<string> address)
{
    public const string OutboxName = "outbox";

    /// <summary>Of one kind, to one address or for one account, within <see cref="Window"/>.</summary>
    public const int MostMails = 5;

    public static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private const int MostAddressLength = 254;

    /// <summary>Takes a bare address only, which also keeps line breaks out of a mail's header.</summary>
    public static void RefuseUnlessAddress(string text) => Refusal.Unless(
        text.Length <= MostAddressLength && !text.Any(char.IsControl)
            && MailAddress.TryCreate(text, out var parsed) && parsed.Address == text,
        "That is not an e-mail address");

    public void SendVerification(string player, string to) =>
        Send(TokenPurpose.Verification, AccountPages.VerifyPath, player, to, "Confirm your e-mail address", link => $"""
            Welcome to Kavu Bingo! Open this link to confirm that this address is yours:

            {link}
            """);

    public void SendRecovery(string player, string to) =>
        Send(TokenPurpose.Recovery, AccountPages.RecoverPath, player, to, "Choose a new password", link => $"""
            Open this link soon to choose a new password for Kavu Bingo:

            {link}

            The link works once.
            """);

    /// <param name="path">The page that the mail's link opens.</param>
    /// <param name="body">The text around the link.</param>
    private void Send(TokenPurpose purpose, string path, string player, string to, string subject, Func<string, string> body)
    {
        var now = options.Clock.GetUtcNow();
        // The mails that went before hold links that work until one is used, so the player can do without this one.
        if (!TryCount(purpose, player, to, now.ToUnixTimeMilliseconds()))
        {
            options.Log($"Mail \"{subject}\" is held back: {MostMails} such went to the address or the account in the last hour");
            return;
        }
        var text = body($"{address()}{path}?token={tokens.Issue(purpose, player)}");
        var outbox = PrivateFolder.Create(options.Outbox).FullName;
        var file = Path.Combine(outbox, FormattableString.Invariant($"{now:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}.eml"));
        var mail = $"""
            From: Kavu Bingo <no-reply@example.com>
            To: {to}
            Subject: {subject}
            Date: {now:R}
            Content-Type: text/plain; charset=utf-8

            {text}

            If you did not ask for it, you can ignore this mail.

            """.ReplaceLineEndings("\r\n");
        using (var writer = new StreamWriter(PrivateFile.Create(file)))
            writer.Write(mail);
        options.Log($"Mail \"{subject}\" is in {file}");
    }

    /// <summary>Counts a mail that is about to go, unless it would be one too many.</summary>
    private bool TryCount(TokenPurpose purpose, string player, string to, long now)
    {
        database.Execute($"DELETE FROM mails WHERE sent <= {now - (long)Window.TotalMilliseconds}");
        return database.Execute($"""
            INSERT INTO mails SELECT {purpose.Name}, {player}, {to}, {now}
            WHERE (SELECT count(*) FROM mails WHERE purpose = {purpose.Name} AND (player = {player} OR address = {to})) < {MostMails}
            """) > 0;
    }
}
