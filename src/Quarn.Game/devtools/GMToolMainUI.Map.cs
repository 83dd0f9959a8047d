using static Defs;

public sealed partial class GMToolMainUI
{
    private const int BuildingBlockID = 900000000;
    private const int FilledBlockID = 900000001;

    private Toggle _unconditionalUnlockTurnOnCheckbox = null!;
    private Toggle _unconditionalUnlockTurnOffCheckbox = null!;
    private Toggle _unconditionalRoleLevelUpTurnOnCheckbox = null!;
    private Toggle _unconditionalRoleLevelUpTurnOffCheckbox = null!;
    private TextInput _roleExpAddInputFiled = null!;

    /// <summary>While on, every locked area counts as met and opens at the press of its button.</summary>
    public void OnUnconditionalUnlockSwitchToggleSelected()
    {
        if (!_unconditionalUnlockTurnOnCheckbox.IsOn && !_unconditionalUnlockTurnOffCheckbox.IsOn)
            return;
        if (!IsOnHomeMap())
            return;
        UIHelper hud = UIHelper.Instance;
        if (_unconditionalUnlockTurnOnCheckbox.IsOn)
        {
            MapHelper.Instance._unconditionalUnlockGM = true;
            hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.None);
            return;
        }

        MapHelper.Instance._unconditionalUnlockGM = false;
        foreach (UnlockCondition condition in hud._curUnlockConditions.Values.ToList())
            condition.DestroySelf();
        hud._curUnlockConditions.Clear();
        hud.ShowUnlockConditions(UIHelper.StandingBoards);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Role, skipCheckUnlockConditionsMatching: true);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Cell, skipCheckUnlockConditionsMatching: true);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Score);
        hud.RefreshAndCheckUnlockConditionsMatching(GoodsType.Block);
    }

    public void OnUnconditionalRoleLevelUpSwitchToggleSelected()
    {
        if (_unconditionalRoleLevelUpTurnOnCheckbox.IsOn)
            CellHelper.Instance._unconditionalRoleLevelUpGM = true;
        else if (_unconditionalRoleLevelUpTurnOffCheckbox.IsOn)
            CellHelper.Instance._unconditionalRoleLevelUpGM = false;
    }

    /// <summary>One more building block in the bag of the own map.</summary>
    public void OnOpenBuildingButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!IsOnHomeMap())
            return;
        SaveGameMapData own = SaveManager.GetSavedMapData(HomeMapType.Own)!;
        own.curBlockNumsInBag[BuildingBlockID] = own.curBlockNumsInBag.GetValueOrDefault(BuildingBlockID) + 1;
        own.curBlockTotalNum++;
        CustomEventType.BlockNumModify.Dispatch();
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(GoodsType.Block);
        GoodsMapHelper.Instance.SetGoodsHasNewOnMap(BuildingBlockID);
    }

    /// <summary>Finishes every grey block of the open land at once, as a completed fill.</summary>
    public void OnActiveCurAllUnlockedUnactivedBlocksButtonClicked()
    {
        if (!IsOnHomeMap())
            return;
        foreach (Block block in BlockHelper.Instance._blocks.ToList())
        {
            // Each block's own studio: its state finishes the fill that its own studio holds, whichever block leads its group.
            if (!block.IsAlive() || block.GreyState is not { } grey)
                continue;
            block._blockStudio!.RefreshInfos(FilledBlockID, 0);
            grey.ActiveBlocksOnFillOver();
        }
    }

    /// <summary>
    /// Experience for the role shown in the orders dialog; a level reached replaces it on the map. Without that dialog and an
    /// idle role of its id, nothing happens.
    /// </summary>
    public void OnRoleExpAddButtonClicked()
    {
        if (!IsOnHomeMap())
            return;
        if (ViewManager.Instance.GetDialogByType<GoodsOrderDialog>() is not { _detailRoleID: not -1 } orders
            || RoleHelper.Instance.GetActivedRoleByID(orders._detailRoleID, mustBeIdleState: true) is not { IsRole: true } role)
            return;

        if (Strict(_roleExpAddInputFiled) is not { } exp)
            return;
        RoleHelper.Instance.AddRoleExp(role._data.ID, exp, out int idAfter);
        CellState.ShowRisingLabel(ElementType.RoleExp, role, exp);
        if (idAfter != role._data.ID)
            RoleHelper.Instance.AnnounceLevelUp(role, idAfter);
    }
}
