public sealed partial class UIHelper
{
    // More than one wave of notices shows at once.
    private const int ArrowsKept = 4;

    /// <summary>
    /// Keyed by the item's _instanceID, like the other tables of hints over items.
    /// </summary>
    public HintTable<OwnBreakHint> _curOwnBreakHints { get; } = new();

    public HintTable<OwnGatherProgressHint> _curOwnGatherProgressHints { get; } = new();

    public HintTable<OwnGatheringHint> _curOwnGatheringHints { get; } = new();

    /// <summary>Stays empty: the bars of every kind of map are in <see cref="_curOwnGatheringHints"/>.</summary>
    public HintTable<OwnGatheringHint> _exploreGatheringHints { get; } = new();

    public HintTable<OwnAwakenRoleSpeedUpHint> _ownAwakenRoleSpeedUpHints { get; } = new();

    public HintTable<OwnRoleUnworkHint> _curOwnRoleUnworkHints { get; } = new();

    public HintTable<OwnRoleWorkingHint> _curOwnRoleWorkingHints { get; } = new();

    public HintTable<OwnRoleWorkOverHint> _curOwnRoleWorkOverHints { get; } = new();

    public HintTable<OwnArrowNoticeHint> _curOwnGatherNoticeHints { get; } = new(ArrowsKept);

    /// <summary>
    /// Keyed by the block's _instanceID, not an item's, so it must not share a table with the
    /// gathering arrows.
    /// </summary>
    public HintTable<OwnArrowNoticeHint> _curOwnBlockFillNoticeHints { get; } = new(ArrowsKept);

    /// <summary>
    /// Keyed by the block's _instanceID. An entry lives from ShowStartFilling until the effect's
    /// own callback removes it, and while it is there the block gets no second effect.
    /// </summary>
    public Dictionary<int, BlockStartFillingUIEffect> _curBlockStartFillingUIEffects { get; } = [];

    /// <summary>Puts a copy of the template named after a class on the top canvas.</summary>
    public T OnTopCanvas<T>()
        where T : Component => Create<T>(_gridsTopCanvas.Node);

    /// <summary>
    /// Life is checked before the item's data is read. Null means that one of the conditions failed
    /// and the table was not touched.
    /// </summary>
    public OwnBreakHint? ShowBreakHint(Cell cell) =>
        OnPlayedMap && cell.IsAlive() && cell.CanOwnBreak() && cell._data.BreakOutput.Length > 0
            ? _curOwnBreakHints.Show(cell)
            : null;

    /// <summary>
    /// Takes the hint out of the table by the item's ID, then clears the item's own reference so
    /// that it does not keep pointing at a removed hint. The other Hide methods that clear a field
    /// follow the same pattern.
    /// </summary>
    public void HideBreakHint(Cell cell)
    {
        _curOwnBreakHints.Hide(cell._instanceID);
        cell._ownBreakHint = null;
    }

    public OwnGatherProgressHint? ShowGatherProgressHint(Cell cell)
    {
        // The switch binds tighter than &&, so a dead item never reaches its arms. The item's own
        // map and the explore map read different limits from the data, and a limit of 0 means no
        // hint. Any other kind of map counts only if it is an event map, and there no limit is
        // checked.
        bool counts = cell.IsAlive() && MapKind switch
        {
            Defs.HomeMapType.Own => cell._data.GatherCount > 0,
            Defs.HomeMapType.Explore => cell._data.ExploreGatherUpperLimitNum > 0,
            _ => OnEventMap,
        };
        return counts && cell.CanOwnGather() ? _curOwnGatherProgressHints.Show(cell) : null;
    }

    public void HideGatherProgressHint(Cell cell)
    {
        _curOwnGatherProgressHints.Hide(cell._instanceID);
        cell._ownGatherProgressHint = null;
    }

