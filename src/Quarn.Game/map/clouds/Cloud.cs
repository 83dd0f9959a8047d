/// <summary>A cloud that fades in, drifts to the right, fades out and starts over.</summary>
public sealed class Cloud : Component
{
    // Measured from the middle of the map.
    private const float EndX = 40;
    private const int FirstRestartX = -40;
    private const int LastRestartX = -30;
    private const float FadeSeconds = 3;

    public SpriteRenderer _spr = null!;

    /// <summary>Units a second.</summary>
    public float _speed = 1;

    /// <summary>How opaque it gets. What passes in front of the island must not hide it.</summary>
    public float Density = 1;

    private Tween? _drift;

    // Named and bound once: a cloud starts over every minute or so of an idle map.
    private string? _driftId;
    private Action? _startOver;

    // A start over is from one of a few whole places, so each has its drift made once, kept and played again. They are made
    // again only for another speed or density.
    private readonly Tween?[] _restarts = new Tween?[LastRestartX - FirstRestartX + 1];
    private (float Speed, float Density)? _restartsMadeFor;

    public void StartMove()
    {
        _drift?.Kill();
        if (_restartsMadeFor != (_speed, Density))
            MakeRestarts();
        _drift = Drift(Node.LocalPosition.X);
    }

    private void MakeRestarts()
    {
        for (int i = 0; i < _restarts.Length; i++)
        {
            _restarts[i]?.Kill();
            _restarts[i] = Drift(FirstRestartX + i);
            _restarts[i]!.Kill();
        }

        _restartsMadeFor = (_speed, Density);
    }

    private Tween Drift(float fromX)
    {
        float seconds = MathF.Abs(fromX - EndX) / _speed;
        return Tweens.Sequence()
            .Insert(0, _spr.TweenAlpha(Density, FadeSeconds).WithEase(Ease.Linear))
            .Insert(0, Node.TweenLocalPositionX(EndX, seconds).WithEase(Ease.Linear))
            .Insert(MathF.Max(0, seconds - FadeSeconds), _spr.TweenAlpha(0, FadeSeconds).WithEase(Ease.Linear))
            .OnComplete(_startOver ??= StartOver)
            .WithId(_driftId ??= nameof(Defs.CustomTweenType.CloudMoveAction) + Node.Path);
    }

    private void StartOver()
    {
        int x = GFuncs.GetRandomNumBetween(FirstRestartX, LastRestartX);
        Node.LocalPosition = Node.LocalPosition with { X = x };
        _drift = _restarts[x - FirstRestartX]!;
        _drift.Restart();
        _drift.WithId(_driftId);
    }
}
