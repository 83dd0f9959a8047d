/// <summary>The house's areas: their list, which are open, their levels and the flags on their signposts.</summary>
public sealed partial class ElvesHouseBuildHelper : MonoSingleton<ElvesHouseBuildHelper>
{
    /// <summary>
    /// A role id packs its family and its level: 3000012 divides to family 3 and leaves level 12 as
    /// the remainder by LevelsInAFamily. The level has to stay below 100, or the remainder wraps
    /// and gives a lower one.
    /// </summary>
    public const int RoleFamilySize = 1_000_000;
    public const int LevelsInAFamily = 100;

    /// <summary>The decoration whose size the tutorial's hole takes.</summary>
    public const int TutorialDecorationId = 4;

    /// <summary>The area objects in area-id order, set by the scene.</summary>
    public Node[] _areaRoots = [];

    /// <summary>
    /// The index here serves as the area id in Area, so _areaRoots must be in id order. Init leaves
    /// out a root without an ElvesBuilding, which moves the later areas down by one.
    /// </summary>
    public List<ElvesBuilding> _elvesBuildingsList { get; } = [];

    /// <summary>Role family → the highest level of it that the player has seen.</summary>
    public Dictionary<int, int> _ownHaveRoleAndMaxLevel { get; } = [];

    public OrderedDictionary<int, TableElvesHouseData> _tableElvesHouseDatas { get; private set; } = [];

    /// <summary>
    /// Holds open areas only, as CheckAndUpdateBuildIsCanUpLevel removes the entry of an area that
    /// is not open. A missing key therefore means not open or not yet checked, while false means
    /// open but unable to level up.
    /// </summary>
    public Dictionary<int, bool> _buildIsCanUpLevel { get; } = [];

    public int _tutorialDecorationId => TutorialDecorationId;

    public OrderedDictionary<int, ElvesHouseBuildingData> _elvesHouseBuildingDatas => House.ElvesHouseBuildingDatas;

    /// <summary>
    /// Read through SaveManager on each use, so nothing here keeps hold of save data that has since
    /// been replaced.
    /// </summary>
    private static SaveGameElvesHouseData House => SaveManager.Instance._rootSaveData.gameData.elvesHouseData;

    public override void Init()
    {
        GFuncs.SLog("ElvesHouseBuildHelper Init");
        _tableElvesHouseDatas = TableManager.Instance.GetArrayDatasGroup<TableElvesHouseData>();
        _elvesBuildingsList.Clear();
        foreach (Node root in _areaRoots)
        {
            if (root.Get<ElvesBuilding>() is { } area)
                _elvesBuildingsList.Add(area);
        }

        _ownHaveRoleAndMaxLevel.Clear();
        // A later id overwrites an earlier one of the same family, so the highest level is kept
        // only if GetCurUnlockRoleIds gives the ids of a family in rising order.
        foreach (int roleId in GoodsMapHelper.Instance.GetCurUnlockRoleIds())
            _ownHaveRoleAndMaxLevel[roleId / RoleFamilySize] = roleId % LevelsInAFamily;
    }

    /// <summary>
    /// Needs the table, the areas and the role levels that Init fills. Due areas are opened first
    /// because the level-up check at the end reads which areas have a record, and it passes over an
    /// area whose id is negative.
    /// </summary>
    public void InitOver()
    {
        GFuncs.SLog("ElvesHouseBuildHelper InitOver");
        OpenDueAreas();
        InitElvesHouseBuilding();
        CheckAndUpdateBuildIsCanUpLevel();
    }

    public void InitElvesHouseBuilding()
    {
        // Rows are paired with areas by position, while Row looks them up by key. The two agree
        // only while the row ids run 0, 1, 2 in table order. The shorter of the two lists ends the
        // loop.
        for (int id = 0; id < _tableElvesHouseDatas.Count && id < _elvesBuildingsList.Count; id++)
        {
            ElvesBuilding area = _elvesBuildingsList[id];
            area.Init(_tableElvesHouseDatas.GetAt(id).Value);
            area.UpdateBuildState();
        }
    }

    public void Clear() => _elvesBuildingsList.ForEach(static area => area.Clear());

    public void CheckAndUpdateBuildingOpenState() { }

