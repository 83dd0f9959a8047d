/*
 * Keeps the state of each grid as bit flags, which decide whether it is playable, unlocked,
 * activated or occupied. A change goes to the flag array, to the tile layer that draws the flag
 * and, for activation on a saved map, to the save's array. In block edit mode the flags are read
 * from and written to a copy, and the tiles stand still. An edit therefore makes the copy, turns
 * the mode on, changes flags, turns the mode off and then takes the copy over. BuildFlags has to
 * run first, as the array is empty until then.
 */
using static Defs;

public sealed partial class MapHelper
{
    private const string TileFolder = "Tilemaps/Tiles/Attris/";

    // These draw the flags. They are kept current, but players never see them.
    public TileLayer _lockedAttrisTilemap = null!;
    public TileLayer _activedAttrisTilemap = null!;
    public TileLayer _occupyAttrisTilemap = null!;

    private readonly Dictionary<MapAttri, Sprite> _templeteAttriTiles = [];

    /// <summary>Each grid's flags, by column and row.</summary>
    public int[,] _attris { get; private set; } = new int[0, 0];

    /// <summary>While set, the flags are read from and written to <see cref="_attrisOfCopyDatasForBlockEdit"/>.</summary>
    public bool _blockEditMode { get; set; }

    public int[,]? _attrisOfCopyDatasForBlockEdit { get; private set; }

    /// <summary>
    /// The copy has to be made before edit mode goes on: without one this is null and the next
    /// lookup throws.
    /// </summary>
    private int[,] CurrentFlags => _blockEditMode ? _attrisOfCopyDatasForBlockEdit! : _attris;

    /// <summary>The flags of a grid inside the map.</summary>
    public int GetAttribute(GridPos posIndex) => CurrentFlags[posIndex.X, posIndex.Y];

    /// <summary>Whether a playable grid has all of the given flags.</summary>
    public bool IsAttributeExist(GridPos posIndex, MapAttri attri) =>
        IsPosIndexRangeValid(posIndex) && (GetAttribute(posIndex) & (int)attri) == (int)attri;

    public bool IsPosIndexesAttributeExist(IReadOnlyList<GridPos> posIndexes, MapAttri attri)
    {
        for (int i = 0; i < posIndexes.Count; i++)
        {
            if (!IsAttributeExist(posIndexes[i], attri))
                return false;
        }

        return true;
    }

    public int GetCurUnlockedAndActivedGridsTotalNum()
    {
        int count = 0;
        for (int i = 0; i < _maxGridsNum; i++)
        {
            if (IsAttributeExist(GetPosIndexByArrIndex(i), MapAttri.Unlocked | MapAttri.Actived))
                count++;
        }

        return count;
    }

    /// <summary>To switch between the two flags of a pair, delete the old one first.</summary>
    public void AddAttribute(GridPos posIndex, MapAttri attri)
    {
        // Flags are added as numbers, so one that is already set must not be added again: a flag
        // of 4 added twice would become 8, a different bit. A combination passes this test unless
        // all of it is set, so none of its flags may be set beforehand.
        if (!IsPosIndexRangeValid(posIndex) || IsAttributeExist(posIndex, attri))
            return;
        CurrentFlags[posIndex.X, posIndex.Y] += (int)attri;
        ShowFlag(posIndex, attri, shown: true);
        SavedActivation(attri)?[GetArrIndexByPosIndex(posIndex)] += (int)attri;
    }

    public void DeleteAttribute(GridPos posIndex, MapAttri attri)
    {
        if (!IsAttributeExist(posIndex, attri))
            return;
        CurrentFlags[posIndex.X, posIndex.Y] -= (int)attri;
        ShowFlag(posIndex, attri, shown: false);
        SavedActivation(attri)?[GetArrIndexByPosIndex(posIndex)] -= (int)attri;
    }

    /// <summary>Replaces all the flags of a grid inside the map.</summary>
    public void SetAttribute(GridPos posIndex, MapAttri attri)
    {
        // There is no range check: a grid outside the map throws. Unlike AddAttribute, this
        // reaches a Disabled grid too. Only the layer of the new flag is redrawn.
        CurrentFlags[posIndex.X, posIndex.Y] = (int)attri;
        ShowFlag(posIndex, attri, shown: true);
        SavedActivation(attri)?[GetArrIndexByPosIndex(posIndex)] = (int)attri;
    }

    public void AddAttributeRange(IReadOnlyList<GridPos> posIndexes, MapAttri attri)
    {
        for (int i = 0; i < posIndexes.Count; i++)
            AddAttribute(posIndexes[i], attri);
    }

    public void DeleteAttributeRange(IReadOnlyList<GridPos> posIndexes, MapAttri attri)
    {
        for (int i = 0; i < posIndexes.Count; i++)
            DeleteAttribute(posIndexes[i], attri);
    }