    /// <summary>A bar that fills over the item's gathering time and then calls back, unless it is hidden first.</summary>
    public OwnGatheringHint? ShowGatheringHint(Cell cell, Action? overCallback)
    {
        // Whether the item can be gathered is not checked here, unlike in ShowGatherProgressHint;
        // the caller decides that.
        if (!OnPlayedMap || !cell.IsAlive())
            return null;
        // The hint is bound to its item and placed before Fill starts the timing. The effect is a
        // separate node, raised above the bar by the height of the item's collider.
        return _curOwnGatheringHints.Show(cell._instanceID, (hint, args) =>
        {
            hint.Init(args, cell);
            hint.Node.Position = cell.BarPoint;
            hint._effect.Position = cell.BarPoint + new Vector2(0, HeightOf(cell));
            hint.Fill(overCallback);
        });
    }

    /// <summary>
    /// The item holds no reference that this class clears for the bar, so removing the table's
    /// entry is enough here.
    /// </summary>
    public void HideGatheringHint(Cell cell) => _curOwnGatheringHints.Hide(cell._instanceID);

    /// <summary>
    /// Only a role with a positive awakening cooldown gets this hint; at 0 there is nothing to
    /// speed up.
    /// </summary>
    public OwnAwakenRoleSpeedUpHint? ShowAwakenRoleSpeedUpHint(Cell cell) =>
        OnOwnOrEventMap && cell.IsAlive() && cell._curRoleAwakenCDTimeInterval > 0 ? _ownAwakenRoleSpeedUpHints.Show(cell) : null;

    public void HideAwakenRoleSpeedUpHint(Cell cell)
    {
        _ownAwakenRoleSpeedUpHints.Hide(cell._instanceID);
        cell._ownAwakenRoleSpeedUpHint = null;
    }

    /// <summary>
    /// Shows the hint for one form of work and hides neither of the other two, so a caller that
    /// changes a role's form has to hide the old form through HideRoleWorkHint. The three hints
    /// have different classes, hence the common base as the result.
    /// </summary>
    public MapHint? ShowRoleWorkHint(Cell role, Defs.RoleWorkForm workForm)
    {
        // Block editing suppresses these hints on the player's own map only; on an event map the
        // mode is not looked at.
        bool shows = OnEventMap || (OnOwnMap && !MapHelper.Instance._blockEditMode);
        if (!shows || !role.IsAlive() || role._data.IsRole != 1)
            return null;
        return workForm switch
        {
            Defs.RoleWorkForm.Unwork => _curOwnRoleUnworkHints.Show(role),
            Defs.RoleWorkForm.Working => _curOwnRoleWorkingHints.Show(role),
            Defs.RoleWorkForm.WorkOver => _curOwnRoleWorkOverHints.Show(role),
            _ => null,
        };
    }

    /// <summary>
    /// The form must be the one the hint was shown with, since each form has its own table and its
    /// own field on the role. Any other value does nothing.
    /// </summary>
    public void HideRoleWorkHint(Cell role, Defs.RoleWorkForm workForm)
    {
        switch (workForm)
        {
            case Defs.RoleWorkForm.Unwork:
                _curOwnRoleUnworkHints.Hide(role._instanceID);
                role._ownRoleUnworkHint = null;
                break;
            case Defs.RoleWorkForm.Working:
                _curOwnRoleWorkingHints.Hide(role._instanceID);
                role._ownRoleWorkingHint = null;
                break;
            case Defs.RoleWorkForm.WorkOver:
                _curOwnRoleWorkOverHints.Hide(role._instanceID);
                role._ownRoleWorkOverHint = null;
                break;
        }
    }

    /// <summary>An arrow that bounces and goes. An item whose arrow still plays gets no second one.</summary>
    public OwnArrowNoticeHint? ShowGatherNoticeHint(Cell cell) =>
        OnOwnOrEventMap && cell.IsAlive() && cell.CanOwnGather() && !cell.IsCurActionState(Defs.CellActionState.Destroy)
            ? ShowArrow(_curOwnGatherNoticeHints, cell._instanceID, cell, null)
            : null;

