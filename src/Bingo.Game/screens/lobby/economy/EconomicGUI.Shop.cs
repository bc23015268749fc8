namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    public void OpenPanelCoins() { }

    public void OpenPanelTickets() { }

    public void OpenPanelEnergy() { }

    public void OpenPanelKeys() { }

    public void OpenPanelSettings() { }

    public sealed class CurrenciesGUI(EconomicGUI hud)
    {
        public CurrencyCounter[] Counters { get; } =
        [
            new(CurrencyType.Coins, Players.GetCoins, hud.OpenPanelCoins),
            new(CurrencyType.Tickets, Players.GetTickets, hud.OpenPanelTickets),
            new(CurrencyType.Energy, Players.GetEnergy, hud.OpenPanelEnergy),
            new(CurrencyType.Keys, Players.GetKeys, hud.OpenPanelKeys),
        ];
    }
}
