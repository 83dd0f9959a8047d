using Lesson = Defs.TutorialType;

// What a click on grey land does: it opens the factory for the group, or the tip if the group is filling.
public sealed partial class BlockHelper
{
    private const string GlideTag = "BlockStudioCamera";
    private const string GlideID = nameof(GDefs.TweenType.CameraActionTargetPosition) + GlideTag;
    private const float GlideSeconds = 0.8f;

    /// <summary>The marked group, its master last.</summary>
    public List<Block> _curBlockStudioSelectedBlocks { get; } = [];

    /// <summary>The factory layer is open.</summary>
    public bool _blockStudioMode { get; set; }

    private static BlockStudioFactoryLayer? FactoryLayer => ViewManager.Instance.GetLayerByType<BlockStudioFactoryLayer>();

    /// <summary>The tutorial teaches each step of filling twice. Finishes whichever of the two is running.</summary>
    public static void FinishCurrentLesson(Lesson first, Lesson second)
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (tutorial.GetCurTutorialStateByType(first))
            tutorial.FinishTutorialAndSaveData(first, true);
        else if (tutorial.GetCurTutorialStateByType(second))
            tutorial.FinishTutorialAndSaveData(second, true);
    }

    /// <summary>
    /// Grey land fills on the player's own maps, and on a stage's map as on the own map, where nothing of it is kept.
    /// </summary>
    public static bool FillsLand => Map.IsSavedMap || ExplorePlayingHelper.IsStageShown;

    public void OnBlockStudioTouchStart(Gesture gesture) => Tweens.Kill(GlideID);

    public void OnBlockStudioTouchUp(Gesture gesture)
    {
        if (IsPressTaken || Touch._alreadySwipeOrPinchOnThisRound || !FillsLand || Map._blockEditMode)
            return;
        OnBlockStudioFactoryFeedback(StudiosUnder(gesture));
    }

    /// <summary>
    /// A bubble or an item took the press. The touch never picks one that a grey item's picture hides, unless a guide's step
    /// let the press through to it, so a press there is the land's.
    /// </summary>
    private static bool IsPressTaken => Touch._selectedObj.IsAlive();

    public void OnBlockStudioFactoryFeedback(List<BlockStudio> blockStudios)
    {
        if (Frontmost(blockStudios.Select(static studio => studio._block)) is not { } block)
        {
            FactoryLayer?.OnCloseButtonClicked();
            UIHelper.Instance.HideBlockFillingTip();
        }
        else if (block.GreyState?.MasterStudio is { _isFilling: false })
        {
            UIHelper.Instance.HideBlockFillingTip();
            OpenFactoryOn(block);
            FinishCurrentLesson(Lesson.TutorialClickLockBlock, Lesson.TutorialClickLockBlock2);
        }
        else if (block.GreyState?.MasterStudio is { _isSpeedingUp: false } master)
        {
            RemoveArrows(master._block);
            UIHelper.Instance.ShowBlockFillingTip(master);
            FactoryLayer?.OnCloseButtonClicked();
            FinishCurrentLesson(Lesson.TutorialClickFillingBlock, Lesson.TutorialClickFillingBlock2);
        }
    }

    // An item is drawn in front of the land, so it takes the press for the ground that it stands on: a tree on grey land
    // answers by its crown, and one on open land keeps the grey land behind its crown from answering.
    private List<BlockStudio> StudiosUnder(Gesture gesture)
    {
        if (CellHelper.Instance.FrontDrawnCellAt(gesture.Position) is { } item)
            return GetBlockByPosIndex(item._curPosIndex)?._blockStudio is { } studio ? [studio] : [];
        return [.. HitsOf(gesture).Select(static hit => hit.Get<BlockStudio>()).OfType<BlockStudio>()];
    }

    /// <summary>Marks a grey block's group, and opens the factory for it or turns the open one to it.</summary>
    public void OpenFactoryOn(Block greyBlock)
    {
        BlockStudioFactoryLayer? layer = FactoryLayer;
        if (layer is { IsClosing: true } || greyBlock.GreyState?.MasterStudio is not { } master)
            return;
        UnselectedBlocksInBlockStudio();
        SelectedBlocksInBlockStudio(greyBlock._blockStudio!);
        GridPos grid = master._block._curPosIndex;
        if (layer != null)
        {
            layer.RefreshInfo(grid, master._blockIDsInBlockStudioForActive);
            return;
        }

        ViewManager.Instance.ShowLayer<BlockStudioFactoryLayer>(JsonArgs.Of(
            ("col", grid.X),
            ("row", grid.Y),
            ("blockIDsInBlockStudioForActive", GFuncs.ConvertToString(master._blockIDsInBlockStudioForActive))));
    }

    public void SelectedBlocksInBlockStudio(BlockStudio blockStudio)
    {
        if (blockStudio._block.GreyState?.MasterStudio._block is not { GreyState: { } group } master)
            return;
        Sfx.ChooseGoods.Play();
        _curBlockStudioSelectedBlocks.AddRange([.. group.GetRelationshipBlocks(), master]);
        foreach (Block block in _curBlockStudioSelectedBlocks)
            block._blockStudioSelectedFlag.Active = true;
        Touch.MoveTo(0, blockStudio._block.Node.Position, GlideSeconds, workOnTouchEnable: false, GlideTag);
    }

    public void UnselectedBlocksInBlockStudio()
    {
        foreach (Block block in _curBlockStudioSelectedBlocks)
            block._blockStudioSelectedFlag.Active = false;
        _curBlockStudioSelectedBlocks.Clear();
    }
}
