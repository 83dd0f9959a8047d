namespace Quarn.Harness;

/// <summary>
/// Where a player points: a screen point, a node, or the visible node with a name. A name may be narrowed by those of
/// ancestors at any depth, as in "ShopLayer/CloseButton". It is looked up afresh whenever it is used.
/// </summary>
public sealed partial class Target
{
    private readonly string _description;
    private readonly Func<Vector2> _place;
    private readonly Func<Vector2> _reach;

    /// <param name="description">How a failure names it.</param>
    /// <param name="place">Its screen point, whatever lies over it.</param>
    /// <param name="reach">A screen point at which a press lands on it.</param>
    private Target(string description, Func<Vector2> place, Func<Vector2> reach) =>
        (_description, _place, _reach) = (description, place, reach);

    public static implicit operator Target(Vector2 screenPoint) =>
        new($"the point {screenPoint}", () => screenPoint, () => Sight.RequireOnScreen(screenPoint));

    public static implicit operator Target(string name) => OneOf($"\"{name}\"", () => Sight.Named(name));

    public static implicit operator Target(Node node) => OneOf($"\"{node.Path}\"", () => node.IsAlive() ? [node] : []);

    public static implicit operator Target(Component component) => component.Node;

    /// <summary>The label that reads exactly so, and thereby the button that it is on.</summary>
    public static Target Text(string text) => OneOf($"the text \"{text}\"", () => Sight.Reading(text));

    /// <summary>A point of the world that the main camera shows and no UI covers.</summary>
    public static Target World(Vector2 point) => InWorld($"the world point {point}", () => point);

    public override string ToString() => _description;

    internal Vector2 Place() => Explained(_place);

    internal Vector2 Reach() => Explained(_reach);

    private static Target InWorld(string description, Func<Vector2> worldPoint)
    {
        return new Target(description, ScreenPoint, () => Sight.RequireUncovered(ScreenPoint()));

        Vector2 ScreenPoint() => Camera.Main.WorldToScreen(worldPoint());
    }

    private static Target OneOf(string description, Func<List<Node>> find) =>
        new(description, () => Single(find(), Sight.CenterOf), () => Single(find(), Sight.PressPointOf));

    /// <summary>Of several nodes with one name, the only one that can be used is the one meant.</summary>
    private static Vector2 Single(List<Node> nodes, Func<Node, Vector2> pointOf)
    {
        List<(Node Node, Vector2 Point)> usable = [];
        HarnessException? failure = null;
        foreach (Node node in nodes.OrderBy(static node => !node.ActiveInTree))
        {
            try
            {
                usable.Add((node, pointOf(node)));
            }
            catch (HarnessException exception)
            {
                failure ??= exception;
            }
        }

        return usable switch
        {
            [var only] => only.Point,
            [] => throw failure ?? new HarnessException($"is missing. These can be pressed: {Sight.DescribeClickables()}"),
            _ => throw new HarnessException($"could be any of {Sight.Quote(usable.Select(static match => match.Node.Path))}"),
        };
    }

    private Vector2 Explained(Func<Vector2> find)
    {
        try
        {
            return find();
        }
        catch (HarnessException exception)
        {
            throw new HarnessException($"Cannot point at {_description}: it {exception.Message}.");
        }
    }
}
