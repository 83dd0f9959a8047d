using System.Runtime.InteropServices;

namespace Quarn.Engine;

/// <summary>
/// Sprites on a grid of diamonds, drawn back to front as one drawable. Cell (0, 0) is centred on the node; x runs up to the
/// right and y up to the left. <see cref="Drawable.Color"/> tints the whole layer.
/// </summary>
public sealed class TileLayer : Drawable
{
    // A map's flag layers set every grid one by one, so a change costs the same however many tiles there are: the tiles are
    // put back in drawing order only when the layer is next drawn.
    private readonly List<Tile> _tiles = [];
    private readonly Dictionary<GridPos, int> _indexOf = [];
    private bool _isInOrder = true;
    [NotCloned] private Rect? _bounds;

    /// <summary>The width and height of one diamond.</summary>
    public Vector2 CellSize { get; set => Resize(ref field, value); } = new(1.28f, 0.64f);

    public float PixelsPerUnit { get; set => Resize(ref field, value); } = Screen.PixelsPerUnit;

    public int Count => _tiles.Count;

    public override Rect Bounds => _bounds ??= Measure();

    public Sprite? GetTile(GridPos cell) => _indexOf.TryGetValue(cell, out int index) ? _tiles[index].Sprite : null;

    /// <summary>Makes room for this many tiles at once, for a layer that is about to be filled grid by grid.</summary>
    public void Reserve(int tiles)
    {
        _tiles.EnsureCapacity(tiles);
        _indexOf.EnsureCapacity(tiles);
    }

    /// <summary>Puts an untinted tile in a cell; null empties it.</summary>
    public void SetTile(GridPos cell, Sprite? sprite)
    {
        bool isSet = _indexOf.TryGetValue(cell, out int index);
        if (sprite != null && isSet)
            _tiles[index] = new Tile(cell, sprite, Color.White);
        else if (sprite != null)
            Append(new Tile(cell, sprite, Color.White));
        else if (isSet)
            RemoveAt(index);
        _bounds = null;
    }

    public void ClearTile(GridPos cell) => SetTile(cell, null);

    public void Clear()
    {
        _tiles.Clear();
        _indexOf.Clear();
        _isInOrder = true;
        _bounds = null;
    }

    /// <summary>Does nothing to an empty cell.</summary>
    public void SetTileColor(GridPos cell, Color color)
    {
        if (_indexOf.TryGetValue(cell, out int index))
            _tiles[index] = _tiles[index] with { Color = color };
    }

    /// <summary>The centre of a cell.</summary>
    public Vector2 CellToLocal(GridPos cell) => new Vector2(cell.X - cell.Y, cell.X + cell.Y) * CellSize / 2;

    public GridPos LocalToCell(Vector2 point)
    {
        Vector2 cells = point / CellSize;
        return new GridPos((int)MathF.Floor(cells.Y + cells.X + 0.5f), (int)MathF.Floor(cells.Y - cells.X + 0.5f));
    }

    public Vector2 CellToWorld(GridPos cell) => Node.ToWorld(CellToLocal(cell));

    public GridPos WorldToCell(Vector2 point) => LocalToCell(Node.ToLocal(point));

    public override void Draw(Painter painter)
    {
        PutInOrder();
        Rect view = painter.VisibleArea;
        foreach (ref readonly Tile tile in CollectionsMarshal.AsSpan(_tiles))
        {
            Rect area = AreaOf(tile);
            if (area.Overlaps(view))
                painter.DrawSprite(tile.Sprite, area, tile.Color * Color);
        }
    }

    private void Append(Tile tile)
    {
        _isInOrder &= _tiles.Count == 0 || _tiles[^1].CompareTo(tile) < 0;
        _indexOf[tile.Cell] = _tiles.Count;
        _tiles.Add(tile);
    }

    // The last tile takes the place of the one removed.
    private void RemoveAt(int index)
    {
        _indexOf.Remove(_tiles[index].Cell);
        int last = _tiles.Count - 1;
        if (index != last)
        {
            _tiles[index] = _tiles[last];
            _indexOf[_tiles[index].Cell] = index;
            _isInOrder = false;
        }

        _tiles.RemoveAt(last);
    }

    private void PutInOrder()
    {
        if (_isInOrder)
            return;
        _tiles.StableSort(static (a, b) => a.CompareTo(b));
        for (int i = 0; i < _tiles.Count; i++)
            _indexOf[_tiles[i].Cell] = i;
        _isInOrder = true;
    }

    private Rect AreaOf(in Tile tile) =>
        new(CellToLocal(tile.Cell) + tile.Sprite.Bounds.Min / PixelsPerUnit, tile.Sprite.Size / PixelsPerUnit);

    private Rect Measure()
    {
        Rect bounds = _tiles.Count == 0 ? default : AreaOf(_tiles[0]);
        foreach (Tile tile in _tiles)
            bounds = bounds.Union(AreaOf(tile));
        return bounds;
    }

    private void Resize<T>(ref T measure, T value)
    {
        measure = value;
        _bounds = null;
    }

    private readonly record struct Tile(GridPos Cell, Sprite Sprite, Color Color) : IComparable<Tile>
    {
        public int CompareTo(Tile other) =>
            (other.Cell.X + other.Cell.Y, Cell.X).CompareTo((Cell.X + Cell.Y, other.Cell.X));
    }
}
