using DecorationState = Defs.ElvesHouseDecorationState;
using Kind = Defs.GoodsType;

// Repairs: started by paying their conditions, ended at once, by their timer or by paying to hurry them.
public sealed partial class ElvesHouseDecorationHelper
{
    /// <summary>The timers wait this long after set-up, so a house entered after a long absence first shows itself.</summary>
    public const float PollStartDelay = 3;

    private const float SecondsPerMinute = 60;

    /// <summary>The areas with a running repair, polled each frame.</summary>
    public OrderedDictionary<int, ElvesHouseBuildingData> _curDecorationRunCdTime { get; } = [];

    /// <summary>The areas with a running output timer, polled each frame.</summary>
    public OrderedDictionary<int, ElvesHouseBuildingData> _curDecorationRewardCdTime { get; } = [];

    private static int Now => (int)Funcs.ServerSeconds;

    private static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    private static SaveManager Save => SaveManager.Instance;

    public static TableElvesDecorationData? RowOf(int decorationId) =>
        TableManager.Instance.GetArrayDatasGroup<TableElvesDecorationData>().GetValueOrDefault(decorationId);

    /// <summary>The price of hurrying a repair with so many seconds left: each started minute at the row's rate.</summary>
    public static int SpeedUpPrice(TableElvesDecorationData row, int secondsLeft) => row.SpeedTimeConditions is [_, float rate, ..]
        ? (int)MathF.Ceiling(MathF.Ceiling(secondsLeft / SecondsPerMinute) * rate)
        : 0;

    /// <summary>Server seconds at which a running repair ends; 0 when none runs.</summary>
    public int GetDecorationRepaireEndTime(int buildId, int decorationId) =>
        Record(buildId)?.DecorationRepaireCD.GetValueOrDefault(decorationId) ?? 0;

    public void InitDecorationCDingTime()
    {
        foreach ((int buildId, ElvesHouseBuildingData record) in _elvesHouseBuildingDatas)
        {
            if (record.DecorationRepaireCD.Count > 0)
                _curDecorationRunCdTime.TryAdd(buildId, record);
        }

        foreach ((int buildId, ElvesHouseBuildingData record) in _elvesHouseBuildingDatas)
        {
            if (record.OutputRewardTimes.Count > 0)
                _curDecorationRewardCdTime.TryAdd(buildId, record);
        }
    }

    /// <summary>Pays a broken decoration's conditions and starts its repair, or ends it at once.</summary>
    public void SetDecorationReapire(int buildId, int decorationId)
    {
        if (Record(buildId) is not { } record || RowOf(decorationId) is not { } row
            || GetDectorationOpenState(buildId, decorationId) != DecorationState.Lock)
            return;
        if (row.RepairCondition.Length > 0 && !Areas.CheckOwnIsFullCondition(row.RepairCondition, buildId))
            return;
        Save.AsOneSave(() =>
        {
            Areas.SubConstConditionConfig(row.RepairCondition);
            if (row.RepairTime > 0)
            {
                record.DecorationRepaireCD[decorationId] = Now + row.RepairTime;
                _curDecorationRunCdTime.TryAdd(buildId, record);
            }
            else
            {
                SetDecorationUnLockState(buildId, decorationId);
                AnnounceRepaired(buildId, decorationId);
            }

            Save.SaveLocalDatas();
        });
    }

    /// <summary>Buys the end of a running repair.</summary>
    public void SetDecorationReapireSpeed(int buildId, int decorationId)
    {
        if (Record(buildId) is not { } record || RowOf(decorationId) is not { } row
            || !record.DecorationRepaireCD.TryGetValue(decorationId, out int end))
            return;
        if (row.SpeedTimeConditions.Length < 2)
        {
            GFuncs.SLog("没有配置加速条件，不允许加速");
            return;
        }

        int left = end - Now;
        if (left < 1)
            return;
        var currency = (Defs.CurrencyType)(int)row.SpeedTimeConditions[0];
        int price = SpeedUpPrice(row, left);
        if (!CurrencyHelper.Instance.IsCurrencyNumEnough(currency, price))
        {
            ElvesPayment.SayShortOf(currency);
            return;
        }

        Save.AsOneSave(() =>
        {
            CurrencyHelper.Instance.SubCurrencyNum(currency, price, Defs.ShopOpenUiType.ElvesHouse, openShopLayer: false);
            SetRepaireingDecorationUnlock(buildId, decorationId);
            Save.SaveLocalDatas();
        });
    }

    /// <summary>Ends a running repair now.</summary>
    public void SetRepaireingDecorationUnlock(int buildId, int decorationId)
    {
        if (Record(buildId) is not { } record || !record.DecorationRepaireCD.ContainsKey(decorationId))
            return;
        Save.AsOneSave(() =>
        {
            SetDecorationUnLockState(buildId, decorationId);
            record.DecorationRepaireCD.Remove(decorationId);
            if (record.DecorationRepaireCD.Count == 0)
                _curDecorationRunCdTime.Remove(buildId);
            Save.SaveLocalDatas();
        });
        AnnounceRepaired(buildId, decorationId);
    }

    /// <summary>Whether every decoration of the area, its signpost too, is repaired.</summary>
    public bool CheckAreaAllDecorationHasRepaire(int buildId)
    {
        if (Areas.Row(buildId) is not { } area || Record(buildId) is not { } record)
            return false;
        if (record.DecorationUseIndex.Count - 1 < area.DecorationIDs.Length)
            return false;
        GFuncs.SLog($"区域id{buildId}已经全部解锁装饰物");
        return true;
    }

    partial void OnInitOver() => Tweens.After(PollStartDelay, InitDecorationCDingTime);

    partial void OnProc()
    {
        ProcReapireTime();
        ProcOutputTime();
    }

    partial void OnSetDecorationUnLockState(int buildId, int decorationId)
    {
        if (RowOf(decorationId) is not { } row)
            return;
        SetDecorationSkinSelect(buildId, decorationId, 0);
        SetDecorationSkinUnlcok(buildId, decorationId, 0, forceCheck: false);
        SetDecorationOutputReward(buildId, decorationId);
        Areas.AddConstConditionConfig(
            row.RepaireReward, Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel, sendModifyEvent: false, showNotice: true);
        Areas.CheckAndUpdateBuildIsCanUpLevel();
    }

    // At most one repair ends a frame: the first whose second has passed.
    private void ProcReapireTime()
    {
        if (_curDecorationRunCdTime.Count == 0)
            return;
        int now = Now;
        foreach ((int buildId, ElvesHouseBuildingData record) in _curDecorationRunCdTime)
        {
            foreach ((int decorationId, int end) in record.DecorationRepaireCD)
            {
                if (end < now)
                {
                    SetRepaireingDecorationUnlock(buildId, decorationId);
                    return;
                }
            }
        }
    }

    private static void AnnounceRepaired(int buildId, int decorationId) => Defs.CustomEventType.ElvesReapireSuccEvent.Dispatch(
        JsonArgs.Of(("buildId", buildId), ("decorationId", decorationId)));

    /// <summary>Whether a row pays in the given kind, as the tips show what a cost is made of.</summary>
    public static bool IsKind(int[] row, Kind kind) => row.Length > 0 && row[0] == (int)kind;
}
