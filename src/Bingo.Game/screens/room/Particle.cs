namespace Bingo.Game;

/// <summary>Removes an effect once its particles have died out.</summary>
public sealed class Particle(Particles ps) : Component
{
    /// <summary>Throws a burst over the other children of <paramref name="layer"/>, from a point of the stage.</summary>
    public static Particles Emit(Burst burst, Node layer, Vector2 stagePoint, int? count = null)
    {
        var effect = new Particles(burst) { Position = layer.FromStage(stagePoint) - layer.Bounds.Center, IsFloating = true };
        layer.Add(effect.With(new Particle(effect)));
        effect.Play(count);
        return effect;
    }

    protected override void OnFrame()
    {
        if (!ps.IsPlaying)
            Node.Destroy();
    }
}

/// <summary>The small bursts of the play screen. They stay close to their source, so that little has to be redrawn.</summary>
public static class Bursts
{
    /// <summary>The sparkle of something appearing.</summary>
    public static Burst Magic => new()
    {
        Pictures = [Resources.Picture(Icons.Xp)],
        Count = 7,
        Size = 15,
        Speed = 130,
        Gravity = 0,
        Life = 0.5f,
    };

    /// <summary>A fountain of a currency's picture.</summary>
    public static Burst Of(CurrencyType currency) =>
        new() { Pictures = [Resources.Picture(Icons.Of(currency))], Size = 30, Speed = 420, Spread = 70, Gravity = 900, Life = 0.7f };
}
