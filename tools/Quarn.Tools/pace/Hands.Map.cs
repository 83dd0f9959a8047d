using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

// Pointing at things on the map.
internal sealed partial class Hands
{
    private const int MostPointsTried = 8;

    /// <summary>Enough to leave the dead zone of a press.</summary>
    private static readonly Vector2 Nudge = new(24, 0);

    private static readonly TimeSpan GiveUpFor = TimeSpan.FromSeconds(90);

    // Shares of a collider's sides, the middle first.
    private static readonly float[] Probes = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f, 0.05f, 0.95f];

    // By what the thing is and where, since a scene that is entered anew, as on the way back from the elves house, makes
    // new objects of the same things.
    private readonly Dictionary<Mark, DateTimeOffset> _givenUp = [];

    /// <summary>The items at rest that are worth another try.</summary>
    public IEnumerable<Cell> Items => Board.Items.Where(CanTry);

    private bool IsMapInUse => !player.IsGuided && TopScreen == null;

    public bool CanTry(Component thing) => !_givenUp.TryGetValue(Mark.Of(thing), out DateTimeOffset until) || Now > until;

    /// <summary>Leaves a thing alone for a while, after a move that came to nothing.</summary>
    public void GiveUp(Component thing) => _givenUp[Mark.Of(thing)] = Now + GiveUpFor;

    public void LookAt(Vector2 position)
    {
        Tweens.Kill(nameof(GDefs.TweenType.CameraActionTargetPosition));
        Camera.Main.Position = position;
    }

    /// <summary>Taps an item, a bubble or the altar.</summary>
    public bool Tap(Component thing) => Hold(thing, 0);

    /// <summary>Holds an item for so long that it is selected, but not used.</summary>
    public bool Select(Cell item) => Hold(item, TapSeconds);

    public bool Drag(Cell item, GridPos anchor)
    {
        if (Reach(item) is not { } point)
            return false;
        GridPos fingerGoal = CellHelper.GetFingerPosIndex(point) + anchor - item._curPosIndex;
        Carry(point, MapHelper.Instance.GetPositionByPosIndex(fingerGoal));
        return true;
    }

    /// <summary>
    /// What a press there would take, as the game decides: a bubble before all; else the front item of those hit before any
    /// entrance's walls, which keep a press for the building; else the entrance. Null where nothing is.
    /// </summary>
    internal static Component? FrontAt(Vector2 point)
    {
        List<Node> hits = Picking.AtScreen(point, Camera.Main).ConvertAll(static hit => hit.Node);
        if (hits.Select(static hit => hit.GetInAncestors<Bubble>()).OfType<Bubble>().MinBy(static bubble => bubble._curPosIndex.Y)
            is { } bubble)
            return bubble;

        Vector2 world = Camera.Main.ScreenToWorld(point);
        return hits.TakeWhile(hit => hit.GetInAncestors<Entrance>()?.KeepsPressAt(world) != true)
                .Select(static hit => hit.Parent?.Parent?.Get<Cell>()).OfType<Cell>()
                .MinBy(static cell => (cell._curPosIndex.Y, -cell._curPosIndex.X))
            ?? (Component?)hits.Select(static hit => hit.GetInAncestors<Entrance>()).OfType<Entrance>()
                .MinBy(static entrance => entrance._curPosIndex.Y);
    }

    private static IEnumerable<Vector2> PointsOn(Component thing) =>
        from collider in thing.Node.GetAllInDescendants<Collider>()
        let bounds = collider.WorldBounds
        from y in Probes
        from x in Probes
        select Camera.Main.WorldToScreen(bounds.Min + bounds.Size * new Vector2(x, y));

    private static Vector2? PointOn(Component thing) => PointsOn(thing)
        .Where(point => FrontAt(point) == thing).Take(MostPointsTried).Where(static point => UiHitTest.At(point) == null)
        .Select(static point => (Vector2?)point).FirstOrDefault();

    private bool Hold(Component thing, double seconds)
    {
        if (Reach(thing) is not { } point)
            return false;
        player.Press(point);
        if (seconds > 0)
            Pause(seconds);
        player.Release();
        Pause(TapSeconds);
        busy?.Add($"{(seconds > 0 ? "hold" : "tap")} {Mark.Of(thing)}", seconds + TapSeconds);
        return true;
    }

    private Vector2? Reach(Component thing)
    {
        if (!IsMapInUse || !thing.IsAlive())
            return null;
        LookAt(thing.Node.Position);
        Vector2? point = PointOn(thing);
        if (point == null && !Uncover(thing))
            GiveUp(thing);
        return point;
    }

    /// <summary>Moves away what hides a thing, so that a later try finds it.</summary>
    private bool Uncover(Component thing)
    {
        Component? cover = PointsOn(thing).Select(FrontAt).FirstOrDefault(front => front != null && front != thing);
        if (cover == null || !CanTry(cover) || PointOn(cover) is not { } point || GoalAside(cover, point) is not { } goal)
            return false;
        Carry(point, MapHelper.Instance.GetPositionByPosIndex(goal));
        GiveUp(cover);
        return true;
    }

    /// <summary>A bubble goes to the map's edge, and an item to the back of the island, where it hides least.</summary>
    private static GridPos? GoalAside(Component cover, Vector2 heldAt) => cover switch
    {
        Bubble { IsFloating: false } bubble => new GridPos(bubble._instanceID % MapHelper.Instance._mapWidthGridNum, 0),
        Cell item when Board.IsAtRest(item) && Board.PlacesFor(item._data).ToList() is [_, ..] places =>
            CellHelper.GetFingerPosIndex(heldAt) + places.MaxBy(static place => place.Y - place.X) - item._curPosIndex,
        _ => null,
    };

    private void Carry(Vector2 from, Vector2 worldGoal)
    {
        busy?.Add(FrontAt(from) is { } held ? $"drag {Mark.Of(held)}" : "drag the ground", DragSeconds);
        player.Press(from);
        player.MoveTo(from + Nudge, seconds: 0);
        LookAt(worldGoal);
        player.MoveTo(Target.World(worldGoal), seconds: 0);
        player.WaitFrames();
        player.Release();
        Pause(DragSeconds);
    }

    /// <summary>A thing on the map as the player knows it, which outlives the scene's object for it.</summary>
    private readonly record struct Mark(string Kind, int ID, GridPos Grid)
    {
        public override string ToString() => Kind == nameof(Cell) ? $"{Board.NameOf(ID)} on {Grid}" : $"{Kind} {ID}";

        public static Mark Of(Component thing) => thing switch
        {
            Cell item => new Mark(nameof(Cell), item._data.ID, item._curPosIndex),

            // A floating bubble drifts, so its grid does not name it; its instance id does.
            Bubble bubble => new Mark(nameof(Bubble), bubble._instanceID, default),
            Entrance entrance => new Mark(nameof(Entrance), entrance._data.ID, entrance._curPosIndex),
            _ => new Mark(thing.GetType().Name, thing.Node.GetHashCode(), default),
        };
    }
}
