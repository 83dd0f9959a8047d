/// <summary>The tip over a grey plot that can be filled; the HUD holds it on its top canvas.</summary>
public static class FillingTipOnHud
{
    extension(UIHelper hud)
    {
        /// <summary>Asked again for the same grey plot, the tip closes.</summary>
        public void ShowBlockFillingTip(BlockStudio studio)
        {
            if (!UIHelper.OnOwnOrEventMap)
                return;
            Block block = studio._block;
            if (!block.IsAlive() || !block.IsCurStatusState(Defs.BlockStatusState.Unactived)
                || hud.IsFillingTipOn(block))
            {
                hud.HideBlockFillingTip();
                return;
            }

            hud._blockFillingTip.Node.Active = true;
            hud._blockFillingTip.SetInfos(studio);
            hud._blockFillingTip.Node.Position = block._cdFlag.Position;
            hud.OrderSiblingIndexOfTopCanvasChildrenByPosY();
        }

        public void HideBlockFillingTip()
        {
            hud._blockFillingTip.SetInfos(null);
            hud._blockFillingTip.Node.Active = false;
        }

        private bool IsFillingTipOn(Block block) =>
            hud._blockFillingTip.Node.Active
            && hud._blockFillingTip._blockStudio?._block.GreyState is { } plot
            && plot.IsOneOfBlockRelationships(block);
    }
}
