namespace QuarnFramework;

/// <summary>Destroys its node a while after it first shows.</summary>
public sealed class ParticleAutoDestroy : Component
{
    public float _interval = 1;

    protected override void OnFirstFrame() => Tweens.After(_interval, Node.DestroyLater).WithTarget(Node);
}
