public sealed partial class UIHelper
{
    public CellSelectedBase _cellSelectedBase = null!;
    public BubbleSelectedBase _bubbleSelectedBase = null!;
    public OwnGatherTips _ownGatherTip = null!;
    public OwnBreakTips _ownBreakTip = null!;
    public BlockFillingTip _blockFillingTip = null!;
    public OwnHangupWorkHint _ownHangupWorkHint = null!;
    public TimeActivityKeyTip _timeActivityKeyTip = null!;
    public Node _placeArrow = null!;

    public void ShowOwnBreakTipInfo(Cell cell)
    {
        if (!OnOwnOrEventMap)
            return;
        if (!cell.IsOwnBreakCDing() || cell.IsCurActionState(Defs.CellActionState.Destroy))
        {
            HideOwnBreakTipInfo(cell);
            return;
        }

        ShowOver(cell, _ownBreakTip);
        _ownBreakTip.SetInfo(cell);
        BoardClearance.BringClear(_ownBreakTip.RectNode);
    }

    /// <summary>Given an item, only if the tip is about that one.</summary>
    public void HideOwnBreakTipInfo(Cell? cell = null) =>
        _ownBreakTip.Node.Active &= cell != null && _ownBreakTip._cell != cell;

    public void ShowOwnGatherTipInfo(Cell cell)
    {
        if (!OnPlayedMap)
            return;
        if (!cell.CanOwnGather() || cell.IsCurActionState(Defs.CellActionState.Gathering)
            || cell.IsCurActionState(Defs.CellActionState.Destroy))
        {
            HideOwnGatherTipInfo(cell);
            return;
        }

        ShowOver(cell, _ownGatherTip);
        _ownGatherTip.SetInfo(cell);
        BoardClearance.BringClear(_ownGatherTip.RectNode);
        if (MapKind == Defs.HomeMapType.Explore)
            TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialExploreGather, true);
    }

    /// <summary>Given an item, only if the tip is about that one.</summary>
    public void HideOwnGatherTipInfo(Cell? cell = null) =>
        _ownGatherTip.Node.Active &= cell != null && _ownGatherTip._cell != cell;

    public void ShowTimeActivityKeyTipInfo(Cell cell, int operation)
    {
        if (!OnEventMap)
            return;
        ShowOver(cell, _timeActivityKeyTip);
        _timeActivityKeyTip.SetInfo(operation);
    }

    public void HideTimeActivityKeyTipInfo() => _timeActivityKeyTip.Node.Active = false;

    /// <summary>Asked again for the same grey plot, the tip closes.</summary>
    public void ShowBlockFillingTip(BlockStudio studio)
    {
        if (!OnOwnOrEventMap)
            return;
        Block block = studio._block;
        if (!block.IsAlive() || !block.IsCurStatusState(Defs.BlockStatusState.Unactived) || IsFillingTipOn(block))
        {
            HideBlockFillingTip();
            return;
        }

        _blockFillingTip.Node.Active = true;
        _blockFillingTip.SetInfos(studio);
        _blockFillingTip.Node.Position = block._cdFlag.Position;
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
        BoardClearance.BringClear(_blockFillingTip.RectNode);
    }

    public void HideBlockFillingTip()
    {
        _blockFillingTip.SetInfos(null);
        _blockFillingTip.Node.Active = false;
    }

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
        CellSelectedBase frame = Create<CellSelectedBase>(_cellSelectedBase.Node.Parent);
        frame.Init();
        frame.SetVisible(true, cell, true);
        return frame;
    }

    public void HideAppendMergeCellSelectedBase(CellSelectedBase? frame) => frame.OrNull()?.Node.DestroyLater();

    public void ShowHangupWorkHint(Defs.HangupWorkForm workForm)
    {
        if (EntranceHelper.Instance.GetEntrance(Defs.EntranceType.HangUp) is not { } altar)
            return;
        if (!OnOwnMap)
        {
            altar.ShowEffect(Defs.HangupWorkForm.WorkOver);
            return;
        }

        if (MapHelper.Instance._blockEditMode)
            return;
        if (workForm == Defs.HangupWorkForm.Guide)
        {
            altar.SetWeakTutorialHandIsActive(true);
            return;
        }

        _ownHangupWorkHint.Show(workForm);
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
        altar.ShowEffect(workForm);
    }

    /// <summary>Shows a granted block, and flies it to the building button.</summary>
    public void OnPlayGetBlockRewardFlyEffect(int blockId, int count, Vector2 startPosition) =>
        ResManager.Instantiate<BlockFlyEffect>(BlockFlyEffect.Path, _uiCanvas.Node)
            .Play(blockId, count, startPosition, PlaceOf("MakingMainUI").Position);

    private static T Create<T>(Node? parent)
        where T : Component => ResManager.Instantiate<T>(BaseMainUI.Folder + typeof(T).Name, parent);

    private T Tip<T>()
        where T : Component, new()
    {
        RectNode tip = Piece(typeof(T).Name).Hidden();
        tip.SetParent(_gridsTopCanvas.Node);
        return tip.GetOrAdd<T>();
    }

    private void BuildTips()
    {
        var frames = new Node("SelectionFrames");
        _cellSelectedBase = Create<CellSelectedBase>(frames);
        _bubbleSelectedBase = new Node(nameof(BubbleSelectedBase), frames).Add<BubbleSelectedBase>();
        _ownGatherTip = Tip<OwnGatherTips>();
        _ownBreakTip = Tip<OwnBreakTips>();
        _blockFillingTip = Tip<BlockFillingTip>();
        _ownHangupWorkHint = Tip<OwnHangupWorkHint>();
        _timeActivityKeyTip = Tip<TimeActivityKeyTip>();
        _placeArrow = Tip<PlaceArrow>().Node;
    }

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

    private void ShowOver(Cell cell, MapTip tip)
    {
        tip.Node.Active = true;
        tip.Node.Position = cell.HintPoint;
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

    private bool IsFillingTipOn(Block block) =>
        _blockFillingTip.Node.Active
        && _blockFillingTip._blockStudio?._block.GreyState is { } plot
        && plot.IsOneOfBlockRelationships(block);
}