    /// <summary>
    /// An area is open exactly when the save holds a record for it; there is no separate flag to
    /// keep in step.
    /// </summary>
    public bool CheckBuildStateIsOpen(int buildId) => _elvesHouseBuildingDatas.ContainsKey(buildId);

    /// <summary>
    /// Levels start at 0 for an open area, so -1 is free to mean that the area is not open.
    /// </summary>
    public int GetBuildLevelById(int buildId) => _elvesHouseBuildingDatas.GetValueOrDefault(buildId)?.Level ?? -1;

    public TableElvesHouseData? Row(int buildId) => _tableElvesHouseDatas.GetValueOrDefault(buildId);

    public ElvesBuilding? Area(int buildId) => _elvesBuildingsList.ElementAtOrDefault(buildId);

    /// <summary>
    /// Gives the best seen role of the same family: with family 3 seen up to level 12, 3000001
    /// gives 3000012. A family not seen gives -1.
    /// </summary>
    public int GetCurRoleOwnMaxLevelRoleId(int roleId)
    {
        int family = roleId / RoleFamilySize;
        return _ownHaveRoleAndMaxLevel.TryGetValue(family, out int level) ? family * RoleFamilySize + level : -1;
    }

    /// <summary>The sum of the highest levels of the area's role families; a family not seen counts -1.</summary>
    public int GetBuildElvesAddLvById(int buildId)
    {
        if (!CheckBuildStateIsOpen(buildId) || Row(buildId) is not { } row)
            return -1;
        // The remainder keeps the sign in C#, so -1 % 100 stays -1: one family at level 12 and one
        // not seen add up to 11.
        return row.RoleIDs.Sum(roleId => GetCurRoleOwnMaxLevelRoleId(roleId) % LevelsInAFamily);
    }

    public int GetOwnHaveOneCellCount(Defs.GoodsType goodsType, int cellId) =>
        SaveGameMapData.GetActivedCellNumFromSaveByCellID(Defs.HomeMapType.Own, cellId);

    public bool CheckHasHaveNextAreas(int buildId) => Row(buildId + 1) != null && !CheckBuildStateIsOpen(buildId + 1);

    /// <summary>
    /// The row is that of the area to be opened, and the level is compared with that row's own
    /// UnlockAreaNeedLevel. A null row, as after the last area, gives false.
    /// </summary>
    public bool CheckHasNextAreasHasUnlcok(TableElvesHouseData? row, int level) =>
        row != null && !CheckBuildStateIsOpen(row.ID) && level >= row.UnlockAreaNeedLevel;

    /// <summary>The size of the tutorial's decoration in area 0, in world units; one by one without it.</summary>
    public Vector2 GetTutorialDecorationBoxInfo()
    {
        Vector2 size = Vector2.One;
        if (Area(0) is not { } first)
            return size;
        foreach (ElvesDecoration decoration in first.Node.GetAllInDescendants<ElvesDecoration>(includeInactive: true))
        {
            // There is no early exit, so with several matches the last one found decides the size.
            if (decoration._tableElvesDecorationData?.ID == _tutorialDecorationId)
                size = decoration.GetCurDectorationBoxCollider2DSize();
        }

        return size;
    }

    public void CheckAndUpdateBuildIsCanUpLevel()
    {
        foreach (ElvesBuilding area in _elvesBuildingsList)
        {
            int id = area._elvesBuildId;
            if (id < 0)
                continue;
            // TriggerCondition is indexed by the current level, so entry 2 holds what an area at
            // level 2 must meet to reach level 3. An area without a record or a row, or at its
            // MaxLevel, gives false before any condition is checked.
            bool can = _elvesHouseBuildingDatas.GetValueOrDefault(id) is { } record && Row(id) is { } row
                && record.Level < row.MaxLevel && CheckOwnIsFullCondition(LevelRows(row.TriggerCondition, record.Level), id);
            if (CheckBuildStateIsOpen(id))
                _buildIsCanUpLevel[id] = can;
            else
                _buildIsCanUpLevel.Remove(id);
            area.UpdateCanUpLevelBuildingState(can);
        }
    }

    /// <summary>The rows of one level of a per-level list; none beyond its end.</summary>
    public static int[][] LevelRows(int[][][] perLevel, int level) => level >= 0 && level < perLevel.Length ? perLevel[level] : [];
}
