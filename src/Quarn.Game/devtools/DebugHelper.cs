/// <summary>The developer's switches and overlays. While the tools are closed, nothing is drawn.</summary>
public sealed partial class DebugHelper : MonoSingleton<DebugHelper>
{
    /// <summary>Another player's id, whose save a developer is looking at; empty otherwise.</summary>
    public string _debugUID { get; set; } = "";

    /// <summary>While on, no heartbeat carries the save.</summary>
    public bool _skipSaveSendOnHeart { get; set; }

    public void ClearPosIndexesOnDrawDebugTiles() { }

    public void AddPosIndexesOnDrawDebugTiles(IEnumerable<GridPos> posIndexes) { }
}
