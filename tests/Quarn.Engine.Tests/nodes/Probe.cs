namespace Quarn.Engine.Tests;

/// <summary>Notes its hooks as "Node.hook", and does what a test asks in each.</summary>
internal sealed class Probe(List<string> calls, Action<string>? onHook = null) : Component
{
    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDestroyed() => Note("destroyed");

    protected internal override void OnPause(bool paused) => Note(paused ? "paused" : "resumed");

    protected internal override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        calls.Add($"{Node.Name}.{hook}");
        onHook?.Invoke(hook);
    }
}
