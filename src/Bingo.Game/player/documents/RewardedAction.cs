namespace Bingo.Game;

/// <summary>What an objective asks for. The documents hold these numbers.</summary>
public enum ActionType
{
    LoginFacebook = 0,
    CallLines = 1,
    CallDoubleLines = 2,
    CallBingos = 3,
    CompleteCollections = 4,
    PlayGames = 5,
    ChatMessages = 6,
    PrivateChatMessages = 7,
    ShareGameFacebook = 8,
    InviteFacebookFriends = 9,
    LikeFacebookPage = 10,
}

/// <summary>One objective. Those of one type form a chain in document order.</summary>
public sealed record RewardedAction
{
    /// <summary>Its key in the player record.</summary>
    public string code { get; set; } = "???";

    public ActionType type { get; set; } = ActionType.PlayGames;

    /// <summary>The term of its text, with "{0}" for <see cref="number"/>.</summary>
    public string loc { get; set; } = "???";

    public int level { get; set; } = 1;
    public int coins { get; set; }
    public int tickets { get; set; }

    /// <summary>The count to reach.</summary>
    public int number { get; set; } = 1;
}
