public sealed partial class Locker
{
    private static readonly Vector3 BlingPeak = new(0, 0.15f, 0.15f);
    private static readonly Vector3 EventBlingPeak = new(-0.18f, -0.28f, 1);

    [NotCloned] private Sequence? _bling;

    /// <summary>Pulses the cover's colour. An endless pulse lasts until the next one, or the unlocking.</summary>
    public void ShowWhiteBling(int repeatTimes, float repeatInterval, bool isLoop, GDefs.Callback? callback)
    {
        // A hidden cover returns here without calling the callback.
        if (IsHiden())
            return;
        // Ends the earlier pulse first, or two sequences would write the same cover's effect.
        StopBling();
        Vector3 peak = Map.IsEventMap ? EventBlingPeak : BlingPeak;
        SpriteRenderer cover = Look.Cover;
        // One round rises to the peak and falls back, each taking repeatInterval: three rounds at
        // 0.5 last 3 seconds. An endless pulse does not complete, so its callback is not called.
        _bling = Tweens.Sequence()
            .Append(Tweens.Progress(share => Shift(cover, peak * share), repeatInterval))
            .Append(Tweens.Progress(share => Shift(cover, peak * (1 - share)), repeatInterval))
            .WithLoops(isLoop ? Tween.Forever : repeatTimes)
            .OnComplete(() => callback?.Invoke())
            .WithId($"{Defs.CustomTweenType.LockerWhiteBlingAction}{_instanceID}")
            .WithTarget(Node);
    }

    private static void Shift(SpriteRenderer cover, Vector3 shift) => cover.Effect = new ColorEffect { Shift = shift };

    /// <summary>
    /// Killing a pulse midway leaves the cover tinted, so the effect is reset. It reads the field
    /// and not Look, so that unlocking open land makes no sprites.
    /// </summary>
    private void StopBling()
    {
        _bling?.Kill();
        _decorateSpr?.Effect = ColorEffect.None;
    }
}
