namespace Quarn.Engine;

/// <summary>
/// This run's log file, beside the last run's. It never throws: a full disk must not stop the game. After a failed write
/// the disk is let be for a while; then the file is opened again where its last whole line ends, and says what it missed.
/// </summary>
/// <param name="open">Opens the file; tests give one whose disk fills.</param>
internal sealed class LogFile(string? folder, TimeProvider clock, Func<string, FileMode, Stream>? open = null)
    : IDisposable
{
    // A fault that repeats every frame must not fill the disk.
    private const long MaxBytes = 16 << 20;

    /// <summary>How long a failed write leaves the disk alone, so that a full one costs a try now and then.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly Func<string, FileMode, Stream> _open = open ?? OpenFile;
    private Stream? _stream;
    private bool _closed = folder == null;

    /// <summary>This run's file has been made, and the last run's set beside it.</summary>
    private bool _isBegun;

    /// <summary>The bytes of the whole lines in the file; a failed write may leave part of one after them.</summary>
    private long _length;

    private long? _failedAt;
    private int _missedLines;

    public void Append(string line)
    {
        if (_closed)
            return;
        if (_failedAt is { } failedAt && clock.GetElapsedTime(failedAt) < RetryAfter)
        {
            _missedLines++;
            return;
        }

        try
        {
            _stream ??= Reopen();
            if (_missedLines > 0)
                Write(_missedLines == 1 ? "(A line could not be written to this log.)"
                    : $"({_missedLines} lines could not be written to this log.)");
            _missedLines = 0;
            Write(line);
            _failedAt = null;
            _closed = _length > MaxBytes;
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            _missedLines++;
            _failedAt = clock.GetTimestamp();
            Drop();
        }
    }

    public void Dispose()
    {
        _closed = true;
        Drop();
    }

    private Stream Reopen()
    {
        string path = Path.Combine(folder!, Log.FileName);
        if (!_isBegun && File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        _isBegun = true;

        Stream stream = _open(path, FileMode.OpenOrCreate);
        try
        {
            // Whatever a failed write left after the last whole line goes; a file deleted meanwhile starts empty.
            _length = Math.Min(_length, stream.Length);
            stream.SetLength(_length);
            stream.Position = _length;
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private void Write(string text)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text + Environment.NewLine);
        _stream!.Write(bytes);
        _length += bytes.Length;
    }

    // A stream whose write has failed is not trusted again: the next try opens the file anew.
    private void Drop()
    {
        Stream? stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            // Nothing is buffered, so nothing is lost with it.
        }
    }

    private static FileStream OpenFile(string path, FileMode mode) =>
        new(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