    public void HideGatherNoticeHint(Cell cell) => _curOwnGatherNoticeHints.Hide(cell._instanceID);

    /// <summary>
    /// A block is pointed at only while it is unactivated, is not filling and is not among the
    /// blocks now selected. The studio is read only after the state check, and a block in that
    /// state is expected to have one.
    /// </summary>
    public OwnArrowNoticeHint? ShowBlockFillNoticeHint(Block block) =>
        OnOwnOrEventMap && block.IsAlive() && block.IsCurStatusState(Defs.BlockStatusState.Unactived)
        && !block._blockStudio!._isFilling && !BlockHelper.Instance._curBlockStudioSelectedBlocks.Contains(block)
            ? ShowArrow(_curOwnBlockFillNoticeHints, block._instanceID, null, block)
            : null;

    public void HideBlockFillNoticeHint(Block block) => _curOwnBlockFillNoticeHints.Hide(block._instanceID);

    /// <summary>
    /// Positions without a block are skipped. If several positions lead to the same block, the
    /// first one supplies the column and row, and the rest are ignored by the check in
    /// ShowStartFilling.
    /// </summary>
    public void ShowBlockStudioStartFillingUIEffect(IEnumerable<GridPos> posIndexes, int fillBlockID)
    {
        if (!OnOwnOrEventMap)
            return;
        foreach (GridPos grid in posIndexes)
        {
            if (BlockHelper.Instance.GetBlockByPosIndex(grid) is { } block)
                ShowStartFilling(block, grid, fillBlockID);
        }

        // Sorted once after the loop, when the new effects are all on the canvas, rather than once
        // for each.
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

    private static Vector2 Outline(Cell cell, GDefs.DirectionType point, bool dragging = false) =>
        cell.GetPositionOnOrientationBorder(point, dragging);

    private static float HeightOf(Cell cell) => cell._rootCollider.Size.Y;

    /// <summary>
    /// Callers give either an item or a block, never both, and its ID as the key. The key finds the
    /// arrow in the table, while the instance ID handed out by Add goes to the arrow itself.
    /// </summary>
    private static OwnArrowNoticeHint? ShowArrow(HintTable<OwnArrowNoticeHint> table, int key, Cell? cell, Block? block)
    {
        if (table.Add(key, out int instanceID) is not { } arrow)
            return null;
        // Init comes first because the later steps need to know what the arrow is over. The
        // animation gets the table and key so that it can reach its own entry, and the table is
        // told last, when the arrow stands in place.
        arrow.Init(instanceID, cell, block);
        arrow.Refresh();
        arrow.ShowAnimation(table, key);
        table.Placed();
        return arrow;
    }

    private void ShowStartFilling(Block block, GridPos grid, int fillBlockID)
    {
        (int key, BlockStudio studio) = (block._instanceID, block._blockStudio!);
        if (_curBlockStartFillingUIEffects.ContainsKey(key))
            return;
        BlockStartFillingUIEffect effect = _curBlockStartFillingUIEffects[key] = OnTopCanvas<BlockStartFillingUIEffect>();
        effect.Init(JsonArgs.Of(("instanceID", key), ("fillBlockID", fillBlockID), ("col", grid.X), ("row", grid.Y)));
        // Raised before the animation starts, because the first callback is what lowers it again.
        studio._isStartFilling = true;
        // The studio and key are captured now, so the callbacks act on the studio the effect began
        // with even if the block has been given another since. One callback hands over to the
        // filling skeleton, the other cleans up.
        effect.ShowAnimation(
            () =>
            {
                studio._isStartFilling = false;

                // After time away the fill may be over already, and its block replaced.
                studio.OrNull()?._fillingSkeleton.Active = true;
            },
            () =>
            {
                // Removing the entry lets the same block play the effect again; without it the
                // check at the top would refuse for good.
                _curBlockStartFillingUIEffects.Remove(key);
                effect.Node.DestroyLater();
            });
    }
}