    public void SetAttributeRange(IReadOnlyList<GridPos> posIndexes, MapAttri attri)
    {
        for (int i = 0; i < posIndexes.Count; i++)
            SetAttribute(posIndexes[i], attri);
    }

    /// <summary>
    /// The flags of a pair share a layer, and deleting one clears the tile there. Adding Unlocked
    /// before deleting Locked would therefore wipe the new tile. Flags without a layer, and
    /// combinations, give null and are not drawn.
    /// </summary>
    public TileLayer? GetTilemapByMapAttribute(MapAttri attri) => attri switch
    {
        MapAttri.Unactived or MapAttri.Actived or MapAttri.KeyMark => _activedAttrisTilemap,
        MapAttri.Locked or MapAttri.Unlocked => _lockedAttrisTilemap,
        MapAttri.Unoccupy or MapAttri.Occupy => _occupyAttrisTilemap,
        _ => null,
    };

    public void GenerateCopyDatasForBlockEdit() => _attrisOfCopyDatasForBlockEdit = (int[,])_attris.Clone();

    /// <summary>Takes the edited flags over. Block edit mode must be off by now.</summary>
    public void UpdateCopyDatasToNormalDatas()
    {
        // Without a copy the present flags stay. The copy is dropped at once, so with edit mode
        // still on the lookups below would hit null. Occupancy is redrawn because ShowFlag draws
        // nothing during an edit.
        _attris = _attrisOfCopyDatasForBlockEdit ?? _attris;
        _attrisOfCopyDatasForBlockEdit = null;
        for (int i = 0; i < _maxGridsNum; i++)
        {
            GridPos grid = GetPosIndexByArrIndex(i);
            if (IsPosIndexRangeValid(grid))
                ShowFlag(grid, IsAttributeExist(grid, MapAttri.Occupy) ? MapAttri.Occupy : MapAttri.Unoccupy, shown: true);
        }
    }

    /// <summary>
    /// The match is exact: a combination such as Actived with Unlocked gives null, and callers then
    /// skip the write to the save.
    /// </summary>
    private int[]? SavedActivation(MapAttri attri) =>
        IsSavedMap && attri is (MapAttri.Unactived or MapAttri.Actived) ? SavedMap.blockActivedAttris : null;

    private void ShowFlag(GridPos grid, MapAttri attri, bool shown)
    {
        if (!_blockEditMode && GetTilemapByMapAttribute(attri) is { } layer)
            layer.SetTile(Funcs.ConvertPosIndexToIsometricTileMapPosIndex(grid), shown ? _templeteAttriTiles[attri] : null);
    }

    private void BuildFlags()
    {
        // Sprites are loaded by the name of the enum member, so renaming a member needs its sprite
        // renamed too.
        foreach (MapAttri attri in Enum.GetValues<MapAttri>().Where(static attri => attri != MapAttri.None))
            _templeteAttriTiles[attri] = ResManager.Load<Sprite>(TileFolder + attri);
        foreach (TileLayer layer in _gridsTilesRoot.GetAllInDescendants<TileLayer>(includeInactive: true))
        {
            layer.CellSize = GridSize;
            layer.Reserve(_maxGridsNum);
        }

        _attris = new int[_mapWidthGridNum, _mapHeightGridNum];
        for (int i = 0; i < _maxGridsNum; i++)
        {
            GridPos grid = GetPosIndexByArrIndex(i);
            GridPos tile = Funcs.ConvertPosIndexToIsometricTileMapPosIndex(grid);
            MapAttri flags = ActivationAt(i);
            _activedAttrisTilemap.SetTile(tile, _templeteAttriTiles[flags]);
            // A Disabled grid gets no lock or occupancy flag. Another grid starts with three, for
            // example Actived, Unlocked and Unoccupy where its area is NoArea.
            if (flags != MapAttri.Disabled)
            {
                int area = _mapAssetData._lockerIDs[i];
                MapAttri lockFlag = area == SoMap.NoArea ? MapAttri.Unlocked : MapAttri.Locked;
                ShowFlag(grid, lockFlag, shown: true);
                _lockedAttrisTilemap.SetTileColor(tile, MapLook.AreaTint(area));
                ShowFlag(grid, MapAttri.Unoccupy, shown: true);
                flags |= lockFlag | MapAttri.Unoccupy;
            }

            _attris[grid.X, grid.Y] = (int)flags;
        }
    }

    private MapAttri ActivationAt(int index)
    {
        // The value is held by reference, so turning the pair into Actived also changes the map's
        // description and not just the result. A value that is neither this pair nor one of the
        // three below stops the build.
        ref int value = ref _mapAssetData._blockActivedAttris[index];
        if (value == (int)(MapAttri.Unactived | MapAttri.Actived))
            value = (int)MapAttri.Actived;
        return (MapAttri)value is MapAttri.Unactived or MapAttri.Actived or MapAttri.Disabled
            ? (MapAttri)value
            : throw new InvalidDataException($"Grid {GetPosIndexByArrIndex(index)} has the activation value {value}.");
    }
}
