using System.Text.RegularExpressions;

namespace Quarn.Harness;

/// <summary>What can be seen and reached on the screen. A failure's message completes the words "it ...".</summary>
internal static partial class Sight
{
    private const int MostListed = 40;

    // Shares of a rectangle's sides, the middle first: a target that is partly covered can still be pressed.
    private static readonly float[] Probes = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f, 0.02f, 0.98f];

    private static Rect ScreenArea => new(Vector2.Zero, Screen.Size);

    public static List<Node> Named(string path)
    {
        string[] names = path.Split('/');
        return [.. Stage.Nodes(includeInactive: true).Where(node => node.Name == names[^1] && IsUnder(node, names[..^1]))];
    }

    public static List<Node> Reading(string text) =>
        [.. Stage.Nodes(includeInactive: true).Where(node => node.Get<Label>() is { } label && TextOf(label) == text)];

    public static Vector2 CenterOf(Node node)
    {
        if (WhyHidden(node) is { } reason)
            throw new HarnessException($"is hidden, as {reason}");
        if (node is RectNode rect)
            return rect.ScreenRect().Center;
        return node.ViewingCamera().WorldToScreen(node.GetInDescendants<Collider>()?.WorldBounds.Center ?? node.Position);
    }

    public static Vector2 PressPointOf(Node node)
    {
        Vector2 center = CenterOf(node);
        if (TouchOwnerOf(node) is not { } owner)
            return RequireUncovered(center);

        // A holder may have no area of its own, or none where its graphics are.
        List<Vector2> points = [.. Touchable(node).Prepend(node).OfType<RectNode>().Distinct().SelectMany(PointsOnScreen)];
        if (points.Count == 0)
            throw new HarnessException($"is off screen, at {center}");
        foreach (Vector2 point in points)
        {
            if (UiHitTest.At(point)?.Node.IsWithin(owner) == true)
                return point;
        }

        if (node is RectNode rect && ShownArea(node, rect.ScreenRect()).IsEmpty)
            throw new HarnessException("is scrolled or clipped out of view");
        throw new HarnessException(UiHitTest.At(points[0]) is { } cover ? CoveredBy(cover) : "lets touches through");
    }

    public static Vector2 RequireOnScreen(Vector2 point) =>
        ScreenArea.Contains(point) ? point : throw new HarnessException($"is off screen, at {point}");

    public static Vector2 RequireUncovered(Vector2 point) =>
        UiHitTest.At(RequireOnScreen(point)) is { } cover ? throw new HarnessException(CoveredBy(cover)) : point;

    /// <summary>Whether some of a node is drawn on the screen, be it behind something else.</summary>
    public static bool IsShown(Node node) => WhyHidden(node) == null && (node is RectNode { Rect.IsEmpty: false } rect
        ? !ShownArea(node, rect.ScreenRect()).IsEmpty
        : ScreenArea.Contains(CenterOf(node)));

    /// <summary>What the player reads: the text without its tags.</summary>
    public static string TextOf(Label label) => label.Plain ? label.Text : Tags().Replace(label.Text, "");

    public static string DescribeClickables() => Quote(Stage.Nodes()
        .Where(static node => node.Get<IClickHandler>() != null && IsShown(node))
        .Select(static node => node.Name));

    public static string Quote(IEnumerable<string> texts) =>
        string.Join(", ", texts.Distinct().Take(MostListed).Select(static text => $"\"{text}\"").DefaultIfEmpty("none"));

    private static string CoveredBy(Graphic cover) => $"is covered by \"{cover.Node.Path}\"";

    private static bool IsUnder(Node node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node.Parent is { } parent && IsUnder(parent, parent.Name == names[^1] ? names[..^1] : names));

    private static string? WhyHidden(Node start)
    {
        for (Node? node = start; node != null; node = node.Parent)
        {
            string? state = !node.Active ? "inactive"
                : node.LocalScale.X == 0 || node.LocalScale.Y == 0 ? "scaled to nothing"
                : node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } ? "transparent"
                : node.Get<Canvas>() is { Enabled: false } ? "a disabled canvas"
                : null;
            if (state != null)
                return $"\"{node.Path}\" is {state}";
        }

        return null;
    }

    private static IEnumerable<Node> Touchable(Node root) => root.Subtree(includeInactive: false).Where(TakesTouches);

    private static bool TakesTouches(Node node) =>
        node.Components.ToArray().Any(static component => component is Graphic { IsRunning: true, TakesTouches: true });

    /// <summary>The node within which a press must land: this one, or for a mere label the nearest that takes touches.</summary>
    private static Node? TouchOwnerOf(Node node)
    {
        if (node is not RectNode && node.GetInDescendants<Collider>() != null)
            return null;
        if (Touchable(node).Any())
            return node;
        if (node is not RectNode)
            return null;

        // A control that takes no touches is broken, and must not pass for the panel behind it.
        if (node.Get<IPointerHandler>() != null)
            return node;
        Node? owner = node.Parent;
        while (owner != null && !TakesTouches(owner) && owner.Get<IPointerHandler>() == null)
            owner = owner.Parent;
        return owner;
    }

    private static IEnumerable<Vector2> PointsOnScreen(RectNode node)
    {
        Rect whole = node.ScreenRect();
        Rect area = ShownArea(node, whole) is { IsEmpty: false } shown ? shown : whole;
        return Probes.SelectMany(y => Probes.Select(x => area.Min + area.Size * new Vector2(x, y))).Where(ScreenArea.Contains);
    }

    private static Rect ShownArea(Node? node, Rect area) =>
        node == null || node.Get<Canvas>() is { OverridesSorting: true } ? area.Intersect(ScreenArea)
        : ShownArea(node.Parent, node.Get<Mask>() is { Enabled: true } mask ? area.Intersect(mask.RectNode.ScreenRect()) : area);

    [GeneratedRegex("</?(?:color|size|b)(?:=[^>]*)?>")]
    private static partial Regex Tags();
}
