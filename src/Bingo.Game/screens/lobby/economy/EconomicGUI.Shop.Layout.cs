/*
 * Builds the currency counters and a shop panel for each currency. A counter pairs the function
 * that reads a balance with the method that opens its shop. The shops report a purchase as a
 * deal's index to the Buy methods of EconomicGUI, which look the deal up or pass the index on.
 */
namespace Bingo.Game;

public sealed partial class EconomicGUI
{
    /// <summary>The four counters of the bar and the shops behind them.</summary>
    private sealed class CurrenciesGUI
    {
        public CurrenciesGUI(EconomicGUI hud)
        {
            // OnStart shows each balance once, and OnFrame then lets the counters follow it.
            Counters =
            [
                new(CurrencyType.Coins, Players.GetCoins, hud.OpenPanelCoins),
                new(CurrencyType.Tickets, Players.GetTickets, hud.OpenPanelTickets),
                new(CurrencyType.Energy, Players.GetEnergy, hud.OpenPanelEnergy),
                new(CurrencyType.Keys, Players.GetKeys, hud.OpenPanelKeys),
            ];
            // Built before the ticket shop, which takes it as a part. The button covers 14 to 182
            // from the right edge and the amount begins at 204, leaving 22 between them. The text
            // stops at 320, which leaves the amount 116.
            panelTicketsFreeDeal = new Node(
                Kit.Tile().Filling(0, 0, 0, 16).Holding(
                    Kit.Icon("Icons/video", 56).Docked(Edge.Left, 20),
                    Kit.Label("shop.free", Fonts.Body.Left.Wrapped).Filling(92, 4, 320, 4),
                    Kit.Amount(Icons.Ticket, panelTicketsFreeDealReward = Kit.Value(Fonts.Display(36).In(Palette.Ink)))
                        .Docked(Edge.Right, -204),
                    panelTicketsFreeDealButton = Kit.Button("shop.watch", hud.OnFreeTicketsButton, Palette.Blue)
                        .Sized(168, 56).Docked(Edge.Right, -14))).Sized(0, 100).FullWidth(24);

            panelCoins = AsPanel(
                new ShopPanel(CurrencyType.Coins, hud.BuyCoins), hud.ClosePanelCoinsWithAnim, hud.ClosePanelCoins);
            // Takes two purchase callbacks, which differ only in the onetime flag that reaches the
            // store.
            panelTickets = AsPanel(
                new ShopPanel(CurrencyType.Tickets, hud.BuyTickets, hud.BuyTicketsoneTime, panelTicketsFreeDeal),
                hud.ClosePanelTicketsWithAnim, hud.ClosePanelTickets);
            panelEnergy = AsPanel(
                new ShopPanel(CurrencyType.Energy, hud.BuyEnergy), hud.ClosePanelEnergyWithAnim, hud.ClosePanelEnergy);
            panelKeys = AsPanel(new ShopPanel(CurrencyType.Keys, hud.BuyKeys), hud.ClosePanelKeysWithAnim, hud.ClosePanelKeys);
        }

        public CurrencyCounter[] Counters { get; }
        public ShopPanel panelCoins { get; }
        public ShopPanel panelTickets { get; }
        public ShopPanel panelEnergy { get; }
        public ShopPanel panelKeys { get; }
        public Node panelTicketsFreeDeal { get; }
        public Label panelTicketsFreeDealReward { get; }
        public Button panelTicketsFreeDealButton { get; }
    }
}
