/*
 * Explains a locked area's conditions when the player presses them. OnButtonClicked first ends any
 * cell or bubble selection, then opens the HUD's detail panel for goods or for blocks. The panel's
 * content is opened under the area's id, which lets ClearDetails recognise later whether it still
 * belongs to this area. On an event map the lock button opens a notice dialog instead.
 */
using static Defs;

public sealed partial class UnlockCondition
{
    private static UIHelper Hud => UIHelper.Instance;

    /// <summary>Explains a condition. Score needs no explaining.</summary>
    public void OnButtonClicked(UnlockConditionItem item)
    {
        if (item.Kind == GoodsType.Score)
            return;
        Sfx.ClickButton.Play();
        EndSelections();
        if (item.Kind == GoodsType.Block)
            ExplainBlocks(item.Need);
        else
            ExplainGoods(item.Kind, TableManager.Instance.GetArrayData<TableCellData>(item.GoodsID)!);
    }

    public void OnButtonClickedInTimeActivity()
    {
        const string notice = "TimeActivityUnlockNoticeDialog";
        // The open dialogs are searched by template name, so repeated presses don't stack the
        // notice.
        if (Map.IsEventMap && !ViewManager.Instance._dialogList.Exists(static dialog => dialog.TemplateName == notice))
            ViewManager.Instance.ShowDialog(notice);
    }

    private static void EndSelections()
    {
        // The tips are hidden only along with a live selected cell; without one they are left as
        // they are.
        if (CellHelper.Instance._cellSelected.IsAlive())
        {
            Hud.HideOwnGatherTipInfo();
            Hud.HideOwnBreakTipInfo();
            Hud.HideTimeActivityKeyTipInfo();
            CellHelper.Instance.OnCellUnselected(null, false);
            Hud.HideBlockFillingTip();
        }

        if (BubbleHelper.Instance._bubbleSelected.IsAlive())
            BubbleHelper.Instance.OnBubbleUnselected();
    }

    private void ExplainGoods(GoodsType kind, TableCellData goods)
    {
        // Role or cell is decided by the goods' table row; the kind passed in only travels on to
        // the dialog below.
        Hud._detailMainUI.OpenContent(
            goods.IsRole == 1 ? DetailContentType.LockerRole : DetailContentType.LockerCell, Area, goods.ID,
            Funcs.GetLang(goods.NameLangkey), goods.Level, "", false, false, 0, null, null);
        // The extra dialog is for the own map and for goods in the active goods map; otherwise the
        // detail panel is the whole answer.
        if (!Map.IsOwnMap || !GoodsMapHelper.Instance.GetGoodsIdIsActiveGoodsMapTable(goods.ID))
            return;
        ViewManager.Instance.ShowDialog<AreaUnlockConditionDialog>(JsonArgs.Of(("GoodsId", goods.ID), ("GoodsType", (int)kind)));
    }

    private void ExplainBlocks(int need)
    {
        // Blocks have no goods row, hence -1 and no level. The needed count appears only in the
        // floating words.
        Hud._detailMainUI.OpenContent(
            DetailContentType.LockerBlock, Area, -1, "Block", DetailMainUI.NoLevel, "", false, false, 0, null, null);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_UNLOCK_AREA_BLOCK_TIP", need));
    }

    private void ClearDetails()
    {
        // Clears only role or cell details opened for this area. Block details and those of other
        // areas stay.
        if (Hud._detailMainUI is { _curDetailContentType: DetailContentType.LockerCell or DetailContentType.LockerRole } details
            && details._curDetailContentID == Area)
            details.ClearContent();
    }
}
