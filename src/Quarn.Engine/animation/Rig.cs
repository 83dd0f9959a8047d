namespace Quarn.Engine;

/// <summary>A group of the picture, the point in the viewBox that it turns around, and the index of what carries it.</summary>
internal readonly record struct RigPart(string Name, Vector2 Joint, int Parent);

/// <summary>A clips file: the parts of a figure and the clips that move them.</summary>
internal sealed record Rig(string File, RigPart[] Parts, Dictionary<string, Clip> Clips)
{
    /// <summary>The index of the whole figure, which carries every part and turns around the picture's pivot.</summary>
    public const int Whole = 0;

    private static readonly PerRun<Dictionary<string, Rig?>> Loaded = new(() => []);

    /// <summary>The furthest that any clip moves a part.</summary>
    public float Reach { get; } = Clips.Values
        .SelectMany(clip => clip.Tracks)
        .SelectMany(track => track?.Move ?? [])
        .Aggregate(0f, (reach, key) => Math.Max(reach, key.Value.Length()));

    /// <summary>What the file does not list moves with the whole.</summary>
    public int PartFor(string? group) => Math.Max(Whole, Array.FindIndex(Parts, part => part.Name == group));

    /// <summary>A missing or broken file logs one error and gives null.</summary>
    public static Rig? Get(string name)
    {
        if (Loaded.Value.TryGetValue(name, out Rig? rig))
            return rig;
        try
        {
            string file = $"art/{name}.clips.json";
            rig = RigReader.Read(file, Content.ReadText(file));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }

        return Loaded.Value[name] = rig;
    }
}
