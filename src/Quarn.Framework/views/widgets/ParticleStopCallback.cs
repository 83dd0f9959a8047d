/// <summary>Beside an emitter: plays it once, and tells when it has stopped.</summary>
public sealed class ParticleStopCallback : Component
{
    public Signal _stopCallback { get; } = new();

    protected override void OnFirstFrame()
    {
        Particles particles = Node.Require<Particles>();
        particles.MayLoop = false;
        particles.Stopped.Add(_stopCallback.Raise);
    }
}
