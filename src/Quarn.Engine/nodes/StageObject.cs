using System.Diagnostics.CodeAnalysis;

namespace Quarn.Engine;

/// <summary>A node or a component: something that can be destroyed, and stays readable afterwards.</summary>
public abstract class StageObject
{
    private protected StageObject()
    {
    }

    [field: NotCloned]
    internal bool IsDestroyed
    {
        get;
        private protected set
        {
            field = value;

            // Tweens that found this alive must look again.
            if (App.IsRunning)
                TweenRunner.Current.NoteTargetChange();
        }
    }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void DestroyLater() => Stage.Doom(this);

    public abstract void DestroyNow();
}

/// <summary>The one test of whether a node or a component still exists.</summary>
public static class Liveness
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this StageObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for what has been destroyed, so that <c>?.</c> and <c>??</c> can be used.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : StageObject => thing.IsAlive() ? thing : null;
}
