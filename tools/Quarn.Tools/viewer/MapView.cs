/*
 * Holds one parsed map and draws it as a tree of nodes: land and item pictures under one root,
 * marks under a child root that can be hidden alone. Load replaces the map, Build draws whatever
 * map is held, and Save puts its fills back into the same file. Load draws nothing itself, so a
 * reloaded map shows only after the next Build.
 */
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>One map file, drawn with everything that its locked areas hide.</summary>
internal sealed class MapView(string path) : Component
{
    private static readonly Color GreyLand = new(0.3f, 0.3f, 0.3f);

    private Node? _gridsViewsRoot;
    private Node? _gridsTilesRoot;

    public SoMap _soMap { get; private set; } = new();

    public Vector2 GridSize => new(_soMap._tileWidth, _soMap._tileHeight);

    /// <summary>A tile of the developers' overlays, such as "Attris/Locked".</summary>
    public static Sprite CreateNewTileBase(string name) => ResManager.Load<Sprite>($"Tilemaps/Tiles/{name}");

    public void Load() => _soMap = MapSource.Parse(path, File.ReadAllText(path));

    /// <summary>Writes the fills back, and leaves the rest of the file as it was.</summary>
    /// <exception cref="ContentException">A fill is no list of numbers. Nothing is written.</exception>
    public void Save()
    {
        // The file is read again rather than written from memory, so what else changed in it since
        // Load is kept. Parsing the result before the write makes a bad fill throw while the file
        // is still untouched.
        string text = MapSource.WithFills(File.ReadAllText(path), _soMap);
        MapSource.Parse(Path.GetFileName(path), text);
        File.WriteAllText(path, text);
    }

    public void Build()
    {
        // Pictures and marks all hang below this root, so dropping it lets Build run again without
        // drawing twice.
        _gridsViewsRoot?.DestroyNow();
        _gridsViewsRoot = new Node("GridsViews", Node);
        _gridsTilesRoot = new Node("GridsTiles", _gridsViewsRoot);
        TileLayer marks = MapScene.Tiles("Marks", _gridsTilesRoot);
        marks.CellSize = GridSize;
        for (int i = 0; i < _soMap.GridCount; i++)
        {
            if (_soMap._blockActivedAttris[i] == (int)Defs.MapAttri.Disabled)
                continue;
            ShowGrid(i);
            GridPos tile = Funcs.ConvertPosIndexToIsometricTileMapPosIndex(_soMap.GridOf(i));
            // A grid is marked if it lies in an area or has no block; land with a block outside
            // areas gets no mark.
            if (_soMap._lockerIDs[i] != SoMap.NoArea || _soMap._blockIDs[i] == SoMap.NoBlock)
                marks.SetTile(tile, CreateNewTileBase(_soMap._lockerUIPoses[i] ? "Attris/KeyMark" : "Attris/Locked"));
            if (!_soMap._lockerUIPoses[i])
                marks.SetTileColor(tile, MapLook.AreaTint(_soMap._lockerIDs[i]));
        }
    }

    /// <summary>Shows or hides the marks of areas, boards and plots.</summary>
    public void SetTilesInfosVisible(bool visible) => _gridsTilesRoot?.Active = visible;

    private void ShowGrid(int index)
    {
        GridPos grid = _soMap.GridOf(index);
        Color tint = _soMap._blockActivedAttris[index] == (int)Defs.MapAttri.Unactived ? GreyLand : Color.White;
        Vector2 place = Isometric.PositionOf(grid, GridSize);
        Show(Funcs.GetGoodsIconByType(Defs.GoodsType.Block, _soMap._blockIDs[index]), MapLook.LandLayer, place, tint);
        if (TableManager.Instance.GetArrayData<TableCellData>(_soMap._cellIDs[index]) is not { } item)
            return;
        // An item covers a rectangle that starts at its own grid, and its picture sits midway
        // between the first and last grid. An item 2 wide and 3 high at (4, 5) ends at (5, 7); a
        // single grid gives the same place twice.
        Vector2 farCorner = Isometric.PositionOf(grid + new GridPos(item.WidthGridNum - 1, item.HeightGridNum - 1), GridSize);
        Show(Funcs.GetGoodsIconByType(Funcs.GetGoodsTypeByGoodsID(item.ID), item.ID),
            MapLook.ItemLayer, (place + farCorner) / 2, tint);
    }

    private void Show(Sprite? picture, SortingLayer layer, Vector2 place, Color tint)
    {
        SpriteRenderer view = new Node("TileView", _gridsViewsRoot) { LocalPosition = place }.Add(MapLook.Sprite(null, layer));
        (view.Sprite, view.Color) = (picture, tint);
    }
}
