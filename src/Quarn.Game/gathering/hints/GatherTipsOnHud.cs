/// <summary>The tips over an item that gathers or breaks on its own; the HUD holds them on its top canvas.</summary>
public static class GatherTipsOnHud
{
    extension(UIHelper hud)
    {
        public void ShowOwnBreakTipInfo(Cell cell)
        {
            if (!UIHelper.OnOwnOrEventMap)
                return;
            if (!cell.IsOwnBreakCDing() || cell.IsCurActionState(Defs.CellActionState.Destroy))
            {
                hud.HideOwnBreakTipInfo(cell);
                return;
            }

            hud.ShowOver(cell, hud._ownBreakTip);
            hud._ownBreakTip.SetInfo(cell);
        }

        /// <summary>Given an item, only if the tip is about that one.</summary>
        public void HideOwnBreakTipInfo(Cell? cell = null) =>
            hud._ownBreakTip.Node.Active &= cell != null && hud._ownBreakTip._cell != cell;

        public void ShowOwnGatherTipInfo(Cell cell)
        {
            if (!UIHelper.OnPlayedMap)
                return;
            if (!cell.CanOwnGather() || cell.IsCurActionState(Defs.CellActionState.Gathering)
                || cell.IsCurActionState(Defs.CellActionState.Destroy))
            {
                hud.HideOwnGatherTipInfo(cell);
                return;
            }

            hud.ShowOver(cell, hud._ownGatherTip);
            hud._ownGatherTip.SetInfo(cell);
            if (UIHelper.MapKind == Defs.HomeMapType.Explore)
                TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialExploreGather, true);
        }

        /// <summary>Given an item, only if the tip is about that one.</summary>
        public void HideOwnGatherTipInfo(Cell? cell = null) =>
            hud._ownGatherTip.Node.Active &= cell != null && hud._ownGatherTip._cell != cell;
    }
}
