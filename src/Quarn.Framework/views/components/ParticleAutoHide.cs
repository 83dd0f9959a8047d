namespace QuarnFramework;

/// <summary>Hides its node a while after each time that it is shown.</summary>
public sealed class ParticleAutoHide : Component
{
    private const string actionName = "ParticleAutoHideTween";

    private static readonly PerRun<int> Made = new();

    public float _interval = 1;

    [NotCloned] private string? _tweenId;

    protected override void OnEnabled()
    {
        _tweenId ??= actionName + (++Made.Value).ToText();
        Tweens.Kill(_tweenId);
        Tweens.After(_interval, () => Node.Active = false).WithId(_tweenId).WithTarget(Node);
    }
}
