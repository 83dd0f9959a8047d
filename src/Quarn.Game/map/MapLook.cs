using Quarn.Formats;

/// <summary>
/// The measures and the drawing order that everything on the map shares. Within one layer and order, what stands lower on
/// the screen is drawn in front.
/// </summary>
public static class MapLook
{
    /// <summary>One grid's diamond in world units: the size that a map file means when it names none.</summary>
    public const float GridWidth = MapFile.DefaultGridWidth;
    public const float GridHeight = MapFile.DefaultGridHeight;

    /// <summary>Map art is drawn 128 x 64 to the grid.</summary>
    public const float PixelsPerUnit = 128 / GridWidth;

    /// <summary>The template path that stands for nothing.</summary>
    public const string NoTemplate = "None";

    public const SortingLayer SkyLayer = SortingLayer.Background;

    /// <summary>Land blocks, at order 0.</summary>
    public const SortingLayer LandLayer = SortingLayer.Land;

    /// <summary>What lies flat on the land: selection frames and the marks of block edit mode.</summary>
    public const SortingLayer FrameLayer = SortingLayer.Default;

    /// <summary>Items, entrances and the covers of locked areas stand among each other, all at order 0.</summary>
    public const SortingLayer ItemLayer = SortingLayer.Items;
    public const SortingLayer CoverLayer = SortingLayer.Items;

    /// <summary>What is off the ground, back to front by the orders below.</summary>
    public const SortingLayer AirLayer = SortingLayer.Air;
    public const SortingLayer BubbleLayer = SortingLayer.Air;
    public const int BubbleOrder = 100;
    public const int EffectOrder = 300;
    public const int CloudOrder = 400;

    /// <summary>The corners of one grid, around its middle.</summary>
    public static readonly Vector2[] GridOutline =
        [new(-GridWidth / 2, 0), new(0, GridHeight / 2), new(GridWidth / 2, 0), new(0, -GridHeight / 2)];

    private static readonly Color[] AreaTints =
        [Color.Hex(0xff6b6b), Color.Hex(0xffb13f), Color.Hex(0x4db8ff), Color.Hex(0xc48bff), Color.Hex(0x3fd6c0)];

    /// <summary>Tells locked areas apart in the developers' views.</summary>
    public static Color AreaTint(int area) => area < 0 ? Color.White : AreaTints[area % AreaTints.Length];

    /// <summary>A renderer of map art at the map's scale.</summary>
    public static SpriteRenderer Sprite(string? art, SortingLayer layer, int order = 0) => new()
    {
        Sprite = art == null ? null : Art.Get(art),
        PixelsPerUnit = PixelsPerUnit,
        SortingLayer = layer,
        SortingOrder = order,
    };
}
