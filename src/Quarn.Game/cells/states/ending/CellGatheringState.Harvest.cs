// What happens when the bar is full.
public sealed partial class CellGatheringState
{
    private void OnBarFull()
    {
        bool isAuto = _isAuto;
        if (Map.IsEventMap || (Map.IsOwnMap && isAuto))
            TellWorkers(isDriving: false);

        // On a friend's map nothing is paid or made.
        if (Map._homeMapType == Defs.HomeMapType.Explore)
            HarvestAsVisitor(isAuto);
        else if (Map.IsSavedMap)
            Harvest(isAuto);
        if (IsCurrent)
            ToState(Defs.CellActionState.Idle);
    }

    private void Harvest(bool isAuto)
    {
        if (!BlockHelper.Instance.HasLandToSpare)
        {
            if (!isAuto)
                BlockHelper.ShowNoRoomWords();
            return;
        }

        int cost = Map.IsEventMap || ActivityHelper.Instance.GetCurIsHaveNoviceBuff() ? 0 : Master._data.GatherPower;
        if (!CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.GatherPower, cost, Defs.ShopOpenUiType.None, true, -1))
            return;
        Master._curGatheringOver = 1;
        Master.UpdateSaveRow();
        Master.ComputeGatherCellIDs();
        Produce(isAuto);
        if (Map.IsOwnMap)
            Report("Home_Collection", "GatherPower_Cost", cost);
    }

    private void HarvestAsVisitor(bool isAuto)
    {
        // Once the player has chosen to leave, the visit is reported: a bar that fills under the closing clouds gives up, as
        // a touch would, rather than book into counters that the next visit would send.
        if (Hud._exploreOnlineMainUI._leaving)
            return;

        int cost = SysConfig.Get<int>("EXPLORE_GATHER_CONSUME_POWER");
        if (!CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.ExplorePower, cost))
        {
            ShowWords("LANG_CURRENCY_IS_NOT_ENOUGH", "LANG_EXPLORE");
            Hud._exploreOnlineMainUI.SetBackButtonGuide();
            return;
        }

        TableCellData data = Master._data;
        Vector2 position = Master.Node.Position;
        ExploreOnlineHelper.Instance.DoExploerGather(Master._curPosIndex, data.ID);
        Produce(isAuto);
        Hud._exploreOnlineMainUI.ShowGoodsGatheredToBag(data.ExploreGatherOutputID, position);
        ExploreOnlineHelper.Instance.CheckExtraGatherReward(data.ID, position.X, position.Y);
        Report("Explore_Collection", "ExplorePower_Cost", cost);
    }

    private void Produce(bool isAuto)
    {
        Master.OnOwnGather(null, isAuto);

        // An item that evolved has left its save row to its successor.
        if (!Master.IsCurActionState(Defs.CellActionState.Destroy) && Master.CanOwnGather())
            Master.RefreshOwnGatherInfos(forceReset: true);
        Sfx.GatherOver.Play();
    }

    private void Report(string eventName, string costKey, int cost) => DotManager.Instance.SendTrackEvt(
        GDefs.TrackType.TGA, eventName, new() { [costKey] = cost, ["Collect_Cell_ID"] = Master._data.ID });
}
