namespace Quarn.Engine;

/// <summary>Finds the running colliders under a point: by priority, then oldest first.</summary>
public static class Picking
{
    private static readonly PerRun<ColliderIndex> Indexes = new(() => new ColliderIndex());

    internal static ColliderIndex Index => Indexes.Value;

    public static List<Collider> At(Vector2 worldPoint)
    {
        List<Collider> hits = [];
        At(worldPoint, hits);
        return hits;
    }

    /// <summary>Fills the caller's list, for those who ask every frame.</summary>
    public static void At(Vector2 worldPoint, List<Collider> hits) => Index.Query(worldPoint, hits);

    /// <summary>What lies under a screen point as a camera sees it.</summary>
    public static List<Collider> AtScreen(Vector2 screenPoint, Camera camera) => At(camera.ScreenToWorld(screenPoint));
}
