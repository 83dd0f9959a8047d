namespace Quarn.Engine;

/// <summary>A part's departure from how it was drawn: design pixels with y upward, and degrees anticlockwise.</summary>
internal readonly record struct Pose(Vector2 Move, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        Vector2.Lerp(a.Move, b.Move, t),
        float.Lerp(a.Rotation, b.Rotation, t),
        Vector2.Lerp(a.Scale, b.Scale, t),
        float.Lerp(a.Alpha, b.Alpha, t));

    public Matrix3x2 Around(Vector2 joint)
    {
        Matrix3x2 matrix = Matrix3x2.CreateScale(Scale, joint);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), joint);
        matrix.Translation += Move;
        return matrix;
    }
}

/// <summary>A value at a time, and the ease that leads up to it. A single number fills both halves of the value.</summary>
internal readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease);

/// <summary>What one clip does to one part.</summary>
internal sealed record Track(Keyframe[] Move, Keyframe[] Rotate, Keyframe[] Scale, Keyframe[] Alpha)
{
    public Pose At(float time) =>
        new(Sample(Move, time, 0), Sample(Rotate, time, 0).X, Sample(Scale, time, 1), Sample(Alpha, time, 1).X);

    private static Vector2 Sample(Keyframe[] keys, float time, float rest)
    {
        if (keys.Length == 0)
            return new Vector2(rest);
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            (Keyframe from, Keyframe to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Vector2.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}

internal readonly record struct ClipEvent(float Time, string Name);

/// <summary>A named movement: a track, or none, for each part of its rig, and events in order of time.</summary>
internal sealed record Clip(string Name, float Length, Track?[] Tracks, ClipEvent[] Events)
{
    public Pose PoseOf(int part, float time) => Tracks[part]?.At(time) ?? Pose.Rest;
}
