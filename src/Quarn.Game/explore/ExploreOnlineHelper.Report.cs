using static Defs;

// When the player leaves a visit, the server and analytics hear of it, and the visit's counters start again.
public sealed partial class ExploreOnlineHelper
{
    /// <summary>Sends "explore/record" for the visit being left, when online, and clears its counters in any case.</summary>
    public void SendExploreGatherInfoToServer()
    {
        if (NetManager.Instance._isConnected)
            SendCmd(NetCmd.ExploreRecord, ExploreRecord.Of(Saved, GetUIDKey()), null, null);
        ClearExploreGatherCount();
    }

    public void ClearExploreGatherCount()
    {
        SaveGameExploreOnlineData saved = Saved;
        (saved._consumeGatherPower, saved._countGather, saved._exploreUID, saved._enterSecond) = (0, 0, "", -1);
    }

    /// <summary>How long the visit lasted, for analytics; nothing for visits without a start time.</summary>
    public void SendExploreDotData()
    {
        SaveGameExploreOnlineData saved = Saved;
        if (saved._enterSecond <= 0)
            return;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Explore", new()
        {
            ["Opponent_ID"] = saved._exploreUID, ["Stay_Time"] = Math.Floor((Now - saved._enterSecond) * 0.001),
        });
    }
}
