namespace Quarn.Engine;

/// <summary>Whether a camera draws the world or the screen canvases.</summary>
public enum CameraRole
{
    Main,
    Ui,
}

/// <summary>An upright orthographic view, centred on its node. The one of each role that was enabled last is in use.</summary>
public sealed class Camera : Component
{
    /// <summary>The size at which a world unit is 100 design pixels.</summary>
    public const float DefaultSize = Screen.DesignHeight / 2 / Screen.PixelsPerUnit;

    private static readonly PerRun<List<Camera>> Running = new(() => [Fallback(CameraRole.Main), Fallback(CameraRole.Ui)]);

    /// <summary>Draws the world. Without one in the scene, a default at the origin stands in.</summary>
    public static Camera Main => InUse(CameraRole.Main);

    /// <summary>Draws screen canvases. Without one in the scene, a default at the origin stands in.</summary>
    public static Camera Ui => InUse(CameraRole.Ui);

    public CameraRole Role { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    /// <summary>What the main camera fills the screen with.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>When set, the background is a sky that fades from this at the top to <see cref="Background"/>.</summary>
    public Color? BackgroundTop { get; set; }

    /// <summary>
    /// A picture that is opaque to its edges and lies under the rest of the world, such as a scene's backdrop: the background
    /// is painted only around it. A software driver would otherwise shade every pixel twice.
    /// </summary>
    public SpriteRenderer? Underlay { get; set; }

    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Design pixels to a world unit.</summary>
    public float PixelsPerUnit => Screen.DesignHeight / 2 / Size;

    /// <summary>What is in view, in world units.</summary>
    public Rect View => Rect.Around(Position, Screen.Size / PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Size / 2) / PixelsPerUnit + Position;

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(point * Screen.Size);

    /// <summary>The world point that another camera shows where this one shows the given point.</summary>
    public Vector2 WorldTo(Camera other, Vector2 point) => other.ScreenToWorld(WorldToScreen(point));

    protected internal override void OnEnabled() => Running.Value.Add(this);

    protected internal override void OnDisabled() => Running.Value.Remove(this);

    private static Camera InUse(CameraRole role)
    {
        List<Camera> running = Running.Value;
        for (int i = running.Count - 1; i > 0; i--)
        {
            if (running[i].Role == role)
                return running[i];
        }

        return running[0];
    }

    private static Camera Fallback(CameraRole role)
    {
        // Off the stage, so that searches do not find it and scene loads leave it alone.
        var node = new Node($"Default{role}Camera");
        Stage.RootList.Remove(node);
        return new Camera { Role = role, Node = node };
    }
}
