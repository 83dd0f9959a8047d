using static Defs;

/// <summary>The collection book: goods are seen once they stand on the own map, then claimed once for a reward.</summary>
public sealed partial class GoodsMapHelper : Singleton<GoodsMapHelper>
{
    private readonly Dictionary<int, (int Tab, int Group)> _goodsIdTableInfo = [];
    private readonly Dictionary<(int Tab, int Group), int> _goodsMapReadPointNum = [];
    private readonly Dictionary<(int Tab, int GroupIndex), int> _claimedCounts = [];
    private List<int> _beUnLockGoodsId = [];
    private int[] _integralsAddList = [];
    private bool _bIsInitHelper;

    private GoodsMapHelper() { }

    /// <summary>Each tab's groups, in order.</summary>
    public OrderedDictionary<int, List<TableGoodsMapData>> _tabGoodsMapDatas { get; } = [];

    public SaveGameGoodsMapData _saveGameGoodsMapData => Saved;

    /// <summary>The goods that can be claimed, oldest first.</summary>
    public IReadOnlyList<int> Claimable => _beUnLockGoodsId;

    /// <summary>Points for the claimed entries, by their quality.</summary>
    public int _unlockGoodsMapIntegrals { get; private set; }

    /// <summary>Claimed entries, by tab and the group's number in it.</summary>
    public IReadOnlyDictionary<(int Tab, int GroupIndex), int> _goodsMapUnlockNum => _claimedCounts;

    private static SaveGameGoodsMapData Saved => SaveManager.Instance._rootSaveData.gameData.goodsMapData;

    private static OrderedDictionary<int, TableGoodsMapData> Groups =>
        TableManager.Instance.GetArrayDatasGroup<TableGoodsMapData>();

    public override void Init()
    {
        CheckGoodsMapMainUiIsActive();
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        _integralsAddList = SysConfig.Get<int[]>("GOODS_MAP_INTEGRALS_LIST");
        for (int id = 0; id < Groups.Count; id++)
            AddGroup(Groups[id]);
        if (!Saved.LoadDefaultBlockAndCellInfo)
            SeeWhatIsOnTheMap();
        if (!Saved.IsConvertSaveRoleIds)
        {
            ConvertGoodsMapRoleIds();
            Saved.IsConvertSaveRoleIds = true;
        }

        CheckGoodsMapUnlockRedPointCount();
        if (_beUnLockGoodsId.Count > 0)
            CustomEventType.GoodsMapRedPointCountUpdate.Dispatch();
    }

    /// <summary>The book has nothing to do once the home scene is set up.</summary>
    public void InitOver() { }

    /// <summary>For the developer panel: the item counts as seen, and its entry as claimable unless claimed.</summary>
    public void OpenGoodsForDeveloper(int goodsId)
    {
        Saved.GoodsOpenInfo[goodsId] = true;
        if (GoodsIsIncludeOnGoodsMap(goodsId) && !Saved.GoodsMapOpenInfo.ContainsKey(goodsId))
            _beUnLockGoodsId.Add(goodsId);
    }

    /// <summary>Only what stands on the own map counts as seen.</summary>
    public void SetGoodsHasNewOnMap(int goodsId)
    {
        if (!MapHelper.Instance.IsOwnMap || !Saved.GoodsOpenInfo.TryAdd(goodsId, true))
            return;
        CheckUnlockCellIdIsRoleCell(goodsId);
        if (!GoodsIsIncludeOnGoodsMap(goodsId) || IsClaimed(goodsId))
            return;
        _beUnLockGoodsId.Add(goodsId);
        CheckGoodsMapUnlockRedPointCount();
        CheckGoodsMapMainUiIsActive();
        DotEvtHelper.Instance.CheckGOodsMapUnlockIdIsTreeOrButterfly(goodsId);
        CustomEventType.GoodsMapRedPointCountUpdate.Dispatch();
    }

