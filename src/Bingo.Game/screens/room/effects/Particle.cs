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
