using System.IO.Compression;

namespace QuarnFramework;

/// <summary>A downloaded zip of text assets, by path without extension. Nothing in it is ever run or unpacked to disk.</summary>
public sealed class AssetBundle
{
    private const long MaxUnpackedBytes = 64 * 1024 * 1024;

    private readonly Dictionary<string, string> _assets = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">It is no zip, or is absurdly large.</exception>
    public AssetBundle(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        if (archive.Entries.Sum(static entry => (double)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("The bundle is too large.");
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            using var reader = new StreamReader(entry.Open());
            _assets[Path.ChangeExtension(entry.FullName, null)] = reader.ReadToEnd();
        }
    }

    public IEnumerable<string> AssetPaths => _assets.Keys;

    public string? LoadAsset(string path) => _assets.GetValueOrDefault(path);
}

/// <summary>What the root bundle's manifest says of one bundle: its name, its SHA-256 in hex, and the bundles it needs.</summary>
public sealed record BundleInfo(string Name, string Hash, string[]? Dependencies);
