namespace QuarnFramework;

/// <summary>Plays its node's particles afresh at a steady beat.</summary>
public sealed class ParticleAutoLoop : Component
{
    public float _interval = 1;

    protected override void OnFirstFrame()
    {
        Particles particle = Node.Require<Particles>();
        Tweens.Sequence().Wait(_interval).Call(particle.Clear).Call(particle.Play).WithLoops(Tween.Forever).WithTarget(Node);
    }
}
