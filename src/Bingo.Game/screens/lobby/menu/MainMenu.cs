namespace Bingo.Game;

/// <summary>The lobby scene.</summary>
public sealed partial class MainMenu : Node
{
    public MainMenu() => this.Filling().Add(new Node().With(new SoundController()), new Backdrop(), new EconomicGUI());
}