    /// <summary>Claims an entry, if it can be claimed. Its reward flies from the first of the nodes.</summary>
    public void SetGoodsMapBeUnLock(GoodsType goodsType, int goodsId, IReadOnlyList<Node?>? transforms)
    {
        if (!_beUnLockGoodsId.Remove(goodsId))
            return;
        Saved.GoodsMapOpenInfo[goodsId] = true;
        CountClaim(GroupOf(goodsId), goodsType, goodsId);
        int[] reward = ((TableCellData)Funcs.GetGoodsItemTableInfo(goodsType, goodsId)!).GoodsMapUnlockReward;
        ShopHelper.Instance.OnGetTheRewards([reward], CurrencyAddSourceType.GoodsMapReward, transforms, isBubble: true);
        CheckGoodsMapUnlockRedPointCount();
        DotManager.Instance.SendTrackEvt(
            GDefs.TrackType.TGA, "Atlas_Active", new() { ["Activation_Cell_ID"] = goodsId, ["Reward_Number"] = reward[2] });
        CustomEventType.GoodsMapRedPointCountUpdate.Dispatch();
    }

    public void CheckGoodsMapUnlockRedPointCount()
    {
        _goodsMapReadPointNum.Clear();
        _beUnLockGoodsId = [.. _beUnLockGoodsId.Distinct()];
        foreach ((int Tab, int Group) place in _beUnLockGoodsId.Select(PlaceOf))
            _goodsMapReadPointNum[place] = _goodsMapReadPointNum.GetValueOrDefault(place) + 1;
    }

    /// <summary>Has the tutorial point at the book once enough has been seen.</summary>
    public void CheckGoodsMapMainUiIsActive()
    {
        if (Saved.GoodsOpenInfo.Count >= SysConfig.Get<int>("TUTORIAL_GOODSMAP_OPEN")
            && MapHelper.Instance is { IsOwnMap: true, _blockEditMode: false })
        {
            TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialType.TutorialOpenGoodsMap);
        }
    }

    private static bool IsClaimed(int goodsId) => Saved.GoodsMapOpenInfo.ContainsKey(goodsId);

    private void AddGroup(TableGoodsMapData group)
    {
        _tabGoodsMapDatas.TryAdd(group.Type, []);
        _claimedCounts.TryAdd((group.Type, group.GroupIndex), 0);
        List<TableGoodsMapData> tab = _tabGoodsMapDatas[group.Type];
        foreach (int[] goods in group.GoodsList)
        {
            int goodsId = goods[1];
            _goodsIdTableInfo[goodsId] = (group.Type, tab.Count);
            if (IsClaimed(goodsId))
                CountClaim(group, (GoodsType)goods[0], goodsId);
            else if (GetGoodsIsNewMap(goodsId))
                _beUnLockGoodsId.Add(goodsId);
        }

        tab.Add(group);
    }

    private TableGoodsMapData GroupOf(int goodsId)
    {
        (int tab, int group) = PlaceOf(goodsId);
        return _tabGoodsMapDatas[tab][group];
    }

    // Counted in the entry's own group, by its number in the tab, even where that differs from its place in the list.
    private void CountClaim(TableGoodsMapData group, GoodsType goodsType, int goodsId)
    {
        int quality = Funcs.GetGoodsItemTableInfo(goodsType, goodsId)!.GetPropertyValue<int>(nameof(TableCellData.Quality));
        _unlockGoodsMapIntegrals += _integralsAddList[quality];
        _claimedCounts[(group.Type, group.GroupIndex)]++;
    }

    private void SeeWhatIsOnTheMap()
    {
        IEnumerable<int> standing =
            BlockHelper.Instance.GetCurBlockIDsOnUnlockedLockers().Concat(CellHelper.Instance.GetCurCellIDsOnUnlockedLockers());
        foreach (int goodsId in standing.Where(GoodsIsIncludeOnGoodsMap))
        {
            if (!IsClaimed(goodsId))
                _beUnLockGoodsId.Add(goodsId);
            Saved.GoodsOpenInfo[goodsId] = true;
            CheckUnlockCellIdIsRoleCell(goodsId);
        }

        CheckGoodsMapMainUiIsActive();
        Saved.LoadDefaultBlockAndCellInfo = true;
    }
}
