/*
 * Drives a BoostersGUI on a widget rig through daubs, key presses and clock time, and checks its
 * fill, its button and the energy it spends. The constructor sets four steps to a booster and ten
 * energy before it places the gauge. A test may then change the player, calls Start to begin the
 * game and initialise the gauge, and feeds it through Daub, which also lets two seconds pass.
 */
namespace Bingo.Tests;

public sealed class BoosterGaugeTests : IDisposable
{
    private const int Steps = 4;

    private readonly WidgetRig _rig = new();
    private readonly BoostersGUI _gauge;

    public BoosterGaugeTests()
    {
        (_rig.Room.Properties.boosterSteps, Player.energy) = (Steps, 10);
        _gauge = _rig.Place(new BoostersGUI());
    }

    private TestGame Game => _rig.Game;
    private Player Player => _rig.Room.Player;
    private Button Button => Game.Find<Button>("Booster");

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_full_gauge_boosts_once_and_takes_over_the_remotes_focus()
    {
        Start();
        _gauge.Select();
        Daub(Steps - 1);
        _gauge.OnBoostersButton();
        // Three daubs of four fill 3 / 4 = 0.75, and calling the handler on a gauge that is not
        // full spends nothing.
        Assert.Equal((0.75f, false, 10), (_gauge.Fill, Button.Interactable, Player.energy));

        Daub(1);
        // Two key presses and a direct call follow the full gauge, yet one energy goes: 10 - 1 =
        // 9.
        Game.Press(Key.Return, Key.Return);
        _gauge.OnBoostersButton();
        Assert.Equal(9, Player.energy);
        Assert.True(_gauge.IsSelected);
        Game.Run(2.2);
        Daub(1);
        Assert.Equal(0.25f, _gauge.Fill);
    }

    [Fact]
    public void Three_daubs_past_a_full_gauge_replace_the_booster_even_across_gauges()
    {
        Start();
        // Two daubs past full are one short of a replacement; the one past full further down makes
        // three, although the gauge was used in between.
        Daub(Steps + 2);
        Game.Click(Button);
        Game.Run(2.2);
        var offered = _gauge.selectedBooster;

        // In one go, so that the last daub finds the gauge still filling.
        Daub(Steps + 1);
        Assert.False(Button.Interactable);
        Game.Run(2);
        Assert.Equal(0, _gauge.Fill);
        Assert.NotSame(offered, _gauge.selectedBooster);
    }

    [Fact]
    public void Without_energy_the_gauge_says_so_and_stays_empty()
    {
        Player.energy = 0;
        Start();
        Daub(Steps);
        Assert.True(Game.Shows("booster.noenergy"));
        Assert.Equal(0, _gauge.Fill);
    }

    [Fact]
    public void The_tutorial_explains_the_first_full_gauge_only()
    {
        Player.tutorial = true;
        Start();
        Daub(Steps);
        Assert.True(Game.Find<Button>("BoosterTutorial").IsSelected);
        Game.Press(Key.Return);
        Game.Run(2.2);
        Daub(Steps);
        Assert.True(Button.Interactable);
        Assert.False(Game.Shows("BoosterTutorial"));
    }

    private void Start()
    {
        _rig.Room.StartGame();
        _gauge.Init(1);
    }

    private void Daub(int times)
    {
        for (var i = 0; i < times; i++)
            _gauge.OnDaub();
        Game.Run(2);
    }
}
