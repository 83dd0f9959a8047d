using DecorationState = Defs.ElvesHouseDecorationState;

/// <summary>
/// The rules of the house's decorations. Their whole state lives in the areas' save records, so the queries that the areas
/// ask are answered here from the save; the commands and timers are the decorations' own (the partial methods below).
/// </summary>
public sealed partial class ElvesHouseDecorationHelper : MonoSingleton<ElvesHouseDecorationHelper>
{
    public OrderedDictionary<int, ElvesHouseBuildingData> _elvesHouseBuildingDatas =>
        SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseBuildingDatas;

    public override void Init()
    {
        GFuncs.SLog("ElvesHouseDecorationHelper Init");
        OnInit();
    }

    public void InitOver()
    {
        GFuncs.SLog("ElvesHouseDecorationHelper InitOver");
        OnInitOver();
    }

    public override void Proc() => OnProc();

    public void Clear() => OnClear();

    public DecorationState GetDectorationOpenState(int buildId, int decorationId) => Record(buildId) switch
    {
        null => DecorationState.Lock,
        { } record when record.DecorationRepaireCD.ContainsKey(decorationId) => DecorationState.UnLocking,
        { } record when record.DecorationUseIndex.ContainsKey(decorationId) => DecorationState.Unlock,
        _ => DecorationState.Lock,
    };

    public int GetDecorationSkinSelect(int buildId, int decorationId) =>
        Record(buildId)?.DecorationUseIndex.GetValueOrDefault(decorationId, -1) ?? -1;

    public bool GetDecorationSkinUnlcokState(int buildId, int decorationId, int index) =>
        Record(buildId)?.DecorationBuyIndexs.GetValueOrDefault(decorationId)?.ContainsKey(index) == true;

    public bool GetDesorationCanReceivedReward(int buildId, int decorationId) =>
        Record(buildId)?.CanReceiveReward.ContainsKey(decorationId) == true;

    public void SetDecorationSkinSelect(int buildId, int decorationId, int index)
    {
        if (Record(buildId) is { } record)
            record.DecorationUseIndex[decorationId] = index;
    }

    /// <summary>Marks a decoration repaired with skin 0 and grants its repair rewards.</summary>
    public void SetDecorationUnLockState(int buildId, int decorationId) => OnSetDecorationUnLockState(buildId, decorationId);

    /// <summary>Unlocks and selects the skins that an area's new level brings.</summary>
    public void CheckCurAreaHasAutoUnlockAndSelectDecoation(int buildId) => OnAreaLevelRaised(buildId);

    private ElvesHouseBuildingData? Record(int buildId) => _elvesHouseBuildingDatas.GetValueOrDefault(buildId);

    partial void OnInit();

    partial void OnInitOver();

    partial void OnProc();

    partial void OnClear();

    partial void OnSetDecorationUnLockState(int buildId, int decorationId);

    partial void OnAreaLevelRaised(int buildId);
}
