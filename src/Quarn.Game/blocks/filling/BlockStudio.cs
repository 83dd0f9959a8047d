/// <summary>Fills a grey block. The fill runs on the server's clock, so it goes on while the game is closed.</summary>
public sealed partial class BlockStudio : Component
{
    private const string SpeedUpClip = "rush";

    private static readonly Vector2 AboveItem = new(0, 1);

    private Cell? _cell;

    public Block _block { get; private init; } = null!;

    /// <summary>The block types that may fill it. None means all.</summary>
    public List<int> _blockIDsInBlockStudioForActive { get; set; } = [];

    /// <summary>In server seconds; 0 without a fill.</summary>
    public double _blockFillFinishTime { get; set; }

    public int _fillBlockID { get; set; }
    public TableBlockData? _fillBlockData { get; set; }
    public bool _isFilling { get; set; }
    public bool _isSpeedingUp { get; set; }

    /// <summary>The block is still dropping onto the grid, and the digging has not begun.</summary>
    public bool _isStartFilling { get; set; }

    public Node _fillingSkeleton =>
        field ??= AddFigure(new Node("Filling", Node) { Active = false }, "blocks/filling").Play("dig", loop: true).Node;

    /// <summary>The rush of a bought speed-up; when it has played through, the fill ends.</summary>
    public Node _speedUpSkeleton => field ??= SpeedUpFigure();

    public bool IsFillDue => _isFilling && GetCurFillCDLeft() <= 0;

    public static BlockStudio Create(Block block)
    {
        var node = new Node(nameof(BlockStudio), block.Node) { Active = false };
        node.Add(Block.TouchArea(enabled: true));
        return node.Add(new BlockStudio { _block = block });
    }

    /// <summary>Shows animated map art on a node, over the items.</summary>
    public static Puppet AddFigure(Node node, string art)
    {
        node.LocalScale = new Vector2(Screen.PixelsPerUnit / MapLook.PixelsPerUnit);
        return node.Add(new Puppet { SortingLayer = MapLook.AirLayer }).Show(art);
    }

    public void Init(JObject? jsonArgs)
    {
        if (jsonArgs == null)
            return;
        _blockIDsInBlockStudioForActive = GFuncs.ConvertToList<int>(jsonArgs.Text("blockIDsInBlockStudioForActive"));
        RefreshInfos(jsonArgs.Int("blockFillBlockID"), jsonArgs.Double("blockFillFinishTime"));
    }

    public void RefreshInfos(int fillBlockID, double fillFinishTime)
    {
        _fillBlockID = fillBlockID;
        _fillBlockData = TableManager.Instance.GetArrayData<TableBlockData>(fillBlockID);
        _blockFillFinishTime = fillFinishTime;
        _isFilling = fillFinishTime > 0;
        SaveFill(fillFinishTime);
    }

    /// <summary>Starts the paid fill of the group whose master this is.</summary>
    public void StartFilling(int fillBlockID)
    {
        if (_block.GreyState is not { } grey)
            return;
        double secondsPerGrid = BlockHelper.TypeOf(fillBlockID).BlockStudioFillCDTime;
        double firstGridDone = Math.Floor(Funcs.ServerTime + secondsPerGrid);
        RefreshInfos(fillBlockID, firstGridDone + secondsPerGrid * grey._blockRelationshipsArrIndexes.Count);
        GridPos[] grids = [_block._curPosIndex, .. grey.GetRelationshipBlocks().Select(static block => block._curPosIndex)];
        UIHelper.Instance.ShowBlockStudioStartFillingUIEffect(grids, fillBlockID);
    }

    /// <summary>Ends a fill that is due and gives its reward. The caller turns the land active.</summary>
    public bool CheckFillCDOver()
    {
        if (!IsFillDue)
            return false;
        RefreshInfos(_fillBlockID, 0);
        if (_fillBlockData?.BlockStudioFillOverCellRewards is { Length: > 0 } rewards)
            GiveReward(rewards);
        return true;
    }

    /// <summary>Seconds; negative once the end has passed.</summary>
    public double GetCurFillCDLeft() => _blockFillFinishTime - Funcs.ServerTime;

    /// <summary>How many blocks it takes to fill the group whose master this is.</summary>
    public int GetRelationShipsBlockNum() => (_block.GreyState?._blockRelationshipsArrIndexes.Count ?? 0) + 1;

    /// <summary>Ends the fill after an animation. The save has it due at once, so that quitting loses no purchase.</summary>
    public void SpeedUp()
    {
        _isSpeedingUp = true;
        SaveFill(Math.Floor(Funcs.ServerTime));
        Node rush = _speedUpSkeleton;
        rush.Active = true;
        rush.Require<Puppet>().Play(SpeedUpClip);

        // Where the fill's tip stands, lifted over the item if one stands on the block.
        rush.Position = _block._cdFlag.Position;
    }

    /// <summary>Lifts the tip's anchor clear of the item that stands on the block.</summary>
    public void FollowItem()
    {
        if (!_isFilling || _cell.IsAlive())
            return;
        _cell = CellHelper.Instance.GetCellByPosIndex(_block._curPosIndex);
        if (_cell?._rootSpriteRenderer is { } picture)
            _block._cdFlag.Position = picture.Node.Position + AboveItem;
    }

    // Made once, hidden until bought; its end hides it again and leaves the fill due for the block's next step.
    private Node SpeedUpFigure()
    {
        Puppet rush = AddFigure(new Node("SpeedUp", Node) { Active = false }, "blocks/speed-up");
        rush.SortingOrder = MapLook.EffectOrder;
        rush.Completed.Add(_ =>
        {
            rush.Node.Active = false;
            _blockFillFinishTime = 0;
        });
        return rush.Node;
    }

    private void SaveFill(double finishTime)
    {
        MapHelper map = MapHelper.Instance;
        if (!map.IsSavedMap)
            return;
        int index = map.GetArrIndexByPosIndex(_block._curPosIndex);
        map.SavedMap.blockFillFinishTimes[index] = finishTime;
        map.SavedMap.blockFillIDs[index] = _fillBlockID;
    }
}
