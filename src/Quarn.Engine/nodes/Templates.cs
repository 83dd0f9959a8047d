using System.Collections.Concurrent;
using System.Reflection;

namespace Quarn.Engine;

/// <summary>
/// Registers a static builder under a resource path. <c>Node Build()</c> serves that path; <c>Node Build(string name)</c>
/// serves a family: every path that starts with it, given the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Registers <c>static void Build()</c> as the builder of a scene's top-level nodes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneTemplateAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A recipe for a subtree.</summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path => path;

    public Node Instantiate(Node? parent = null) => Stage.Build(static args =>
    {
        Node node = args.build();
        node.SetParent(args.parent);
        return node;
    }, (build, parent));
}

/// <summary>The templates of this run, by path. Case does not matter.</summary>
public static class Templates
{
    private const BindingFlags Builders = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // One entry for each assembly that marks builders, kept across runs so that a run does not search the assembly again.
    // It keeps delegates, not the methods found: a method found by reflection keeps every member that its type's search
    // listed alive for as long as it is kept, over a megabyte for the game's screens.
    private static readonly ConcurrentDictionary<Assembly, Builder[]> BuildersByAssembly = new();
    private static readonly PerRun<Dictionary<string, Template>> Singles = new(() => new(StringComparer.OrdinalIgnoreCase));
    private static readonly PerRun<List<(string Prefix, Func<string, Node> Build)>> Families = new(() => []);
    private static readonly PerRun<HashSet<Assembly>> Registered = new(() => []);

    /// <summary>A later registration replaces an earlier one.</summary>
    public static void Register(string path, Func<Node> build) => Singles.Value[path] = new Template(path, build);

    public static void RegisterFamily(string prefix, Func<string, Node> build) => Families.Value.Add((prefix, build));

    /// <summary>Registers every template and scene that an assembly marks, once a run.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        if (!Registered.Value.Add(assembly))
            return;
        foreach (Builder builder in BuildersByAssembly.GetOrAdd(assembly, FindBuilders))
        {
            switch (builder.Build)
            {
                case Action scene:
                    Scenes.Register(((SceneTemplateAttribute)builder.Mark).Name, scene);
                    break;
                case Func<Node> single:
                    Register(((TemplateAttribute)builder.Mark).Path, single);
                    break;
                case Func<string, Node> family:
                    RegisterFamily(((TemplateAttribute)builder.Mark).Path, family);
                    break;
            }
        }
    }

    /// <summary>The template at a path, or else that of the family with the longest matching prefix.</summary>
    public static Template? Find(string path)
    {
        if (Singles.Value.TryGetValue(path, out Template? template))
            return template;
        (string? prefix, Func<string, Node>? build) = Families.Value
            .Where(family => path.StartsWith(family.Prefix, StringComparison.OrdinalIgnoreCase))
            .OrderBy(static family => family.Prefix.Length)
            .LastOrDefault();
        if (prefix == null)
            return null;
        string rest = path[prefix.Length..];
        return new Template(path, () => build(rest));
    }

    public static Node Instantiate(string path, Node? parent = null) =>
        (Find(path) ?? throw new InvalidOperationException($"No template \"{path}\".")).Instantiate(parent);

    private static Builder[] FindBuilders(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(Builders)
           where method.IsDefined(typeof(TemplateAttribute)) || method.IsDefined(typeof(SceneTemplateAttribute))
           from mark in method.GetCustomAttributes()
           where mark is TemplateAttribute or SceneTemplateAttribute
           select new Builder(mark, DelegateOf(method, mark)),
    ];

    private static Delegate DelegateOf(MethodInfo method, Attribute mark) =>
        mark is SceneTemplateAttribute ? method.CreateDelegate<Action>()
        : method.GetParameters().Length == 0 ? method.CreateDelegate<Func<Node>>()
        : method.CreateDelegate<Func<string, Node>>();

    private readonly record struct Builder(Attribute Mark, Delegate Build);
}
