namespace Quarn.Engine;

/// <summary>
/// What a sprite renderer sent to the batch last time, and what that rested on. It holds while the renderer reports no
/// change and the camera's view and the painter's alpha are as they were. An entry that fitted is kept while the atlas
/// gains and loses none and the scale and effect stay among those that it fits, and any other is asked for anew; the quad
/// is worked out again at a new measure, or when that gives another entry, or the same one moved to another place.
/// </summary>
internal struct SpriteLook
{
    public Matrix3x2 Transform;
    public Rect DeviceBounds;
    public Quad<Vector2> Positions;
    public Quad<Vector2> Texels;
    public ColorEffect Effect;
    public Sprite? Sprite;
    public AtlasEntry? Entry;
    public int EntryPlacing;

    /// <summary>The entry that last fitted, which outlives a new measure: a breathing item is measured at every frame.</summary>
    public KeptFit Kept;

    /// <summary>The atlas's changes when <see cref="Kept"/> was found to fit this measure, or else 0.</summary>
    public int Fitted;

    /// <summary>The painter's view that it was measured in; none is 0.</summary>
    public int View;

    public float Alpha;

    /// <summary>Device pixels to a design pixel of the sprite, for the atlas.</summary>
    public float Scale;

    public uint Color;
    public SpriteLookState State;
    public bool Additive;
}

internal enum SpriteLookState : byte
{
    /// <summary>Fully transparent: not even placed.</summary>
    Unseen,

    /// <summary>Placed and culled or not, with nothing for the atlas.</summary>
    Empty,

    /// <summary>Placed, and a quad if it is in view and the atlas has ink for it.</summary>
    Sprite,
}

/// <summary>An entry that fitted, and what for: its sprite, the atlas as it was, a span of scales and a baked effect.</summary>
internal struct KeptFit
{
    public AtlasEntry? Entry;
    public int Changes;
    public ScaleSpan Scales;
    public ColorEffect Effect;

    public readonly bool Holds(Atlas atlas, Sprite sprite, float scale, in ColorEffect effect) =>
        Entry is { } entry && entry.Sprite == sprite && entry.Atlas == atlas && Changes == atlas.Changes && Scales.Holds(scale)
        && Effect == effect;
}
