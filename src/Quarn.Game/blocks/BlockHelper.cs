/// <summary>Owns the land blocks of the map on screen, the count of free grids and the block factory.</summary>
public sealed partial class BlockHelper : MonoSingleton<BlockHelper>
{
    private const Defs.MapAttri UsableLand = Defs.MapAttri.Unlocked | Defs.MapAttri.Actived;

    private int _blockCounter;

    // Every listed block was at rest when they were last walked, and none has woken since. A full map's blocks all rest,
    // and walking 1,600 of them every frame fetched each from memory to find nothing to do.
    private bool _allAtRest;

    public Node _gridsBlocksRoot { get; private set; } = null!;

    /// <summary>Oldest first.</summary>
    public List<Block> _blocks { get; } = [];

    /// <summary>The unlocked, active grids that have a block and no item. Whoever changes one of them keeps this true.</summary>
    public int _curFreeBlocksNum { get; set; }

    /// <summary>Whether a new item may be placed: a few grids are always kept free.</summary>
    public bool HasLandToSpare => _curFreeBlocksNum > Defs.freeBlockMaxNum;

    /// <summary>The block under the finger, or the one just made.</summary>
    public Block? _blockSelected { get; set; }

    private static MapHelper Map => MapHelper.Instance;

    public static OrderedDictionary<int, TableBlockData> Types => TableManager.Instance.GetArrayDatasGroup<TableBlockData>();

    public static void ShowNoRoomWords() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));

    public static TableBlockData TypeOf(int blockID) =>
        Types.GetValueOrDefault(blockID) ?? throw new InvalidDataException($"Block {blockID} has no row.");

    public override void Init()
    {
        _gridsBlocksRoot = new Node("Blocks", Node);
        InitBuildingTiles();

        // Laid grid by grid below, so sized once rather than grown.
        _blocks.EnsureCapacity(Map._maxGridsNum);
        _blocksByGrid.EnsureCapacity(Map._maxGridsNum);
        for (int i = 0; i < Map._maxGridsNum; i++)
        {
            (int blockID, GridPos grid) = (Map._mapAssetData._blockIDs[i], Map.GetPosIndexByArrIndex(i));
            if (blockID >= 0)
                AddBlock(blockID, grid, autoPlaceInEdit: false);
            if (!Map.IsAttributeExist(grid, UsableLand))
                continue;
            ShowBuildingTile(grid, hasBlock: blockID >= 0);
            _curFreeBlocksNum += blockID >= 0 ? 1 : 0;
        }

        InitFactory();
        if (!Map.IsSavedMap)
            return;
        SaveGameMapData save = Map.SavedMap;
        foreach (int blockID in Types.Keys)
            save.curBlockNumsInBag.TryAdd(blockID, 0);
        save.curBlockTotalNum = _curFreeBlocksNum + save.curBlockNumsInBag.Values.Sum();
        StartFillNoticeWaves();
    }

    public override void Proc()
    {
        // By index, since a finished fill replaces blocks during the walk.
        bool isEditing = Map._blockEditMode;
        if (isEditing || !_allAtRest)
        {
            // A block that a step wakes, or that is added meanwhile, says so and clears this again.
            _allAtRest = !isEditing;
            for (int i = 0; i < _blocks.Count; i++)
            {
                if (isEditing || !_blocks[i].IsAtRest)
                {
                    _allAtRest = false;
                    _blocks[i].Proc();
                }
            }
        }

        BlockStudioFreeBlockLeftTimesProc();
    }

    /// <summary>A listed block has something to do from frame to frame again.</summary>
    internal void NoteWoken() => _allAtRest = false;

    /// <summary>Makes a block and selects it. The counts, the save and the building tiles are left to the caller.</summary>
    public Block CreateBlock(int blockID, int col, int row, bool autoPlaceInEdit) =>
        _blockSelected = AddBlock(blockID, new GridPos(col, row), autoPlaceInEdit);

    /// <summary>The counts, the save and the building tiles are left to the caller.</summary>
    public void DeleteBlock(Block block)
    {
        _blocks.Remove(block);
        _curBlockStudioSelectedBlocks.Remove(block);
        Reindex(block._curPosIndex);
        block.Destroy();
        block.Node.DestroyLater();
    }

    public void OnBlockUnlock(GridPos posIndex, bool animation, float delay)
    {
        if (GetBlockByPosIndex(posIndex) is { } block)
            block.OnUnlock(animation, delay);
        else if (Map.IsPosIndexRangeValid(posIndex))
            FreeBuildingTile(posIndex);
    }

    private Block AddBlock(int blockID, GridPos grid, bool autoPlaceInEdit)
    {
        TableBlockData type = TypeOf(blockID);
        Block block = ResManager.Instantiate<Block>(type.PrefabRes, _gridsBlocksRoot);
        block.Lister = this;
        block.Init(_blockCounter++, type, grid, autoPlaceInEdit);
        _blocks.Add(block);
        _allAtRest &= block.IsAtRest;
        _blocksByGrid.TryAdd(block._curPosIndex, block);
        return block;
    }
}
