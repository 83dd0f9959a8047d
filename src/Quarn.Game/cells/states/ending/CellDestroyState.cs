/// <summary>The one way off the map. Whoever sends an item here has freed its grids and cleared its save row.</summary>
public sealed class CellDestroyState() : CellState(Defs.CellActionState.Destroy)
{
    private const float _destroyDelay = 0.2f;

    public override void OnEnter(JObject? jsonArgs)
    {
        // The free count grows by the item's whole GridCount on each entry, so an item must come
        // here once in its life.
        BlockHelper.Instance._curFreeBlocksNum += Master._data.GridCount;
        if (!Master.IsKeyMark)
            TidyUp();
        if (Map.IsEventMap && Master.IsRole)
            RoleHelper.Instance.SubLaunchWorker(Master);
        // The fallback is true: a caller that sends no "animation" gets the shrinking exit, and an
        // explicit false deletes the item at once.
        if (jsonArgs.Bool("animation", fallback: true))
            ShrinkAndDelete(_destroyDelay);
        else
            CellHelper.Instance.DeleteCell(Master);
    }

    private void TidyUp()
    {
        SetShown(Master._rootSpriteParticleEffect, false);
        Master.KillTween(Defs.CustomTweenType.CellAutoDropTimeIntervalAction);
        // The frame and the detail panel follow the selection, so another item's end must leave
        // them open.
        if (CellHelper.Instance._cellSelected == Master)
        {
            Hud._cellSelectedBase.SetVisible(false);
            Hud._detailMainUI.ClearContent();
            HideTips();
        }

        RemoveItemHints();
        RemoveWorkHints();
    }
}
