namespace Bingo.Game;

/// <summary>
/// The booster on offer, in a gauge that daubs fill. Once full it can be pressed, until further daubs replace it.
/// </summary>
public sealed partial class BoostersGUI : Control
{
    private const int STEPS_2_FIND_ANOTHER = 3;
    private const float DrainSeconds = 2;
    private const float HalfPulseSeconds = 0.3f;
    private const float PulseScale = 1.1f;
    private const double SparkleSeconds = 0.35;

    private int step;
    private bool fillable;

    /// <summary>Daubs on a full gauge. They add up across gauges and games.</summary>
    private int findanother;
    private bool tutorialFirstTime = true;

    /// <summary>The filling or draining under way.</summary>
    private Routine? _flow;

    public Booster? selectedBooster { get; private set; }

    private static RoomController Room => RoomController.Instance;
    private static int Steps => Room.actualRoomProperties.boosterSteps;

    /// <summary>Starts a game. The gauge is the same for any number of cards.</summary>
    public void Init(int _numcards)
    {
        StopRoutines();
        Active = true;
        button.Scale = Vector2.One;
        InitBoosterButton();
        WithdrawOffer();
    }

    public void OnDaub()
    {
        if (!fillable)
            return;
        if (!Room.HasSpaceInCards())
        {
            UnfillEnergyButton();
        }
        else if (step < Steps)
        {
            Flow(AddEnergyToButton((float)++step / Steps));
        }
        else if (++findanother < STEPS_2_FIND_ANOTHER)
        {
            Run(AnimeEnergyButton());
        }
        else
        {
            findanother = 0;
            UnfillEnergyButton();
        }
    }

    public void OnBoostersButton()
    {
        if (!fillable || step != Steps)
            return;
        Room.BoostCards();
        UnfillEnergyButton();
        Select();
    }

    private void InitBoosterButton()
    {
        (_gauge.Value, step, button.Interactable) = (0, 0, false);
        selectedBooster = Room.NewBooster();
        ReplaceButtonImage(selectedBooster.sprite);
        var hasEnergy = PlayerController.Instance.HasEnergy();
        noEnergyText.Active = !hasEnergy;
        fillable = hasEnergy && Room.HasSpaceInCards();
    }

    private void ReplaceButtonImage(int image)
    {
        if (image >= 0 && image < sprites.Length)
            _picture.Picture = _tutorialPicture.Picture = sprites[image];
    }

    private void UnfillEnergyButton()
    {
        (button.Interactable, fillable) = (false, false);
        WithdrawOffer();
        Flow(ZeroEnergyToButton());
    }

    /// <summary>Takes away all that invites a press.</summary>
    private void WithdrawOffer()
    {
        Cancel(Sparkle);
        _sparkles.Active = tutorial.Active = false;
        LeadArrowsTo(this);
    }

    /// <summary>
    /// The widget and its button lie on top of each other, so only one of them at a time is a stop for the arrows.
    /// </summary>
    private void LeadArrowsTo(Control stop)
    {
        Navigation = button.Navigation = Navigation.None;
        stop.Navigation = Navigation.Automatic;
        if (Focus.Selected?.IsWithin(this) == true)
            stop.Select();
    }

    private void Flow(IEnumerable<Wait> steps)
    {
        _flow?.Stop();
        _flow = Run(steps);
    }

    private IEnumerable<Wait> MoveGauge(float to, float seconds)
    {
        var from = _gauge.Value;
        return Tween.Over(seconds, t => _gauge.Value = float.Lerp(from, to, t));
    }

    private IEnumerable<Wait> AddEnergyToButton(float energy)
    {
        yield return Wait.For(MoveGauge(energy, seconds: energy - _gauge.Value));
        if (step < Steps)
            yield break;
        button.Interactable = true;
        Run(AnimeEnergyButton());
    }

    private IEnumerable<Wait> ZeroEnergyToButton()
    {
        yield return Wait.For(MoveGauge(0, DrainSeconds));
        InitBoosterButton();
    }

    private IEnumerable<Wait> AnimeEnergyButton()
    {
        SoundController.Instance.Play_BoosterFull();
        yield return Wait.For(Tween.Over(HalfPulseSeconds, t => button.Scaled(float.Lerp(1, PulseScale, t))));
        yield return Wait.For(Tween.Over(HalfPulseSeconds, t => button.Scaled(float.Lerp(PulseScale, 1, t))));
        if (!button.Interactable)
            yield break;

        _sparkles.Active = true;
        Cancel(Sparkle);
        Repeat(0, SparkleSeconds, Sparkle);
        if (tutorialFirstTime && PlayerController.Instance.Player.tutorial)
        {
            (tutorial.Active, tutorialFirstTime) = (true, false);
            buttonTutorial.Select();
        }
        else
        {
            LeadArrowsTo(button);
        }
    }

    private void Sparkle()
    {
        if (IsShown)
            _sparkles.Play();
    }
}
