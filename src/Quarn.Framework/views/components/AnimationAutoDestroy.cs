namespace QuarnFramework;

/// <summary>Destroys its node when the puppet on it completes a clip.</summary>
public sealed class AnimationAutoDestroy : Component
{
    protected override void OnCreated() => Node.Require<Puppet>().Completed.Add(_ => Node.DestroyLater());
}
