namespace QuarnFramework;

/// <summary>Keeps its top-level node across scene loads.</summary>
public sealed class KeepAliveInAllScenes : Component
{
    protected override void OnCreated() => Node.KeptAcrossScenes = true;
}
