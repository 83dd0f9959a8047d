namespace Quarn.Engine;

public sealed partial class Painter
{
    // The last view of each camera role, and the number that it goes by; a view that changes gets a new number.
    private readonly Matrix3x2[] _views = new Matrix3x2[2];
    private readonly int[] _viewNumbers = new int[2];
    private int _lastViewNumber;
    private int _view;

    /// <summary>
    /// Draws a sprite renderer as <see cref="Draw(Drawable)"/> does, from what it sent last time where that still holds.
    /// The painter's effect and blending are left as that would leave them, and every entry drawn from is marked used, as
    /// finding it would. Its transform is set only where the quad is worked out again: whatever draws next sets its own, and
    /// thousands of items a frame would each pay for a product of matrices that nothing reads.
    /// </summary>
    internal void Draw(SpriteRenderer renderer, ref SpriteLook look)
    {
        if (look.View != _view || look.Alpha != Alpha)
            Measure(renderer, ref look);
        if (look.State == SpriteLookState.Unseen || !look.DeviceBounds.Overlaps(_clip))
            return;
        Effect = look.Effect;
        Additive = look.Additive;
        if (look.State != SpriteLookState.Sprite || FindEntry(ref look) is not { Page: { } page } entry)
            return;
        if (entry != look.Entry || entry.Placing != look.EntryPlacing)
        {
            Transform = look.Transform;
            (look.Positions, look.Texels) = InkQuad(entry, renderer.Area);
            (look.Entry, look.EntryPlacing) = (entry, entry.Placing);
        }

        _batch.Add(page, Additive, look.Positions, look.Texels, new Quad<uint>(look.Color));
    }

    /// <summary>The entry that the atlas would give, which is the last one while it fitted and the atlas is unchanged.</summary>
    private AtlasEntry? FindEntry(ref SpriteLook look)
    {
        if (look.Fitted == _atlas.Changes && look.Entry is { } last && last.Atlas == _atlas)
        {
            _atlas.Use(last);
            return last;
        }

        // A sprite whose file turns out broken is blank from then on. One that the atlas has inked painted well, and will again.
        if (look.Sprite!.IsBlank)
            return null;
        AtlasEntry entry = _atlas.Find(look.Sprite, look.Scale, _bakedEffect, out bool fits);
        look.Fitted = fits && entry.Page != null ? _atlas.Changes : 0;
        return entry;
    }

    private void Measure(SpriteRenderer renderer, ref SpriteLook look)
    {
        look = default;
        (look.View, look.Alpha) = (_view, Alpha);
        if (renderer.Color.A * Alpha <= 0)
            return;
        Transform = look.Transform = renderer.DrawingToWorld;
        look.DeviceBounds = renderer.Bounds.Transform(_toDevice);
        (look.Effect, look.Additive, look.State) = (renderer.Effect, renderer.Additive, SpriteLookState.Empty);
        if (renderer.Sprite is not { } sprite || !TryScale(sprite, renderer.Area.Size / sprite.Size, out float scale))
            return;
        (look.Sprite, look.Scale, look.State) = (sprite, scale, SpriteLookState.Sprite);
        look.Color = Faded(renderer.Color);
    }

    private int ViewOf(CameraRole role, in Matrix3x2 worldToDevice)
    {
        int index = (int)role;
        if (_viewNumbers[index] == 0 || _views[index] != worldToDevice)
            (_views[index], _viewNumbers[index]) = (worldToDevice, ++_lastViewNumber);
        return _viewNumbers[index];
    }
}
