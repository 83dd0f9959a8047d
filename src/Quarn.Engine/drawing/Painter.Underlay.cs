using SkiaSharp;

namespace Quarn.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// The whole device pixels that a picture will paint opaque in this frame, less its edge, where its texels blend with
    /// what lies beyond the sprite: empty unless it is sure to be drawn whole, upright and opaque. Call before it is drawn.
    /// </summary>
    internal SKRectI OpaqueArea(SpriteRenderer? picture)
    {
        if (picture is not { IsRunning: true, Sprite: { } sprite, Additive: false } || picture.Color.A < 1)
            return SKRectI.Empty;
        (Matrix3x2 transform, ColorEffect effect) = (Transform, Effect);
        SKRectI area = OpaqueArea(picture, sprite);
        (Transform, Effect) = (transform, effect);
        return area;
    }

    private SKRectI OpaqueArea(SpriteRenderer picture, Sprite sprite)
    {
        Transform = picture.DrawingToWorld;
        if (_toDevice.M12 != 0 || _toDevice.M21 != 0 || !IsVisible(picture.Bounds))
            return SKRectI.Empty;

        // The entry that its drawing will find: one that has trimmed an edge away leaves that edge unpainted.
        Effect = picture.Effect;
        Rect area = picture.Area;
        if (Find(sprite, area.Size / sprite.Size) is not { } entry || entry.Ink != Whole)
            return SKRectI.Empty;
        Rect device = area.Transform(_toDevice);
        Vector2 pixelsPerTexel = device.Size / Vector2.Abs(entry.Texel(Vector2.One) - entry.Texel(Vector2.Zero));
        float edge = MathF.Ceiling(MathF.Max(pixelsPerTexel.X, pixelsPerTexel.Y)) + 1;

        // Device y runs down the screen, so the rectangle's bottom is its upper edge there.
        var inside = new SKRectI(
            (int)MathF.Ceiling(device.Left + edge), (int)MathF.Ceiling(device.Bottom + edge),
            (int)MathF.Floor(device.Right - edge), (int)MathF.Floor(device.Top - edge));
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;
    }
}
