using System.Reflection;

namespace QuarnFramework;

/// <summary>Says where a component singleton is to live: node names joined by "/".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MonoSingletonPath(string pathInHierarchy) : Attribute
{
    public string PathInHierarchy => pathInHierarchy;
}

/// <summary>Finds or makes component singletons and the nodes that they live on.</summary>
public static class MonoSingletonCreator
{
    public static T CreateMonoSingleton<T>()
        where T : Component, new()
    {
        if (Stage.Find<T>() is { } placed)
            return placed;
        if (typeof(T).GetCustomAttribute<MonoSingletonPath>(inherit: true) is { } home)
            return CreateComponentOnGameObject<T>(home.PathInHierarchy, dontDestroy: true);
        return new Node(typeof(T).Name) { KeptAcrossScenes = true }.Add<T>();
    }

    public static T CreateComponentOnGameObject<T>(string? path, bool dontDestroy)
        where T : Component, new()
    {
        Node node = FindGameObject(path, build: true, dontDestroy)
            ?? new Node($"Singleton of {typeof(T).Name}") { KeptAcrossScenes = dontDestroy };
        return node.Add<T>();
    }

    /// <summary>The node at a path. With <paramref name="build"/>, the missing ones on the way are made.</summary>
    public static Node? FindGameObject(string? path, bool build, bool dontDestroy) =>
        string.IsNullOrEmpty(path) ? null : FindGameObject(null, path.Split('/'), 0, build, dontDestroy);

    public static Node? FindGameObject(Node? root, string[] subPath, int index, bool build, bool dontDestroy)
    {
        for (; index < subPath.Length; index++)
        {
            string name = subPath[index];
            Node? client = root == null ? Stage.Find(name) : root.Find(name);
            if (client == null && !build)
                return null;
            root = client ?? new Node(name, root) { KeptAcrossScenes = dontDestroy && index == 0 };
        }

        return root;
    }
}
