namespace QuarnFramework;

public sealed partial class TouchGestures2D
{
    /// <summary>
    /// The world area that the view never leaves, or empty for none. The pan area lets the camera's centre run past the
    /// map's edge and the zoom reach its own limit; a scene whose surroundings must never show sets this as well.
    /// </summary>
    public Rect _hardBound { get; set; }

    /// <summary>The largest camera size whose view the bound fills, on this screen's shape.</summary>
    public float LargestSizeInBound => Math.Min(_hardBound.Height / 2, _hardBound.Width / 2 * Screen.DesignHeight / Screen.Width);

    /// <summary>
    /// The nearest camera place from which a view of that size shows only the bound. A view wider than the bound is
    /// centred on it.
    /// </summary>
    public Vector2 InsideBound(Vector2 position, float size)
    {
        Vector2 half = Screen.Size * (size / Screen.DesignHeight);
        return new Vector2(
            Axis(position.X, half.X, _hardBound.X, _hardBound.Width),
            Axis(position.Y, half.Y, _hardBound.Y, _hardBound.Height));

        static float Axis(float place, float half, float start, float length) =>
            half * 2 >= length ? start + length / 2 : Math.Clamp(place, start + half, start + length - half);
    }

    // After the pan, the coast, the zoom, its spring and the frame's tweens, whatever moved the camera.
    private void KeepInsideBound()
    {
        if (_hardBound.IsEmpty)
            return;
        if (_camera.Size > LargestSizeInBound)
            _camera.Size = LargestSizeInBound;
        Vector2 inside = InsideBound(_camera.Position, _camera.Size);
        if (inside != _camera.Position)
            _camera.Position = inside;
    }
}
