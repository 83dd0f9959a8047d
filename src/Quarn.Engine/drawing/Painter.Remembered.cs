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

    /// <summary>
    /// Draws an image as <see cref="Draw(Drawable)"/> does, from what it sent last time while that still holds, as a sprite
    /// renderer's look is kept. An image does not report its changes, so what its look rests on is compared instead. One of
    /// sliced borders keeps its patches so, unless it is cut off, which takes a clip.
    /// </summary>
    internal void Draw(Image image)
    {
        if (!image.DrawsKept)
        {
            // Hundreds of hints hold an icon without a picture between turns, which would cost its world and its bounds.
            if (!image.DrawsNothing)
                Draw((Drawable)image);
            return;
        }

        ref ImageLook look = ref image.Look;
        Matrix3x2 world = image.DrawingToWorld;
        if (!look.Holds(image, world, _view, Alpha))
        {
            // A turn, a scale, a pan or a fade leaves the image's own shape as it was, and only its place is worked out again.
            if (!look.HoldsShape(image))
                MeasureShape(image, ref look);
            Place(image, world, ref look);
        }

        SlicedLook? slices = look.DrawsSlices ? look.Slices : null;
        if (slices is { IsWhole: false })
        {
            Draw((Drawable)image);
            return;
        }

        ref SpriteLook sprite = ref look.Look;
        Vector2 shift = Vector2.TransformNormal(world.Translation - look.World.Translation, _worldToDevice);
        if (sprite.State == SpriteLookState.Unseen || !sprite.DeviceBounds.Offset(shift).Overlaps(_clip))
            return;
        Effect = sprite.Effect;
        Additive = sprite.Additive;
        if (sprite.State != SpriteLookState.Sprite || FindEntry(ref sprite) is not { Page: { } page } entry)
            return;
        if (entry != sprite.Entry || entry.Placing != sprite.EntryPlacing)
        {
            Transform = sprite.Transform;
            if (slices != null)
                slices.Count = Slices(entry, sprite.Sprite!, look.Shown, slices.BorderScale, slices.Positions, slices.Texels);
            else
                look.HasPatch = TryPatch(entry, look.Shown, look.Portion, out sprite.Positions, out sprite.Texels);
            (sprite.Entry, sprite.EntryPlacing) = (entry, entry.Placing);
        }

        var colors = new Quad<uint>(sprite.Color);
        if (slices != null)
        {
            for (int i = 0; i < slices.Count; i++)
                _batch.Add(page, Additive, Shifted(slices.Positions[i], shift), slices.Texels[i], colors);
        }
        else if (look.HasPatch)
        {
            _batch.Add(page, Additive, Shifted(sprite.Positions, shift), sprite.Texels, colors);
        }
    }

    /// <summary>
    /// The entry that the atlas would give, which is the one that last fitted while the atlas is unchanged and the scale and
    /// effect are among those that it fits. Kept for each look rather than only for the sprite, since the items of one kind
    /// breathe out of step with one another.
    /// </summary>
    private AtlasEntry? FindEntry(ref SpriteLook look)
    {
        // Most looks are as they were measured, and what fitted then still does while the atlas is unchanged.
        if (look.Fitted == _atlas.Changes && look.Kept.Entry is { } last && last.Atlas == _atlas)
        {
            _atlas.Use(last);
            return last;
        }

        // A sprite whose file turns out broken is blank from then on. One that the atlas has inked painted well, and will again.
        Sprite sprite = look.Sprite!;
        if (sprite.IsBlank && !look.Kept.Holds(_atlas, sprite, look.Scale, _bakedEffect))
            return null;
        AtlasEntry entry = FindKept(sprite, look.Scale, ref look.Kept);
        look.Fitted = look.Kept.Entry == entry ? _atlas.Changes : 0;
        return entry;
    }

    /// <summary>The entry that the atlas would give, from what was kept while that holds, and kept for the next time.</summary>
    private AtlasEntry FindKept(Sprite sprite, float scale, ref KeptFit kept)
    {
        if (kept.Holds(_atlas, sprite, scale, _bakedEffect))
        {
            _atlas.Use(kept.Entry!);
            return kept.Entry!;
        }

        AtlasEntry entry = _atlas.Find(sprite, scale, _bakedEffect, out ScaleSpan fitsOver);
        kept = entry.Page != null && !fitsOver.IsEmpty
            ? new KeptFit { Entry = entry, Changes = _atlas.Changes, Scales = fitsOver, Effect = _bakedEffect }
            : default;
        return entry;
    }

    private void Measure(SpriteRenderer renderer, ref SpriteLook look)
    {
        look = new SpriteLook { Kept = look.Kept };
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

    private static Quad<Vector2> Shifted(in Quad<Vector2> quad, Vector2 shift) =>
        new(quad.A + shift, quad.B + shift, quad.C + shift, quad.D + shift);

    /// <summary>
    /// What <see cref="Image.Draw"/> works out for one patch or for sliced borders from the image alone, in its own units: the
    /// part of its rectangle shown and the stretch of its sprite, or its bar and borders.
    /// </summary>
    private static void MeasureShape(Image image, ref ImageLook look)
    {
        look = new ImageLook
        {
            Look = look.Look, Rect = image.RectNode.Rect, Picture = image.Sprite, TintEffect = image.Effect, Fill = image.Fill,
            FillMode = image.FillMode, KeepAspect = image.KeepAspect, FitsInk = image.FitsInk, IsAdditive = image.Additive,
            SliceScale = image.SliceScale, Slices = look.Slices, DrawsSlices = !image.DrawsOnePatch,
        };
        Sprite picture = image.Sprite!;
        if (look.DrawsSlices)
        {
            SlicedLook slices = look.Slices ??= new SlicedLook();
            slices.IsWhole = image.DrawsKeptSlices(out Rect bar, out float borderScale);
            if (!slices.IsWhole || bar.IsEmpty)
                return;
            look.Stretch = SliceStretch(picture, bar, ref borderScale);
            (look.Shown, slices.BorderScale, look.HasShape) = (bar, borderScale, true);
            return;
        }

        Rect area = image.Area;
        Rect portion = image.Bar(Whole, image.Fill).Intersect(Whole);
        if (image.Fill == 0 || area.IsEmpty || portion.IsEmpty)
            return;
        look.Shown = new Rect(area.Min + portion.Min * area.Size, portion.Size * area.Size);
        (look.Portion, look.Stretch, look.HasShape) = (portion, area.Size / picture.Size, true);
    }

    /// <summary>Where a measured shape lands through the image's world, the painter's view and its alpha.</summary>
    private void Place(Image image, in Matrix3x2 world, ref ImageLook look)
    {
        ref SpriteLook sprite = ref look.Look;
        sprite = new SpriteLook { Kept = sprite.Kept, View = _view, Alpha = Alpha };
        (look.World, look.Tint) = (world, image.Color);
        if (image.Color.A * Alpha <= 0)
            return;
        Transform = sprite.Transform = world;
        sprite.DeviceBounds = image.Bounds.Transform(_toDevice);
        (sprite.Effect, sprite.Additive, sprite.State) = (image.Effect, image.Additive, SpriteLookState.Empty);
        Sprite picture = look.Picture!;
        if (!look.HasShape || !TryScale(picture, look.Stretch, out float scale))
            return;
        (sprite.Sprite, sprite.Scale, sprite.State) = (picture, scale, SpriteLookState.Sprite);
        sprite.Color = Faded(image.Color);
    }

    private int ViewOf(CameraRole role, in Matrix3x2 worldToDevice)
    {
        int index = (int)role;
        if (_viewNumbers[index] == 0 || _views[index] != worldToDevice)
            (_views[index], _viewNumbers[index]) = (worldToDevice, ++_lastViewNumber);
        return _viewNumbers[index];
    }
}
