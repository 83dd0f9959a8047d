public sealed partial class UIHelper
{
    /// <summary>
    /// These fields are null until BuildTips has run, and InitTips then initialises the components.
    /// Nothing here may be shown before both.
    /// </summary>
    public CellSelectedBase _cellSelectedBase = null!;
    public BubbleSelectedBase _bubbleSelectedBase = null!;
    public OwnGatherTips _ownGatherTip = null!;
    public OwnBreakTips _ownBreakTip = null!;
    public BlockFillingTip _blockFillingTip = null!;
    public OwnHangupWorkHint _ownHangupWorkHint = null!;
    public TimeActivityKeyTip _timeActivityKeyTip = null!;
    public Node _placeArrow = null!;

    /// <summary>
    /// A missing or dead item is ignored. The box is moved first and Play then animates the icon
    /// within it, so a repeated call restarts the arrow at the new place.
    /// </summary>
    public void ShowPlaceArrow(Cell? cell)
    {
        if (!cell.IsAlive())
            return;
        _placeArrow.Position = Outline(cell, GDefs.DirectionType.Center, dragging: true);
        _placeArrow.Require<PlaceArrow>().Play();
    }

    /// <summary>A further selection frame, for a member of a merge group.</summary>
    public CellSelectedBase ShowAppendMergeCellSelectedBase(Cell cell)
    {
        // The new frame shares the main frame's parent, so BuildTips must have run. It belongs to
        // the caller, who gives it back through HideAppendMergeCellSelectedBase.
        CellSelectedBase frame = Create<CellSelectedBase>(_cellSelectedBase.Node.Parent);
        frame.Init();
        frame.SetVisible(true, cell, true);
        return frame;
    }

    /// <summary>
    /// Accepts null, so a caller need not remember whether it ever made a frame.
    /// </summary>
    public void HideAppendMergeCellSelectedBase(CellSelectedBase? frame) => frame.OrNull()?.Node.DestroyLater();

    /// <summary>Shows a granted block, and flies it to the building button.</summary>
    public void OnPlayGetBlockRewardFlyEffect(int blockId, int count, Vector2 startPosition) =>
        ResManager.Instantiate<BlockFlyEffect>(BlockFlyEffect.Path, _uiCanvas.Node)
            .Play(blockId, count, startPosition, PlaceOf("MakingMainUI").Position);

    /// <summary>Puts a copy of the template named after a class on the top canvas.</summary>
    public T OnTopCanvas<T>()
        where T : Component => Create<T>(_gridsTopCanvas.Node);

    internal static float HeightOf(Cell cell) => cell._rootCollider.Size.Y;

    private static Vector2 Outline(Cell cell, GDefs.DirectionType point, bool dragging = false) =>
        cell.GetPositionOnOrientationBorder(point, dragging);

    /// <summary>
    /// The class name is the last part of the template's path: CellSelectedBase loads Folder
    /// followed by "CellSelectedBase". Renaming a class without its template breaks the lookup at
    /// run time, not at compile time.
    /// </summary>
    private static T Create<T>(Node? parent)
        where T : Component => ResManager.Instantiate<T>(BaseMainUI.Folder + typeof(T).Name, parent);

    /// <summary>
    /// Builds the one copy of a tip, hidden, on the given canvas or else the top one. GetOrAdd uses
    /// the component if the layout brought it, as PlaceArrow's does, and otherwise adds it, so the
    /// field is filled either way.
    /// </summary>
    private T Tip<T>(Canvas? canvas = null)
        where T : Component, new()
    {
        RectNode tip = Piece(typeof(T).Name).Hidden();
        tip.SetParent((canvas ?? _gridsTopCanvas).Node);
        return tip.GetOrAdd<T>();
    }

    /// <summary>
    /// Only makes the objects; InitTips must follow. The selection frames go under a node of their
    /// own, and the bubble frame is made in code instead of from a template.
    /// </summary>
    private void BuildTips()
    {
        var frames = new Node("SelectionFrames");
        _cellSelectedBase = Create<CellSelectedBase>(frames);
        _bubbleSelectedBase = new Node(nameof(BubbleSelectedBase), frames).Add<BubbleSelectedBase>();
        _ownGatherTip = Tip<OwnGatherTips>(_tipsCanvas);
        _ownBreakTip = Tip<OwnBreakTips>(_tipsCanvas);
        _blockFillingTip = Tip<BlockFillingTip>(_tipsCanvas);
        _ownHangupWorkHint = Tip<OwnHangupWorkHint>();
        _timeActivityKeyTip = Tip<TimeActivityKeyTip>();
        // Kept as a node, so ShowPlaceArrow has to fetch the component each time.
        _placeArrow = Tip<PlaceArrow>().Node;
    }

    /// <summary>
    /// Needs the fields that BuildTips fills. The place arrow is absent because Play resets all it
    /// needs on each run.
    /// </summary>
    private void InitTips()
    {
        _cellSelectedBase.Init();
        _bubbleSelectedBase.Init();
        _ownGatherTip.Init();
        _ownBreakTip.Init();
        _blockFillingTip.Init();
        _ownHangupWorkHint.Init();
        _timeActivityKeyTip.Init();
    }

    /// <summary>Shows a tip over an item, at its hint point.</summary>
    internal void ShowOver(Cell cell, MapTip tip)
    {
        tip.Node.Active = true;
        tip.Node.Position = cell.HintPoint;
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

}
