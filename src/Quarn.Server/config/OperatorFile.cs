using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// A file that the operator writes in the data folder. It is read at start and again whenever its time or length changes, which
/// costs one look at the file system per use, so that each server process follows its own folder. Until a good one exists the
/// shipped defaults serve; a file that cannot be read or is not JSON leaves the last good value in force; the reader drops the
/// parts that it cannot take. Each problem is logged once, however many requests meet it, and never fails a command.
/// </summary>
internal sealed class OperatorFile<T> where T : class
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly string _path;
    private readonly T _defaults;
    private readonly Reader _read;
    private readonly Action<string> _log;
    private readonly Lock _turn = new();
    private FileStamp? _stamp;
    private T _current;
    private HashSet<string> _told = [];

    /// <param name="defaults">What serves while there is no file, or no good one yet.</param>
    public OperatorFile(string path, T defaults, Reader read, Action<string> log)
    {
        (_path, _defaults, _read, _log, _current) = (path, defaults, read, log, defaults);
    }

    /// <summary>Takes what it can of a file's JSON, and tells each problem; null to keep the last good value whole.</summary>
    /// <param name="json">Gone after the call: clone what is kept.</param>
    /// <param name="lastGood">In force until now, for the parts of the file that are bad.</param>
    public delegate T? Reader(JsonElement json, T lastGood, Action<string> complain);

    /// <summary>The value in force.</summary>
    public T Current
    {
        get
        {
            if (FileStamp.Of(_path) != Volatile.Read(ref _stamp))
                Reload();
            return Volatile.Read(ref _current);
        }
    }

    private void Reload()
    {
        lock (_turn)
        {
            FileStamp before = FileStamp.Of(_path);
            if (before == _stamp)
                return;

            List<string> complaints = [];
            T next = before.Exists ? Read(complaints) ?? _current : _defaults;

            // A file that changed while it was read is read again at the next use.
            FileStamp after = FileStamp.Of(_path);
            Volatile.Write(ref _current, next);
            Volatile.Write(ref _stamp, after == before ? before : null);

            foreach (string complaint in complaints.Where(complaint => !_told.Contains(complaint)))
                _log($"{_path}: {complaint}");
            _told = [.. complaints];
        }
    }

    private T? Read(List<string> complaints)
    {
        JsonDocument json;
        try
        {
            byte[] utf8 = File.ReadAllBytes(_path);
            json = System.Text.Unicode.Utf8.IsValid(utf8)
                ? JsonDocument.Parse(utf8, Strict)
                : throw new JsonException("It is not UTF-8 text.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            complaints.Add($"It cannot be read ({error.Message}), so the last good file stays in force.");
            return null;
        }
        catch (JsonException error)
        {
            complaints.Add($"It is not JSON ({error.Message}), so the last good file stays in force.");
            return null;
        }

        using (json)
            return _read(json.RootElement, _current, complaints.Add);
    }

    private sealed record FileStamp(bool Exists, DateTime WrittenAt, long Length)
    {
        public static FileStamp Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new FileStamp(true, file.LastWriteTimeUtc, file.Length) : Missing;
        }

        private static FileStamp Missing { get; } = new(false, default, 0);
    }
}
