/*
 * Writes each event's name, channels and arguments, as JSON, to the developers' log through
 * GFuncs.SLog.
 */
namespace QuarnFramework;

/// <summary>Sends analytics events to their channels.</summary>
public sealed partial class DotManager : Manager<DotManager>
{
    public void SendTrackEvt(GDefs.TrackType trackWays, string name, Dictionary<string, object?>? args = null) =>
        GFuncs.SLog($"[Dot] {name} to {trackWays}: {GFuncs.ObjectToJsonString(args)}");
}
