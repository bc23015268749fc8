namespace Bingo.Game;

/// <summary>The words for a claim, which the banner and the chat share.</summary>
internal static class ClaimText
{
    /// <summary>"Ann calls line!", for the state that the claim has caused.</summary>
    public static string By(string? playerId, GameState claim) =>
        InfoController.Instance.GetPlayerName(playerId) + Localization.Translate(claim switch
        {
            GameState.Line => "player.calls.line",
            GameState.DoubleLine => "player.calls.doubleline",
            _ => "player.calls.bingo",
        });
}
