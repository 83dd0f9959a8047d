/*
 * Turns the root element's attributes into a size, pivot and slice without reading the drawing
 * below it. Numbers returns null for an absent attribute and throws FormatException for a
 * malformed one, which SvgFile rethrows as a ContentException with the path.
 */
using System.Globalization;
using System.Xml;

namespace Quarn.Engine;

/// <summary>What the root element of an SVG file says about the picture.</summary>
internal readonly record struct ArtHeader(Vector2 Size, Vector2 Pivot, Insets Slice)
{
    public static ArtHeader Read(XmlReader root)
    {
        if (root.MoveToContent() != XmlNodeType.Element || root.LocalName != "svg")
            throw new FormatException("the root element is not <svg>.");
        if (Numbers(root, "viewBox", 4) is not [float left, float top, > 0 and float width, > 0 and float height])
            throw new FormatException("the root needs a viewBox with a positive size.");

        // The pivot is given in viewBox coordinates, y downward, and becomes a fraction with y
        // upward: in viewBox "10 0 100 50", "35 50" gives (0.25, 0), the bottom edge.
        Vector2 pivot = Numbers(root, "data-pivot", 2) is [float x, float y]
            ? new Vector2((x - left) / width, 1 - (y - top) / height)
            : Anchor.Center;
        Insets slice = Numbers(root, "data-slice", 4) is { } sides ? new Insets(sides[0], sides[1], sides[2], sides[3]) : default;
        if (slice.Horizontal > width || slice.Vertical > height)
            throw new FormatException("data-slice is larger than the picture.");
        return new ArtHeader(new Vector2(width, height), pivot, slice);
    }

    private static float[]? Numbers(XmlReader root, string attribute, int count)
    {
        if (root.GetAttribute(attribute) is not { } text)
            return null;
        // An unreadable word becomes NaN, so the IsFinite check below rejects it along with
        // infinities.
        float[] numbers = Array.ConvertAll(
            text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            static word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new FormatException($"{attribute} must be {count} numbers, not \"{text}\".");
    }
}
