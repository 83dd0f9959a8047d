/// <summary>The house's long-touch skin selection: which decoration was pressed long, and in which area.</summary>
public sealed class ElvesHouseHelper : MonoSingleton<ElvesHouseHelper>
{
    public const int NoneId = -1;

    public bool _isLongTouchSelectModel { get; private set; }
    public int _longTouchAreaBuildId { get; private set; } = NoneId;
    public int _longTouchDecorationId { get; private set; } = NoneId;

    public override void Init() => GFuncs.SLog("ElvesHouseHelper Init");

    public void InitOver()
    {
        GFuncs.SLog("ElvesHouseHelper InitOver");
        ElvesUIHelper.Instance.HideAreaUnockCondiationPanel();
    }

    public void Clear() { }

    /// <summary>
    /// The selection is recorded before the area is looked up, so the flag and both ids are set
    /// even when no area has that id.
    /// </summary>
    public void OnLongTouchSelectDecoration(ElvesDecoration decoration)
    {
        int previous = _longTouchAreaBuildId;
        _isLongTouchSelectModel = true;
        _longTouchAreaBuildId = decoration._elvesBuildId;
        _longTouchDecorationId = decoration.DecorationId;
        if (Area(_longTouchAreaBuildId) is not { } area)
            return;
        // Runs only when the press moves to another area: from -1 to 2 it is called, while a
        // second press in area 2 skips it.
        if (_longTouchAreaBuildId != previous)
            area.LongTouchSelectCurAreaBuilding(null);
        area.SetCurAreaDecorationLongTouch(_longTouchAreaBuildId, _longTouchDecorationId);
    }

    /// <summary>The skin list has closed, saved or not: previews that were not saved go.</summary>
    public void OnLongTouchCancelSelectDecoration()
    {
        _isLongTouchSelectModel = false;
        if (Area(_longTouchAreaBuildId) is { } area)
        {
            area.SetCurAreaCancelDecorationLongTouch(_longTouchAreaBuildId);
            area.CheckCurAreaDecorationPrefab();
        }

        // Reset last, because the lookup and the calls above still need the area id.
        _longTouchAreaBuildId = _longTouchDecorationId = NoneId;
    }

    /// <summary>
    /// Must come before the cancel, which sets the id to -1; after that the lookup gives null and
    /// nothing is saved.
    /// </summary>
    public void OnSaveLongTouchSelectDecoration() => Area(_longTouchAreaBuildId)?.SaveCurAreaDecorationSkinSelectInfo();

    /// <summary>
    /// The id is an index into the list: with three areas, 2 gives the last, and -1 or 3 gives
    /// null.
    /// </summary>
    private static ElvesBuilding? Area(int buildId) =>
        buildId < 0 ? null : ElvesHouseBuildHelper.Instance._elvesBuildingsList.ElementAtOrDefault(buildId);
}
