namespace Bingo.Game;

/// <summary>What the screens use to act on the current room for the local player. <see cref="JoinRoom"/> comes first.</summary>
public sealed partial class RoomController : Singleton<RoomController>
{
    /// <summary>Shorter chat lines are sent, but do not count towards objectives.</summary>
    private const int ShortestCountedMessage = 2;

    public RoomBroadcaster _RoomBroadcaster = null!;
    public IBingoRoom room = null!;
    public RoomProperties actualRoomProperties = null!;

    // What the running game has cost, to be given back if an error interrupts it. Zero once it has ended.
    public int GameSpendedTickets;
    public int GameSpendedEnergy;

    // Set by the lobby before the play screen loads.
    public bool PublicGame;
    public string PrivateRoomPassword = "";
    public int PrivateRoomNum;

    // Claims accepted in private games since the program started.
    public int PrivateLines;
    public int PrivateDoubleLines;
    public int PrivateBingos;

    private static PlayerController Profile => PlayerController.Instance;

    private static string PlayerId => Profile.GetPlayerId();

    /// <summary>Enters a room. The scene's receivers know its properties when this returns.</summary>
    public void JoinRoom(RoomProperties properties)
    {
        StartNewResult();
        if (Scenes.Find<RoomBroadcaster>() is not { } broadcaster)
        {
            Log.Warning("Room Broadcaster not found");
            return;
        }
        _RoomBroadcaster = broadcaster;
        broadcaster.Init();
        actualRoomProperties = properties;

        var player = Profile.Player;
        var isOnline = properties.online && PlayerController.online && (!player.tutorial || PlayerController.IAmAnAdmin);
        room = RoomFor(properties.type, isOnline);
        room.InitRoom(broadcaster, properties);
        room.JoinRoom(PlayerId, Profile.GetLevel(), player.totalBingos, player.totalDoubleLines, player.totalLines);
        ForgetSpending();
    }

    public void LeaveRoom()
    {
        CollectGameResult();
        room.LeaveRoom(PlayerId);
    }

    /// <summary>Tells the room that the player has confirmed a new level.</summary>
    public void Newlevel()
    {
        Log.Info("Newlevel");
        room.NewLevel(Profile.GetLevel());
    }

    /// <summary>Pays for the cards, except in the tutorial, and has them dealt.</summary>
    public void BuyCards(int ncards)
    {
        ResetGameResult();
        var player = Profile.Player;
        var dealt = CardsDealtFor(ncards);
        var price = dealt * actualRoomProperties.tickets;
        if (!player.tutorial && !Profile.SpendTickets(price))
        {
            Log.Error("No enought tickets");
            return;
        }
        GameSpendedTickets = price;
        GameSpendedEnergy = 0;
        room.BuyCards(PlayerId, dealt, player.noRepeatNumbers);
        firedBoosters.Clear();
    }

    /// <summary>How many cards a purchase of <paramref name="ncards"/> gets, and pays for, under the player's settings.</summary>
    public int CardsDealtFor(int ncards) =>
        Profile.Player.noRepeatNumbers ? Math.Min(ncards, GetMaxCarsWithDifferentNumbers()) : ncards;

    public int GetMaxCarsWithDifferentNumbers() => CardDealer.MostWithoutRepeats(actualRoomProperties.type);

    public bool HasCards() => room.HasCards(PlayerId);

    public Card[]? GetCards() => room.GetCards(PlayerId);

    public Card? GetCard(int numcard) => room.GetCard(PlayerId, numcard);

    public List<int> GetBallsCalled() => room.GetBallsCalled();

    public GameState GetGameState() => room.GetGameState();

    public GameWinners GetGameWinners() => room.GetLastWinners();

    public List<PlayerInRoom> GetPlayersInRoom() => room.GetPlayersInRoom();

    public string GetMatchId() => room.GetMatchId();

    public void AddJackpot(int numcards) => room.AddJackpot(numcards);

    public void SendChatMessage(string msg)
    {
        if (msg.Length >= ShortestCountedMessage)
            Profile.Player.totalChatMessages++;
        room.SendChatMessage(PlayerId, null, msg);
    }

    public void SendChatSticker(int sticker)
    {
        Profile.Player.totalChatMessages++;
        room.SendChatSticker(PlayerId, null, sticker);
    }

    /// <summary>
    /// Gives back what the cards and boosters cost, when their game is gone without having ended for the player.
    /// </summary>
    internal void RefundUnfinishedGame()
    {
        if (GameSpendedTickets + GameSpendedEnergy == 0)
            return;
        Log.Info($"The game was replaced: {GameSpendedTickets} tickets and {GameSpendedEnergy} energy go back");
        Profile.ReturnSpendedForError(GameSpendedTickets, GameSpendedEnergy);
        _RoomBroadcaster.BroadcastGameRefunded(GameSpendedTickets, GameSpendedEnergy);
        ForgetSpending();
    }

    private static IBingoRoom RoomFor(BingoType type, bool isOnline) => (type, isOnline) switch
    {
        (BingoType.Bingo75, false) => OfflineBingoRoom75.Instance,
        (BingoType.Bingo90, false) => OfflineBingoRoom90.Instance,
        (BingoType.BingoFast60, false) => OfflineBingoRoomFast60.Instance,
        (BingoType.Bingo75, true) => OnlineBingoRoom75.Instance,
        (BingoType.Bingo90, true) => OnlineBingoRoom90.Instance,
        (BingoType.BingoFast60, true) => OnlineBingoRoomFast60.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no room of this kind."),
    };

    private void ForgetSpending() => (GameSpendedTickets, GameSpendedEnergy) = (0, 0);
}
