/// <summary>
/// The arrows over grey plots that can be filled, and the effect of a fill that starts. The HUD owns them and answers for
/// them under its own names.
/// </summary>
public sealed class BlockFillHints(UIHelper hud)
{
    public HintTable<OwnArrowNoticeHint> _curOwnBlockFillNoticeHints { get; } = new(OwnArrowNoticeHint.Kept);

    public Dictionary<int, BlockStartFillingUIEffect> _curBlockStartFillingUIEffects { get; } = [];

    private static bool OnOwnOrEventMap => UIHelper.OnOwnOrEventMap;

    public OwnArrowNoticeHint? ShowBlockFillNoticeHint(Block block) =>
        OnOwnOrEventMap && block.IsAlive() && block.IsCurStatusState(Defs.BlockStatusState.Unactived)
        && !block._blockStudio!._isFilling && !BlockHelper.Instance._curBlockStudioSelectedBlocks.Contains(block)
            ? OwnArrowNoticeHint.ShowIn(_curOwnBlockFillNoticeHints, block._instanceID, null, block)
            : null;

    public void HideBlockFillNoticeHint(Block block) => _curOwnBlockFillNoticeHints.Hide(block._instanceID);

    /// <summary>The arrows that the table keeps, made hidden and ready ahead of the first that a wave shows.</summary>
    public void MakeBlockFillNoticeSpares()
    {
        if (OnOwnOrEventMap)
            _curOwnBlockFillNoticeHints.MakeSpares(static arrow => arrow.MakeReady());
    }

    public void ShowBlockStudioStartFillingUIEffect(IEnumerable<GridPos> posIndexes, int fillBlockID)
    {
        if (!OnOwnOrEventMap)
            return;
        foreach (GridPos grid in posIndexes)
        {
            if (BlockHelper.Instance.GetBlockByPosIndex(grid) is { } block)
                ShowStartFilling(block, grid, fillBlockID);
        }

        hud.OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

    private void ShowStartFilling(Block block, GridPos grid, int fillBlockID)
    {
        (int key, BlockStudio studio) = (block._instanceID, block._blockStudio!);
        if (_curBlockStartFillingUIEffects.ContainsKey(key))
            return;
        BlockStartFillingUIEffect effect = _curBlockStartFillingUIEffects[key] = hud.OnTopCanvas<BlockStartFillingUIEffect>();
        effect.Init(JsonArgs.Of(("instanceID", key), ("fillBlockID", fillBlockID), ("col", grid.X), ("row", grid.Y)));
        studio._isStartFilling = true;
        effect.ShowAnimation(
            () =>
            {
                studio._isStartFilling = false;

                // After time away the fill may be over already, and its block replaced.
                studio.OrNull()?._fillingSkeleton.Active = true;
            },
            () =>
            {
                _curBlockStartFillingUIEffects.Remove(key);
                effect.Node.DestroyLater();
            });
    }
}
