using System.Net.Mail;

namespace Bingo.Server;

/// <summary>Verification and recovery mail. Nothing is sent: each message is a file in the outbox folder.</summary>
/// <param name="address">The base of the links. It is the server's own word, as a request's Host header can be forged.</param>
internal sealed class AccountMail(ServerOptions options, Tokens tokens, Func<string> address)
{
    public const string OutboxName = "outbox";

    private const int MostAddressLength = 254;

    /// <summary>Takes a bare address only, which also keeps line breaks out of a mail's header.</summary>
    public static void RefuseUnlessAddress(string text) => Refusal.Unless(
        text.Length <= MostAddressLength && !text.Any(char.IsControl)
            && MailAddress.TryCreate(text, out var parsed) && parsed.Address == text,
        "That is not an e-mail address");

    public void SendVerification(string player, string to) => Send(to, "Confirm your e-mail address", $"""
        Welcome to Kavu Bingo! Open this link to confirm that this address is yours:

        {Link(AccountPages.VerifyPath, TokenPurpose.Verification, player)}
        """);

    public void SendRecovery(string player, string to) => Send(to, "Choose a new password", $"""
        Open this link soon to choose a new password for Kavu Bingo:

        {Link(AccountPages.RecoverPath, TokenPurpose.Recovery, player)}
        """);

    private string Link(string path, TokenPurpose purpose, string player) =>
        $"{address()}{path}?token={tokens.Issue(purpose, player)}";

    private void Send(string to, string subject, string body)
    {
        var now = options.Clock.GetUtcNow();
        var outbox = PrivateFolder.Create(Path.Combine(options.DataFolder, OutboxName)).FullName;
        var path = Path.Combine(outbox, FormattableString.Invariant($"{now:yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.eml"));
        var mail = $"""
            From: Kavu Bingo <no-reply@example.com>
            To: {to}
            Subject: {subject}
            Date: {now:R}
            Content-Type: text/plain; charset=utf-8

            {body}

            The link works once. If you did not ask for it, you can ignore this mail.

            """.ReplaceLineEndings("\r\n");
        using (var file = new StreamWriter(PrivateFile.Create(path)))
            file.Write(mail);
        options.Log($"Mail \"{subject}\" is in {path}");
    }
}
