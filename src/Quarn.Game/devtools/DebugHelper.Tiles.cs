public sealed partial class DebugHelper
{
    /// <summary>
    /// Build gives the markers' box this name and InitTiles finds it by the same name.
    /// </summary>
    public const string TileInfos = "TileInfos";

    /// <summary>
    /// Position i is drawn by marker i of _tilesOnDrawDebug. Duplicates are kept, so a grid added
    /// twice gets two markers.
    /// </summary>
    private readonly List<GridPos> _posIndexesOnDrawDebug = [];
    private readonly List<Node> _tilesOnDrawDebug = [];

    /// <summary>
    /// A live view of the list, not a copy: it changes with later calls.
    /// </summary>
    public IReadOnlyList<GridPos> _drawnPosIndexes => _posIndexesOnDrawDebug;

    /// <summary>
    /// While the canvas is missing or hidden, the add, delete and clear methods leave the positions
    /// untouched as well as the drawing.
    /// </summary>
    private bool IsDrawing => _debugCanvas.IsAlive() && _debugCanvas!.Node.ActiveInTree;

    public void AddPosIndexOnDrawDebugTiles(GridPos posIndex)
    {
        if (!IsDrawing)
            return;
        _posIndexesOnDrawDebug.Add(posIndex);
        DrawDebugTiles();
    }

    public void AddPosIndexesOnDrawDebugTiles(IEnumerable<GridPos> posIndexes)
    {
        if (!IsDrawing)
            return;
        _posIndexesOnDrawDebug.AddRange(posIndexes);
        DrawDebugTiles();
    }

    public void DeletePosIndexOnDrawDebugTiles(GridPos posIndex)
    {
        if (!IsDrawing)
            return;
        // Removes the first equal position only, so a grid added twice keeps one marker.
        _posIndexesOnDrawDebug.Remove(posIndex);
        DrawDebugTiles();
    }

    public void ClearPosIndexesOnDrawDebugTiles()
    {
        if (!IsDrawing)
            return;
        _posIndexesOnDrawDebug.Clear();
        DrawDebugTiles();
    }

    private void InitTiles()
    {
        // Cleared before the canvas is looked for, so without one no markers from an earlier
        // set-up remain and DrawDebugTiles returns at once.
        _tilesOnDrawDebug.Clear();
        _posIndexesOnDrawDebug.Clear();
        if (!_debugCanvas.IsAlive() || _debugCanvas!.Node.Find(TileInfos) is not { } tiles)
            return;
        foreach (Node tile in tiles.Children)
        {
            tile.Active = false;
            _tilesOnDrawDebug.Add(tile);
        }
    }

    // Markers are cloned from the first as needed and kept for reuse; those beyond the positions stay hidden.
    private void DrawDebugTiles()
    {
        // The first marker is the template for cloning, so with none there is nothing to draw
        // with.
        if (_tilesOnDrawDebug.Count == 0 || OverlayMap.Value is not { } map)
            return;
        Node first = _tilesOnDrawDebug[0];
        while (_tilesOnDrawDebug.Count < _posIndexesOnDrawDebug.Count)
        {
            Node copy = first.Clone(first.Parent);
            copy.Active = false;
            _tilesOnDrawDebug.Add(copy);
        }

        // Hiding them all first covers a shrinking list: going from 3 positions to 1 leaves
        // markers 1 and 2 hidden.
        foreach (Node tile in _tilesOnDrawDebug)
            tile.Active = false;
        Func<GridPos, Vector2> positionOf = map.PositionOf;
        for (int i = 0; i < _posIndexesOnDrawDebug.Count; i++)
        {
            Node tile = _tilesOnDrawDebug[i];
            tile.Active = true;
            tile.Position = positionOf(_posIndexesOnDrawDebug[i]);
        }
    }
}
