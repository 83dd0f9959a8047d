/// <summary>Lays a sliced, square picture flat over a footprint whose anchor grid is on the node.</summary>
public sealed class GroundFrame : Drawable
{
    // From columns and rows to the map.
    private static readonly Matrix3x2 Ground =
        new(MapLook.GridWidth / 2, -MapLook.GridHeight / 2, MapLook.GridWidth / 2, MapLook.GridHeight / 2, 0, 0);

    private readonly Sprite _sprite;
    private readonly Rect _grids;

    public GroundFrame(string art, int columns, int rows)
    {
        _sprite = Art.Get(art);
        _grids = new Rect(new Vector2(-0.5f), new Vector2(columns, rows));
        SortingLayer = MapLook.FrameLayer;
    }

    public override Rect Bounds => _grids.Transform(Ground);

    public override void Draw(Painter painter)
    {
        Matrix3x2 upright = painter.Transform;
        painter.Transform = Ground * upright;
        painter.DrawSliced(_sprite, _grids, Color, 1 / _sprite.Size.X);
        painter.Transform = upright;
    }
}
