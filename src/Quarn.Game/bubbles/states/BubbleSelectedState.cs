/*
 * Shows the ring and the detail panel for a selected bubble, which drifts meanwhile. OnEnter fills
 * the panel from the bubble's table row and hands it a callback that leads to Destroy;
 * OnDragSelected leads to Drag.
 */
using ActionState = Defs.BubbleActionState;

/// <summary>A touched bubble shows its ring and its detail.</summary>
public sealed class BubbleSelectedState() : State<Bubble>(ActionState.Selected)
{
    private const int NoExtraID = -1;

    public override void OnEnter(JObject? jsonArgs)
    {
        TableBubbleData row = Master._data;
        UIHelper.Instance._bubbleSelectedBase.SetVisible(true, Master);
        // The level comes from the row of _cloneCellID, or is NoLevel if there is none.
        UIHelper.Instance._detailMainUI.OpenContent(
            Defs.DetailContentType.Bubble,
            row.ID,
            NoExtraID,
            Funcs.GetLang(row.NameLangkey),
            TableManager.Instance.GetArrayData<TableCellData>(Master._cloneCellID)?.Level ?? DetailMainUI.NoLevel,
            Funcs.GetLang(row.DescLangKey),
            infoButtonVisible: false,
            sellButtonVisible: Master._goodsType != Defs.GoodsType.Role,
            row.CurrencyForSell[1],
            null,
            () => ToState(ActionState.Destroy));
    }

    /// <summary>
    /// Hides the ring only; the panel is left as it is.
    /// </summary>
    public override void OnExit(JObject? jsonArgs) => UIHelper.Instance._bubbleSelectedBase.SetVisible(false);

    public override void Proc() => Master.Drift();

    public void OnDragSelected() => ToState(ActionState.Drag);
}
