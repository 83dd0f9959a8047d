namespace QuarnFramework;

/// <summary>Loads templates and pictures by path, and caches them until the scene changes.</summary>
public sealed partial class ResManager : Manager<ResManager>
{
    /// <summary>Loads a template and makes an instance of it.</summary>
    public static Node Instantiate(string path, Node? parent = null) => Templates.Instantiate(path, parent);

    /// <summary>Loads a template, makes an instance of it and gives the component on its root.</summary>
    public static T Instantiate<T>(string path, Node? parent = null)
        where T : class => Instantiate(path, parent).Require<T>();
}
