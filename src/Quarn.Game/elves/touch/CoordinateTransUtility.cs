/// <summary>Conversions between world, viewport, screen and UI points. A camera left out is the scene's main one.</summary>
public static class CoordinateTransUtility
{
    public static Vector3 WorldToScreen(Vector3 point, Camera? camera = null) => Lift((camera ?? Camera.Main).WorldToScreen(Flat(point)));

    public static Vector3 ScreenToWorld(Vector3 point, Camera? camera = null) => Lift((camera ?? Camera.Main).ScreenToWorld(Flat(point)));

    public static Vector3 WorldToViewport(Vector3 point, Camera? camera = null) =>
        Lift((camera ?? Camera.Main).WorldToViewport(Flat(point)));

    public static Vector3 ViewportToWorld(Vector3 point, Camera? camera = null) =>
        Lift((camera ?? Camera.Main).ViewportToWorld(Flat(point)));

    public static Vector3 ScreenToViewport(Vector3 point, Camera? camera = null) => Lift(Flat(point) / Screen.Size);

    public static Vector3 ViewportToScreen(Vector3 point, Camera? camera = null) => Lift(Flat(point) * Screen.Size);

    /// <summary>The point in a UI rectangle's own space under a screen point, as seen through a camera.</summary>
    public static Vector3 ScreenToUI(RectNode rect, Vector2 screenPoint, Camera camera) =>
        Lift(rect.ToLocal(camera.ScreenToWorld(screenPoint)));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Vector3 Lift(Vector2 point) => new(point, 0);
}
