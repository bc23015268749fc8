namespace Bingo.Game;

/// <summary>Stands for a row of cards. No layout needs one while all the cards fit on the screen.</summary>
public sealed class CardsScrollbarToggle(int row) : Toggle
{
    private GameGUI? gameGUI;

    public override void OnPress(Pointer pointer)
    {
        gameGUI?.SelectRowCards(row);
        IsOn = true;
    }

    protected override void OnStart() => gameGUI = CardGUI.FindPlayScreen();
}
