/// <summary>The item that the player last touched: framed, described in the detail panel, and ready to be dragged.</summary>
public sealed partial class CellSelectedState() : CellState(Defs.CellActionState.Selected)
{
    private const float BounceStepSeconds = 0.2f;

    private static readonly float[] BounceScales = [1.2f, 0.9f, 1.1f, 0.95f, 1.05f, 1];

    public override void OnEnter(JObject? jsonArgs)
    {
        FinishAppearing();
        if (_ownerMachine._lastState is CellIdleState)
        {
            GFuncs.SLog($"当前选中CellID={Master._data.ID}");
            Bounce();
        }

        HideSmallHints();
        Hud._cellSelectedBase.SetVisible(true, Master, canPlace: true);
        Hud.HideGatherNoticeHint(Master);
        ShowDetails(Master._data);
        Hud._detailMainUI.StandClearOf(Master._rootCollider.WorldBounds);
        Master.Node.Find(CellHelper.HandName)?.DestroyLater();
    }

    public override void OnExit(JObject? jsonArgs)
    {
        Hud._cellSelectedBase.SetVisible(false, Master, canPlace: true);
        SetShown(Master._ownAwakenRoleSpeedUpHint, false);
    }

    public void OnUnselected(Gesture? gesture) => ToState(Defs.CellActionState.Idle);

    public void OnDragSelected(Gesture? gesture) => ToState(Defs.CellActionState.Drag);

    /// <summary>Removes the item, asking first if its row says so. Nothing is paid for it.</summary>
    public void OnSellButtonClicked()
    {
        if (Master._data.CurrencyForSell is [_, _, 0, ..])
            Sell();
        else
            DelAlertDialog.Ask(Master._data.ID, Sell);
    }

    public void Sell()
    {
        // The item may have evolved or expired while the question was open, and its grids be another's by now.
        if (!Master.IsAlive() || Master.IsBeingUsedUp)
            return;
        Master.LeaveMap();
        Map.PlayEffectOnMap(Master._data.SellOutEffectPrefabRes, Map.GetPositionByPosIndex(Master._curPosIndex));
    }

    private void Bounce()
    {
        Node root = Master._rootTransform;
        root.LocalScale = Vector2.One;
        Sequence bounce = Master.RestartTween(Defs.CustomTweenType.CellSelectedAction);
        foreach (float scale in BounceScales)
            bounce.Append(root.TweenScale(scale, BounceStepSeconds));
    }

    private void ShowDetails(TableCellData data) => Hud._detailMainUI.OpenContent(
        Master.IsRole ? Defs.DetailContentType.Role : Defs.DetailContentType.Cell,
        data.ID,
        -1,
        Funcs.GetLang(data.NameLangkey),
        data.Level,
        Funcs.GetCellDescription(data),
        GoodsMapHelper.Instance.GoodsIsIncludeOnGoodsMap(data.ID),
        !Master.IsRole,
        data.CurrencyForSell.ElementAtOrDefault(1),
        () => ViewManager.Instance.ShowDialog<GoodsMapDialog>(JsonArgs.Of(("GoodsId", data.ID))),
        OnSellButtonClicked);
}
