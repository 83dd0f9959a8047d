namespace QuarnFramework;

/// <summary>Hides its node when the puppet on it completes a clip.</summary>
public sealed class AnimationAutoHide : Component
{
    protected override void OnCreated() => Node.Require<Puppet>().Completed.Add(_ => Node.Active = false);
}
