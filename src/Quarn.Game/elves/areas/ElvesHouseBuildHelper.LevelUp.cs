// Areas open one after another: a level-up of one can open the next.
public sealed partial class ElvesHouseBuildHelper
{
    private const float AfterOpeningSeconds = 2;

    /// <summary>
    /// Raises an area one level, opening the next area when that level is its need. The callback runs when the effects are
    /// over. The level and the opening are saved at once, so a quit during the flight loses neither.
    /// </summary>
    public void SetBuildingUpLevelSucc(int buildId, Action? callback)
    {
        if (_elvesHouseBuildingDatas.GetValueOrDefault(buildId) is not { } record || Row(buildId) is not { } row
            || record.Level >= row.MaxLevel)
            return;

        TableElvesHouseData? next = Row(buildId + 1);
        bool opening = false;
        SaveManager.Instance.AsOneSave(() =>
        {
            record.Level++;
            Area(buildId)?.PlayAreaUpLevelEffect();
            ElvesHouseDecorationHelper.Instance.CheckCurAreaHasAutoUnlockAndSelectDecoation(buildId);
            opening = CheckHasHaveNextAreas(buildId) && CheckHasNextAreasHasUnlcok(next, record.Level);
            if (opening)
                OpenArea(next!);
            SaveManager.Instance.SaveLocalDatas();
        });

        if (!CheckHasHaveNextAreas(buildId) && !opening)
        {
            CheckAndUpdateBuildIsCanUpLevel();
            callback?.Invoke();
            return;
        }

        ElvesBuilding? from = Area(buildId);
        ElvesBuilding? to = next == null ? null : Area(next.ID);
        if (opening)
            to?.SelectOnceAreaBuilding(static () => ElvesHouseGestureHelper.Instance.SetTouchHasCanSwipeAndPinchSwitch(true));
        ElvesUIHelper.Instance.PlayNextAreaUnlockFlyEffect(from?.Node, to?.Node, () =>
        {
            UpdateBuildAreaInfo(next, isUnlockNewArea: false);
            if (!opening)
            {
                callback?.Invoke();
                return;
            }

            to?.SetLockAreaIsActive(isActive: false, force: true);
            Tweens.After(AfterOpeningSeconds, callback).WithTarget(this);
        });
        CheckAndUpdateBuildIsCanUpLevel();
    }

    /// <summary>Refreshes an area's lock progress and, when asked, opens it.</summary>
    public void UpdateBuildAreaInfo(TableElvesHouseData? row, bool isUnlockNewArea)
    {
        if (row == null)
            return;
        Area(row.ID)?._unlockInfoPanel?.UpdateLockAreaInfo();
        if (isUnlockNewArea)
            OpenArea(row);
    }

    // Area 0 opens with the house, and an area whose previous one has reached its need opens at once: so a quit between a
    // level-up and its flight cannot leave an area shut for good.
    private void OpenDueAreas()
    {
        bool opened = false;
        SaveManager.Instance.AsOneSave(() =>
        {
            foreach (TableElvesHouseData row in _tableElvesHouseDatas.Values)
            {
                if (CheckBuildStateIsOpen(row.ID))
                    continue;
                if (row.ID == 0 || GetBuildLevelById(row.ID - 1) >= row.UnlockAreaNeedLevel)
                {
                    OpenArea(row);
                    opened = true;
                }
            }

            if (opened)
                SaveManager.Instance.SaveLocalDatas();
        });
        if (opened)
            ElvesUIHelper.Instance.OnUpdateCurrencyCount(Defs.CurrencyType.TotalNum);
    }

    // The opening's record is made before the signpost's unlock, since that unlock grants into the record.
    private void OpenArea(TableElvesHouseData row)
    {
        if (CheckBuildStateIsOpen(row.ID))
            return;
        _elvesHouseBuildingDatas[row.ID] = new ElvesHouseBuildingData { ID = row.ID, Level = 0 };
        ElvesHouseDecorationHelper.Instance.SetDecorationUnLockState(row.ID, row.AreaSkinDecorationID);
        DotEvtHelper.Instance.SendEvtElvesHouseAreaUnlock(row.ID);
    }
}
