/// <summary>On grey land: shown grey, and deaf to the player until the land is filled.</summary>
public sealed class CellUnactivedState() : CellStatus(Defs.CellStatusState.Unactived)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        if (Master.IsKeyMark)
            return;
        Master._curGatherCDTime = Funcs.ServerTime;
        SetTouchable(false);
        SetShown(Master._rootSpriteParticleEffect, false);
        ShowGrey();
        if (Master._isPreset)
            ToAction(Defs.CellActionState.Preset, jsonArgs);
        Master._isPreset = true;
    }

    /// <summary>Brings the item into play, now that its land has been filled.</summary>
    public void RefreshStatusState()
    {
        if (Master.IsKeyMark)
        {
            ToState(Defs.CellStatusState.Actived);
            return;
        }

        TableCellData data = Master._data;
        if (Map.IsOwnMap && data.IsPayBox)
            DotEvtHelper.Instance.SendEvtOwnNewPayBox(data.ID);
        MarkSeen();
        ToState(Defs.CellStatusState.Actived);
        CellHelper.CountTowardsLockers(data.ID);
        ShowCoinCapacity();
        AnnounceActivation();
        Hud.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Cell);
    }
}
