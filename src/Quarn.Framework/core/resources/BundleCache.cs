using System.Security.Cryptography;
using System.Text;

namespace QuarnFramework;

/// <summary>The downloaded bundles of one version, in a folder of their own.</summary>
internal sealed class BundleCache(int version)
{
    private const string Root = "AssetBundles";
    private const int MaxCaches = 5;

    public string Folder { get; } = FileManager.Instance.CreateDirectory($"{Root}/{version}");

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>With too many versions kept, drops the second oldest.</summary>
    public void Trim()
    {
        int[] older =
        [
            .. new DirectoryInfo(Folder).Parent!.GetDirectories()
                .Select(static folder => int.TryParse(folder.Name, out int number) ? number : int.MaxValue)
                .Where(number => number < version)
                .Order(),
        ];
        if (older.Length >= MaxCaches)
            FileManager.Instance.DeleteDirectory($"{Root}/{older[1]}", recursive: true);
    }

    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] zip)
    {
        string draft = PathOf(name) + ".new";
        File.WriteAllBytes(draft, zip);
        File.Move(draft, PathOf(name), overwrite: true);
    }

    public void Forget(string name) => File.Delete(PathOf(name));

    // Names come from the server, so they never become part of a path.
    private string PathOf(string name) => $"{Folder}{HashOf(Encoding.UTF8.GetBytes(name))}.zip";
}
