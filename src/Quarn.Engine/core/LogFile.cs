namespace Quarn.Engine;

/// <summary>This run's log file, beside the last run's. It never throws: a full disk must not stop the game.</summary>
internal sealed class LogFile(string? folder) : IDisposable
{
    // A fault that repeats every frame must not fill the disk.
    private const long MaxBytes = 16 << 20;

    private FileStream? _stream;
    private bool _closed = folder == null;

    public void Append(string line)
    {
        if (_closed)
            return;
        try
        {
            _stream ??= Open(Path.Combine(folder!, Log.FileName));
            _stream.Write(System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine));
            _closed = _stream.Position > MaxBytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _closed = _stream == null;
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static FileStream Open(string path)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
