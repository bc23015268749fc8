/*
 * Walks the play screens: the tutorial, rounds against bots up to the results, and an online room
 * with two players and an admin monitor. Each method starts games through Start, brings them to
 * the wanted state by waiting on balls called or controls shown, and quits or cuts them off when
 * done. RoomController and the other controllers are reached through static members, so ids and
 * rooms are read at the point where the right game has just been set up.
 */
namespace Bingo.Tests;

// The play screen, alone and in company, and the monitor that watches it.
internal sealed partial class Tour
{
    private void Tutorial()
    {
        var game = Start();
        game.EnterRoom(BingoType.Bingo90, player => player.tutorial = true);
        Look(game, "tutorial.welcome");
        game.RunUntil(() => RoomController.Instance.GetBallsCalled().Count == 1);
        Look(game, "tutorial.daub");
        // The line has to be called before the double can come, so each hint is answered with a
        // call before play goes on to the next.
        foreach (var hint in (string[])["tutorial.line", "tutorial.double"])
        {
            game.PlayUntil(() => game.Shows(hint));
            Look(game, hint);
            Follow(game, "Card0/Call");
        }
        game.PlayToTheEnd();
        game.GoThroughTheEnd();
        Look(game, "tutorial.end");
        _party.Quit(game);
    }

    private void AgainstBots()
    {
        var game = Start();
        game.EnterRoom();
        Look(game, "buy");
        Follow(game, "buy.4");
        _party.Quit(game);

        // A fresh game in a faster room replaces the first one, which was needed only for the
        // buying screen.
        game = Start();
        game.EnterRoom(BingoType.BingoFast60, player => player.level = 5);
        Follow(game, "buy.4");
        var room = RoomController.Instance;
        game.RunUntil(() => room.GetBallsCalled().Count == 8);
        Look(game, "play");
        Follow(game, "OpenPlayers", "OpenPlayers", "home", "leave.stay");

        // Winning it all by play would take most of the tour's time.
        var won = room.gameResult;
        (won.line, won.doubleline, won.bingo) = (true, true, true);
        (won.xp, won.coins, won.tickets, won.keys, won.chests) = (10, 1234, 12, 2, 3);
        game.RunUntil(() => room.GetGameState() == GameState.EndGame, seconds: 900);
        Look(game, "end.banner");

        // Added after the banner and before the summary is awaited, so the later pages have a
        // chest, a level, a friend and a room to show.
        var notices = NotificationsController.Instance;
        foreach (var kind in (NotificationType[])[NotificationType.ChestRewardItem, NotificationType.NewLevel])
            notices.NewNotification(kind, null, 5, 1, first: false);
        foreach (var kind in (NotificationType[])[NotificationType.UnlockedFriend, NotificationType.UnlockedRoom])
            notices.NewNotification(kind, null, 5, 0, first: false);
        game.RunUntil(() => game.Shows("resume.title"));
        Look(game, "resume");
        game.RunUntil(() => game.Shows("result.collect"));
        Look(game, "result");
        Follow(game, "result.collect", "chests.openall");
        // Takes the first known way on that is showing, again and again, and stops when none is
        // left. This covers however many pages the notices produce.
        while (TestGame.WaysOn.FirstOrDefault(game.Shows) is { } on)
            Follow(game, on);
        _party.Quit(game);
    }

    private void OnlineRoom()
    {
        const int Downtown = 2;
        var other = Enter(LongName);
        // Read before the second player enters, as the backend's id would then be that player's.
        // It names the Report button used below.
        var otherId = BackendController.PlayFabId;
        other.Click("buy.2");
        Follow(other, "OpenChat");
        // Six balls are out before Marta comes, so she arrives in mid-round and gets the waiting
        // screen instead of the cards for sale.
        _party.RunUntil(() => RoomController.Instance.GetBallsCalled().Count == 6);

        var game = Enter("Marta");
        Look(game, "waiting");
        game.Use("gameinfo.playnow");
        game.Use("buy.3");
        other.Type("A message that needs more than one line of the chat");
        other.Press(Key.Return);
        Follow(game, "OpenChat", "OpenStickers", "Sticker3", "OpenPlayers");
        Peek(game, "chat.title");
        Follow(game, $"{otherId}/Report", "kit.yes");
        game.Fill("report.comment", "Rude");
        Follow(game, "report.send");
        game.Use("kit.ok");
        Peek(game, "report.failed.title");

        // The monitor joins the room while both players are still in it, so its panel has a live
        // round to show.
        var monitor = Start();
        Scenes.Load(SceneNames.Admin);
        _party.RunUntil(() => monitor.Shows("admin.groups"));
        Look(monitor, "admin");
        Follow(monitor, "admin.groups/*", "Downtown-Bingo75-online");

        // Left until last, because cutting the connection ends what this player can do in the
        // room.
        _party.CutOff(game);
        _party.RunUntil(() => game.Shows("network.serverError"));
        Look(game, "network");
        Follow(game, "network.title/leave.confirm");

        // Brings a new player into the room. The stored room puts its tile in the middle, so one
        // click enters, and the wait accepts either screen: cards for sale for the first player,
        // the waiting view for one who comes late.
        TestGame Enter(string name)
        {
            var player = Start();
            player.ReachLobby(name, record => (record.selectedRoom, record.level) = (Downtown, 5));
            _party.RunUntil(() => player.Shows("PlayersOnline"));
            Look(player, "lobby.online");
            player.Click($"Room{Downtown}/unlocked");
            _party.RunUntil(() => player.Shows("buy.1") || player.Shows("WaitingView"));
            return player;
        }
    }
}
