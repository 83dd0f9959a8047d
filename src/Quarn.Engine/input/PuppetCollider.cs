namespace Quarn.Engine;

/// <summary>
/// The solid part of a puppet's picture where its clip holds it now, so that a figure that bobs, grows or rises takes presses
/// where it is seen. Parts that move on their own count where they were drawn.
/// </summary>
public sealed class PuppetCollider(Puppet puppet) : Collider
{
    // The puppet's bounds leave room for every pose, so playing never needs the collider filed again.
    private protected override Rect ShapeBounds => puppet.Bounds;

    private protected override bool ShapeContains(Vector2 point) =>
        puppet.Sprite is { } sprite && puppet.TryToPicture(point, out Vector2 pixel) && sprite.Silhouette.IsNear(pixel);
}
