namespace Quarn.Engine;

/// <summary>Loads scenes by name. A load destroys every top-level node that is not kept across scenes.</summary>
public static class Scenes
{
    private static readonly PerRun<Dictionary<string, Action>> Builders = new(() => []);
    private static readonly PerRun<string?> Loaded = new();

    public static string? Current => Loaded.Value;

    /// <summary>A later registration replaces an earlier one.</summary>
    public static void Register(string name, Action build) => Builders.Value[name] = build;

    public static bool Exists(string name) => Builders.Value.ContainsKey(name);

    public static void Load(string name)
    {
        Action build = BuilderOf(name);
        foreach (Node root in Stage.Roots.Where(static root => !root.KeptAcrossScenes).ToList())
            root.DestroyNow();
        Loaded.Value = name;
        Stage.Build(() =>
        {
            build();
            return name;
        });
    }

    /// <summary>Loads at the start of the next frame, so that a loading screen is drawn first.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        BuilderOf(name);
        var load = new SceneLoad();
        App.Current.Post(() =>
        {
            Load(name);
            load.IsDone = true;
        });
        return load;
    }

    private static Action BuilderOf(string name) =>
        Builders.Value.GetValueOrDefault(name) ?? throw new InvalidOperationException($"No scene \"{name}\".");
}

/// <summary>A scene load under way.</summary>
public sealed class SceneLoad : IWait
{
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1. Building a scene is a single step, so a load stands at the half until it is done.</summary>
    public float Progress => IsDone ? 1 : 0.5f;
}
