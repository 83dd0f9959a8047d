/// <summary>The developer's panel. It is closed, but for the step that a reset of the game needs.</summary>
public sealed partial class GMToolMainUI : BaseMainUI
{
    /// <summary>
    /// Drops the helpers that outlive a scene, so that the next home entry is like the run's first. A helper that listens to
    /// events must stop in its <c>Destroy</c>. The features register the helpers (<see cref="HelperResets"/>).
    /// </summary>
    public static void SingletonHelperDestroy()
    {
        HelperResets.Run();
        Funcs.ResetHomeSceneInitState();
    }
}
