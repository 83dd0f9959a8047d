// The hints are their features'; the HUD owns them and keeps their names.
public sealed partial class UIHelper
{
    private readonly GatherHints _gatherHints = new();
    private readonly RoleHints _roleHints = new();
    private BlockFillHints _blockFillHints = null!;

    public HintTable<OwnBreakHint> _curOwnBreakHints => _gatherHints._curOwnBreakHints;

    public HintTable<OwnGatherProgressHint> _curOwnGatherProgressHints => _gatherHints._curOwnGatherProgressHints;

    public HintTable<OwnGatheringHint> _curOwnGatheringHints => _gatherHints._curOwnGatheringHints;

    /// <summary>Stays empty: the bars of every kind of map are in <see cref="_curOwnGatheringHints"/>.</summary>
    public HintTable<OwnGatheringHint> _exploreGatheringHints => _gatherHints._exploreGatheringHints;

    public HintTable<OwnAwakenRoleSpeedUpHint> _ownAwakenRoleSpeedUpHints => _roleHints._ownAwakenRoleSpeedUpHints;

    public HintTable<OwnRoleUnworkHint> _curOwnRoleUnworkHints => _roleHints._curOwnRoleUnworkHints;

    public HintTable<OwnRoleWorkingHint> _curOwnRoleWorkingHints => _roleHints._curOwnRoleWorkingHints;

    public HintTable<OwnRoleWorkOverHint> _curOwnRoleWorkOverHints => _roleHints._curOwnRoleWorkOverHints;

    public HintTable<OwnArrowNoticeHint> _curOwnGatherNoticeHints => _gatherHints._curOwnGatherNoticeHints;

    public HintTable<OwnArrowNoticeHint> _curOwnBlockFillNoticeHints => _blockFillHints._curOwnBlockFillNoticeHints;

    public Dictionary<int, BlockStartFillingUIEffect> _curBlockStartFillingUIEffects => _blockFillHints._curBlockStartFillingUIEffects;

    /// <summary>Puts a copy of the template named after a class on the top canvas.</summary>
    public T OnTopCanvas<T>()
        where T : Component => Create<T>(_gridsTopCanvas.Node);

    public OwnBreakHint? ShowBreakHint(Cell cell) => _gatherHints.ShowBreakHint(cell);

    public void HideBreakHint(Cell cell) => _gatherHints.HideBreakHint(cell);

    public OwnGatherProgressHint? ShowGatherProgressHint(Cell cell) => _gatherHints.ShowGatherProgressHint(cell);

    public void HideGatherProgressHint(Cell cell) => _gatherHints.HideGatherProgressHint(cell);

    /// <summary>A bar that fills over the item's gathering time and then calls back, unless it is hidden first.</summary>
    public OwnGatheringHint? ShowGatheringHint(Cell cell, Action? overCallback) => _gatherHints.ShowGatheringHint(cell, overCallback);

    public void HideGatheringHint(Cell cell) => _gatherHints.HideGatheringHint(cell);

    public OwnAwakenRoleSpeedUpHint? ShowAwakenRoleSpeedUpHint(Cell cell) => _roleHints.ShowAwakenRoleSpeedUpHint(cell);

    public void HideAwakenRoleSpeedUpHint(Cell cell) => _roleHints.HideAwakenRoleSpeedUpHint(cell);

    public MapHint? ShowRoleWorkHint(Cell role, Defs.RoleWorkForm workForm) => _roleHints.ShowRoleWorkHint(role, workForm);

    public void HideRoleWorkHint(Cell role, Defs.RoleWorkForm workForm) => _roleHints.HideRoleWorkHint(role, workForm);

    /// <summary>An arrow that bounces and goes. An item whose arrow still plays gets no second one.</summary>
    public OwnArrowNoticeHint? ShowGatherNoticeHint(Cell cell) => _gatherHints.ShowGatherNoticeHint(cell);

    public void HideGatherNoticeHint(Cell cell) => _gatherHints.HideGatherNoticeHint(cell);

    public OwnArrowNoticeHint? ShowBlockFillNoticeHint(Block block) => _blockFillHints.ShowBlockFillNoticeHint(block);

    public void HideBlockFillNoticeHint(Block block) => _blockFillHints.HideBlockFillNoticeHint(block);

    public void ShowBlockStudioStartFillingUIEffect(IEnumerable<GridPos> posIndexes, int fillBlockID) =>
        _blockFillHints.ShowBlockStudioStartFillingUIEffect(posIndexes, fillBlockID);

    internal static float HeightOf(Cell cell) => cell._rootCollider.Size.Y;

    private static Vector2 Outline(Cell cell, GDefs.DirectionType point, bool dragging = false) =>
        cell.GetPositionOnOrientationBorder(point, dragging);
}
