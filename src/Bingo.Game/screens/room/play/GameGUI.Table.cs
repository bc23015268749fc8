namespace Bingo.Game;

public sealed partial class GameGUI
{
    /// <summary>The widgets that are the same in every variant. Most of them hear the room for themselves.</summary>
    private sealed class RoomCommonGUI
    {
        public readonly Node panel;
        public readonly BoostersGUI boostersGUI = new();
        public readonly PrizesGUI prizesGUI = new();
        public readonly GameInfoGUI gameInfo = new();
        public readonly GameInfoGUI gameInfoWaitingNextGame;
        public readonly InfoRewardsGUI rewards = new();
        public readonly SocialChatGUI social;

        private readonly BingoBallsSlider _balls = new();
        private readonly RankingGUI _ranking = new();
        private readonly Vector2 _gameInfoInColumn;

        public RoomCommonGUI(GameGUI screen)
        {
            gameInfoWaitingNextGame = new GameInfoGUI(screen.PlayNow, screen.m_HomeButton);
            social = new SocialChatGUI(screen.OpenReportPlayer);
            panel = Kit.Layer(_balls, _ranking, prizesGUI, boostersGUI).Hidden();
            _gameInfoInColumn = gameInfo.Position;
        }

        /// <summary>While cards are on sale, the currency bar takes the top and the game info goes under the offer.</summary>
        public void Arrange(bool isBuying)
        {
            panel.Active = !isBuying;
            social.KeepClearOfBar(isBuying);
            if (isBuying)
                gameInfo.Pinned(Edge.Center, 0, -212);
            else
                gameInfo.Docked(Edge.TopRight, _gameInfoInColumn.X, _gameInfoInColumn.Y);
        }

        public ElementsBrodcastGUI Receivers(GameGUI screen, PlayerAuto autoPlayer) => new()
        {
            gameGUI = screen,
            gameInfoGUI = gameInfo,
            gameInfoWaitingNextGameGUI = gameInfoWaitingNextGame,
            socialChatGUI = social,
            bingoBallsSlider = _balls,
            rankingGUI = _ranking,
            playerAuto = autoPlayer,
            infoRewardsGUI = rewards,
        };
    }

    /// <summary>The table of one variant: its cards, its board, its pattern display and the tutorial's hints.</summary>
    private sealed class RoomGUI
    {
        public readonly Node panel;
        public readonly CardGUI[] cards;
        public readonly CalledNumbersTable calledNumbersTable;
        public readonly BingosInfo bingosInfo;
        public readonly TutorialHint tutorialStep;
        public readonly TutorialHint tutorialLine;
        public readonly TutorialHint tutorialDouble;
        public readonly TutorialHand tutorialHand = new();

        private readonly BingoType _type;

        public RoomGUI(BingoType type, SocialChatGUI social)
        {
            _type = type;
            cards = [.. Enumerable.Range(0, Card.MostPerPlayer).Select(i => new CardGUI(type, i).Hidden())];
            panel = Kit.Layer(
                bingosInfo = new BingosInfo(type),
                new Sidestep(social, cards),
                tutorialStep = Hint("tutorial.step", Palette.Gold),
                tutorialLine = ClaimHint("tutorial.line", GameState.ToLine),
                tutorialDouble = ClaimHint("tutorial.double", GameState.ToDoubleLine),
                tutorialHand,
                calledNumbersTable = new CalledNumbersTable(type)).Named(type.ToString()).Hidden();
        }

        /// <summary>The wide card leaves room for hints below it; the square ones leave it at their left.</summary>
        private bool HintsBelow => _type == BingoType.Bingo90;

        /// <summary>At the left, the prize list is in the way below until the draw starts, and then the counters above.</summary>
        public void PlaceStepHint(bool isBeforeDraw) => Place(tutorialStep, isBeforeDraw);

        private TutorialHint Place(TutorialHint hint, bool isHigh) =>
            HintsBelow ? hint.At(Widget.TableX, -308) : hint.At(-478, isHigh ? 110 : -220);

        private TutorialHint Hint(string name, Color tone) =>
            Place(new TutorialHint(HintsBelow ? 720 : 296, tone).Named(name), isHigh: false);

        private TutorialHint ClaimHint(string term, GameState stage)
        {
            var hint = Hint(term, Palette.Go);
            hint.Say(Localization.Translate(term));
            hint.Illustrate(new BingosInfoHelp(_type, stage));
            return hint;
        }
    }
}
