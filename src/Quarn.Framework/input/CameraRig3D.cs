namespace QuarnFramework;

/// <summary>The pose of a perspective camera above the ground plane y = 0, in degrees. It draws nothing.</summary>
public sealed class CameraRig3D : Component
{
    private const float FullTurn = 360;

    public Vector3 Position { get; set; }

    /// <summary>The rig's turn about the up axis; at 0 it faces along z, with x to its right.</summary>
    public float Yaw { get; set; }

    /// <summary>How far the camera looks down, from 0 to 360: just above the horizon is just under 360.</summary>
    public float Pitch
    {
        get;
        set => field = value - FullTurn * MathF.Floor(value / FullTurn);
    }

    public float FieldOfView { get; set; } = 40;

    /// <summary>Where the ray through the centre of the screen meets the ground, if it does.</summary>
    public Vector3? GroundPoint
    {
        get
        {
            (float down, float ahead) = MathF.SinCos(float.DegreesToRadians(Pitch));
            return down > 0 && Position.Y >= 0 ? Position + Turned(new Vector3(0, -down, ahead), Yaw) * Position.Y / down : null;
        }
    }

    /// <summary>Moves along the ground: x to the rig's right, y ahead of it.</summary>
    public void Slide(Vector2 step) => Position += Turned(new Vector3(step.X, 0, step.Y), Yaw);

    public void TurnAbout(Vector3 center, float degrees)
    {
        Position = center + Turned(Position - center, degrees);
        Yaw += degrees;
    }

    private static Vector3 Turned(Vector3 vector, float degrees) =>
        Vector3.Transform(vector, Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));
}
