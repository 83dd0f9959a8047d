// Outputs: a repaired decoration that produces makes one output per period, which waits until the player collects it.
public sealed partial class ElvesHouseDecorationHelper
{
    /// <summary>Server seconds of the next output; 0 while no output timer runs.</summary>
    public int GetDecorationReceivedRewardEndTime(int buildId, int decorationId) =>
        Record(buildId)?.OutputRewardTimes.GetValueOrDefault(decorationId) ?? 0;

    /// <summary>Starts the output timer of a decoration that produces, unless one runs.</summary>
    public void SetDecorationOutputReward(int buildId, int decorationId)
    {
        if (RowOf(decorationId) is not { TimeOutput: >= 0 } row || Record(buildId) is not { } record
            || record.OutputRewardTimes.ContainsKey(decorationId))
            return;
        record.OutputRewardTimes[decorationId] = Now + row.TimeOutput;
        _curDecorationRewardCdTime.TryAdd(buildId, record);
    }

    /// <summary>Marks an output ready: its timer stops until it is collected.</summary>
    public void SetDecorationOutputCanReward(int buildId, int decorationId)
    {
        if (Record(buildId) is not { } record)
            return;
        record.OutputRewardTimes.Remove(decorationId);
        record.CanReceiveReward[decorationId] = true;
        if (record.OutputRewardTimes.Count == 0)
            _curDecorationRewardCdTime.Remove(buildId);
        Save.SaveAtFrameEnd();
        Announce(buildId, decorationId, isReady: true);
    }

    /// <summary>Collects a ready output and starts the next period from now.</summary>
    public void SetDecorationOutputReceiveReward(int buildId, int decorationId)
    {
        // A second tap, or a repeated event, finds nothing waiting and grants nothing.
        if (Record(buildId) is not { } record || RowOf(decorationId) is not { } row
            || !record.CanReceiveReward.ContainsKey(decorationId))
            return;
        Save.AsOneSave(() =>
        {
            Areas.AddConstConditionConfig(
                row.TimeOutputReward, Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel, sendModifyEvent: true,
                showNotice: true);
            record.CanReceiveReward.Remove(decorationId);
            SetDecorationOutputReward(buildId, decorationId);
            Save.SaveLocalDatas();
        });
        Announce(buildId, decorationId, isReady: false);
    }

    // At most one output becomes ready a frame.
    private void ProcOutputTime()
    {
        if (_curDecorationRewardCdTime.Count == 0)
            return;
        int now = Now;
        foreach ((int buildId, ElvesHouseBuildingData record) in _curDecorationRewardCdTime)
        {
            foreach ((int decorationId, int due) in record.OutputRewardTimes)
            {
                if (due < now)
                {
                    SetDecorationOutputCanReward(buildId, decorationId);
                    return;
                }
            }
        }
    }

    private static void Announce(int buildId, int decorationId, bool isReady) =>
        Defs.CustomEventType.ElvesDecorationCanReward.Dispatch(
            JsonArgs.Of(("buildId", buildId), ("decorationId", decorationId), ("reward", isReady)));
}
