/// <summary>
/// What lies behind the island: the camera's colours while it is enabled, and far clouds that lag behind a pan.
/// </summary>
public sealed class Sky(Camera camera, Color top, Color bottom) : Component
{
    private const int CloudPictures = 3;
    private const int Columns = 9;
    private const int Rows = 7;

    /// <summary>The share of the camera's movement that the far clouds go along with.</summary>
    private const float Lag = 0.6f;

    private static readonly Vector2 Spacing = new(8.5f, 5.2f);

    public static string CloudArt(int index) => $"sky/cloud-{(index % CloudPictures).ToText()}";

    /// <summary>Builds an inactive sky around its parent.</summary>
    public static Node Create(string name, Node parent, Camera camera, Color top, Color bottom)
    {
        var sky = new Node(name, parent) { Active = false };
        for (int i = 0; i < Columns * Rows; i++)
        {
            // Scattered by a fixed pattern, so that every launch shows the same sky.
            var scatter = new Vector2(MathF.Sin(i * 12.9f), MathF.Sin(i * 7.3f + 1));
            var place = new Vector2(i % Columns - Columns / 2 + i / Columns % 2 * 0.5f, i / Columns - Rows / 2);
            SpriteRenderer cloud = MapLook.Sprite(CloudArt(i), MapLook.SkyLayer);
            cloud.Color = Color.White.WithAlpha(0.5f + 0.15f * scatter.X);
            new Node("FarCloud", sky)
            {
                LocalPosition = (place + scatter * 0.3f) * Spacing,
                LocalScale = new Vector2(0.95f + 0.3f * scatter.Y),
            }.Add(cloud);
        }

        sky.Add(new Sky(camera, top, bottom));
        return sky;
    }

    protected override void OnEnabled() => (camera.BackgroundTop, camera.Background) = (top, bottom);

    protected override void OnLateFrame() => Node.LocalPosition = (camera.Position - Node.Parent!.Position) * Lag;
}
