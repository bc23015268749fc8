/*
 * Simulates many games per room and reports shares of wins, bingos and jackpots, lengths and coins
 * beside their goals. Every playable room is played with a player whose purse is refilled before
 * each game. The first rooms are also played by newcomers who live on what they collect, to see
 * how soon they level up and how long their tickets last. All of this runs through visits, each
 * with a fixed seed.
 */
namespace Bingo.Bench;

/// <summary>Whether the built-in documents make a good game, found by playing the real rooms. The seeds are fixed.</summary>
internal static class Tuning
{
    private const int GamesPerRoom = 1000;
    private const int FirstRooms = 2;
    private const int Newcomers = 100;
    private const int LongestStay = 40;

    public static IEnumerable<Figure> Measure()
    {
        var rooms = PlayableRooms();
        // ToList plays all the rooms before this method returns, in parallel but listed in room
        // order. The newcomers' games are lazy and start when the caller enumerates that far.
        return rooms.AsParallel().AsOrdered().SelectMany(room => RoomFigures(room.Number, room.Name)).ToList()
            .Concat(rooms.Take(FirstRooms).SelectMany(room => NewcomerFigures(room.Number, room.Name)));
    }

    /// <summary>Online rooms are among them: they are played against bots when the game is offline.</summary>
    private static List<(int Number, string Name)> PlayableRooms()
    {
        // The list below is filled before this game is disposed, so nothing reads its info
        // afterwards.
        using var game = new TestGame();
        var info = InfoController.Instance.GameInfo;
        // Index comes before Where, so a room keeps its position in info.Rooms even when earlier
        // ones are filtered out. Visit looks rooms up by that position.
        var withinReach = info.Rooms.Index().Where(room => room.Item.level < info.Levels.Length);
        return [.. withinReach.Select(room => (room.Index, room.Item.roomName))];
    }

    private static IEnumerable<Figure> RoomFigures(int room, string name)
    {
        // One batch serves all the figures for two cards; only the figure for one card needs games
        // of its own.
        var games = PlayMany(room, cards: 2);
        var winGoal = room < FirstRooms ? "33 to 67 %" : "";
        yield return new($"{name}: games that end in a bingo", Share(games, game => game.HadBingo), "at least 90 %");
        yield return new($"{name}: games with a jackpot", Share(games, game => game.HadJackpot), "rare, above 0");
        if (room < FirstRooms)
            yield return new(
                $"{name}: one card wins a pattern", Share(PlayMany(room, cards: 1), game => game.PlayerWon), winGoal);
        yield return new($"{name}: two cards win a pattern", Share(games, game => game.PlayerWon), winGoal);
        var (minutes, coins) = (games.Average(game => game.Seconds) / 60, games.Average(game => game.Coins));
        yield return new($"{name}: the average game with two cards",
            FormattableString.Invariant($"{minutes:0.0} min, {coins:0} coins"));
    }

    /// <summary>Without boosters, against the bots of the level that unlocks the room.</summary>
    private static List<PlayedGame> PlayMany(int room, int cards)
    {
        using var visit = new Visit(room, seed: room);
        // One visit plays the whole batch. Before each game the tickets are set to exactly its
        // price, twice the room's price for two cards, and energy to 0. Collect is not called, so
        // no winnings are taken up between games.
        return [.. Enumerable.Range(0, GamesPerRoom).Select(_ =>
        {
            (visit.Player.tickets, visit.Player.energy) = (cards * visit.Room.tickets, 0);
            return visit.Play(cards);
        })];
    }

    /// <summary>One card levels up slowest and the most cards spend fastest. No daily reward or objective is claimed.</summary>
    private static IEnumerable<Figure> NewcomerFigures(int room, string name)
    {
        // Enumerated twice below, so each seed plays two separate stays, one for each question.
        var seeds = Enumerable.Range(0, Newcomers).AsParallel();
        var slowest = seeds.Max(seed => GamesToLevelUp(room, seed));
        var stays = seeds.Select(seed => PlayUntilOutOfTickets(room, seed)).ToList();
        // Sorted because the parallel query keeps no order. Index 0 is then the shortest stay and
        // index 50 the upper middle of 100.
        var lengths = stays.Select(stay => stay.Count).Order().ToList();
        yield return new($"{name}: newcomer's games to level up, one card", $"at most {slowest}", "at most 2");
        yield return new($"{name}: newcomer's games, most cards (up to {LongestStay})",
            $"least {lengths[0]}, median {lengths[Newcomers / 2]}", "at least 15");
        // The games of all newcomers are pooled, so a stay of 40 games weighs twice as much as one
        // of 20.
        yield return new($"{name}: newcomer wins a pattern in those games",
            Share([.. stays.SelectMany(stay => stay)], game => game.PlayerWon), "33 to 67 %");
    }

    private static int GamesToLevelUp(int room, int seed)
    {
        using var visit = new Visit(room, seed);
        // Collect runs after each game and before the level is compared, since collecting is what
        // can raise it. Running out of tickets ends the loop too, and the games played so far are
        // then the answer.
        for (var level = visit.Player.level; visit.Player.level == level && visit.Player.tickets > 0; visit.Collect())
            visit.Play(cards: 1);
        return visit.Player.totalGames;
    }

    private static List<PlayedGame> PlayUntilOutOfTickets(int room, int seed)
    {
        using var visit = new Visit(room, seed);
        var games = new List<PlayedGame>();
        // MostCards is read afresh each time, as a new level may allow a bigger and dearer
        // purchase. If 4 cards were allowed at 5 tickets each, the stay would end at 19 tickets.
        while (games.Count < LongestStay && visit.Player.tickets >= visit.MostCards * visit.Room.tickets)
        {
            games.Add(visit.Play(visit.MostCards));
            visit.Collect();
        }
        return games;
    }

    /// <summary>
    /// 437 hits in 1000 games give "43.7 % of 1000". The list must not be empty, as 0 divided by 0
    /// would print NaN.
    /// </summary>
    private static string Share(List<PlayedGame> games, Func<PlayedGame, bool> test) =>
        FormattableString.Invariant($"{100.0 * games.Count(test) / games.Count:0.0} % of {games.Count}");
}
