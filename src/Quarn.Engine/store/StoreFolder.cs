using System.Collections.Immutable;
using System.Security.Cryptography;

namespace Quarn.Engine;

/// <summary>The store's files in a data folder: the lock, the store itself, its last good copy and what was set aside.</summary>
internal sealed class StoreFolder(string folder, StoreFiles files) : IDisposable
{
    public const string LastGoodName = "preferences.last-good.dat";
    public const string KeptFolderName = "kept";
    public const string DraftName = "preferences.draft";

    private const string LockName = "quarn.lock";
    private const int KeptHashBytes = 6;

    // The error codes for a file that someone else has locked.
    private const int BusyOnLinux = 11;
    private const int BusyOnMacOS = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    private readonly string _storePath = Path.Combine(folder, Preferences.FileName);
    private readonly string _lastGoodPath = Path.Combine(folder, LastGoodName);
    private FileStream? _lock;

    public StoreContents Open()
    {
        if (Lock() is { } refusal)
            return refusal;
        try
        {
            return Load();
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            return new StoreContents(StoreState.Unreadable, $"The saved data in {folder} cannot be read: {exception.Message}");
        }
    }

    public void Write(ImmutableSortedDictionary<string, object> values)
    {
        string draft = Path.Combine(folder, DraftName);
        files.Write(draft, StoreFormat.Encode(values));
        files.Replace(draft, _storePath, _lastGoodPath);
    }

    /// <summary>The file is named after its contents, so the same bytes are kept once and never displace other ones.</summary>
    public string Keep(string name, byte[] bytes)
    {
        string hash = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, KeptHashBytes);
        DirectoryInfo kept = Directory.CreateDirectory(Path.Combine(folder, KeptFolderName));
        string path = Path.Combine(kept.FullName, $"{Uri.EscapeDataString(name)}-{hash}.kept");
        if (files.Read(path)?.SequenceEqual(bytes) != true)
            files.Write(path, bytes);
        return path;
    }

    public void Dispose() => _lock?.Dispose();

    private StoreContents? Lock()
    {
        try
        {
            Directory.CreateDirectory(folder);
            _lock = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // An existing lock file opens even in a folder that takes no new files.
            File.Create(Path.Combine(folder, DraftName), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (IOException exception) when (exception.HResult is BusyOnLinux or BusyOnMacOS or BusyOnWindows)
        {
            return new StoreContents(StoreState.Locked, $"Another copy of the game is already using {folder}.");
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            return new StoreContents(StoreState.Unwritable, $"The data folder {folder} cannot be written: {exception.Message}");
        }
    }

    private StoreContents Load()
    {
        byte[]? stored = files.Read(_storePath);
        if (stored != null && StoreFormat.Decode(stored) is { } values)
            return new StoreContents(StoreState.Loaded) { Values = values, LastGood = PeekLastGood() ?? StoreFormat.Empty };

        byte[]? copy = files.Read(_lastGoodPath);
        if (stored == null && copy == null)
            return new StoreContents(StoreState.Missing);

        string problem = stored == null
            ? $"{_storePath} is gone"
            : $"{_storePath} is damaged and was kept as {MoveAside(_storePath, stored)}";
        if (copy != null && StoreFormat.Decode(copy) is { } good)
        {
            return new StoreContents(StoreState.Damaged, $"{problem}; the last good copy is used.")
            {
                Values = good,
                LastGood = good,
            };
        }

        if (copy != null)
            MoveAside(_lastGoodPath, copy);
        return new StoreContents(StoreState.Damaged, $"{problem}; there is no good copy.");
    }

    // Beside a sound store, trouble with the copy is no reason to refuse the launch.
    private ImmutableSortedDictionary<string, object>? PeekLastGood()
    {
        try
        {
            return files.Read(_lastGoodPath) is { } bytes ? StoreFormat.Decode(bytes) : null;
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            return null;
        }
    }

    // A damaged file left in place would become the last good copy at the next write.
    private string MoveAside(string path, byte[] bytes)
    {
        string kept = Keep(Path.GetFileNameWithoutExtension(path), bytes);
        File.Delete(path);
        return kept;
    }
}
