namespace Quarn.Engine;

/// <summary>Sets a tween up, in a chain, right after it was made.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Names the tween for <see cref="Tweens.Kill(string)"/> and the like. Several tweens may share an id.</summary>
        public T WithId(string? id)
        {
            if (tween.RunsAlone)
                TweenRunner.Current.SetId(tween, id);
            return tween;
        }

        public T WithTarget(StageObject? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>A value eases out (quad) unless told otherwise. On a sequence, the ease bends the whole timeline.</summary>
        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>A wait before the first pass only.</summary>
        public T WithDelay(float seconds)
        {
            tween.Delay = seconds > 0 ? seconds : 0;
            return tween;
        }

        /// <summary>The number of passes, or <see cref="Tween.Forever"/>. There and back is two passes.</summary>
        public T WithLoops(int passes, LoopMode mode = LoopMode.Restart)
        {
            tween.Loops = passes < 0 ? Tween.Forever : Math.Max(1, passes);
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>At the end of every pass.</summary>
        public T OnLoop(Action? callback)
        {
            tween.PassCompleted += callback;
            return tween;
        }

        /// <summary>After the last pass, when the tween no longer exists.</summary>
        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
