/*
 * Checks that LogFile goes quiet when its disk fills, tries again only after RetryAfter, and then
 * writes how many lines were lost. FillingDisk stands in for the file system and counts each
 * attempt to open or write, and ManualClock moves time only when told. The test goes through
 * writing, filling, waiting and freeing in that order, then compares the whole file line by line.
 */
namespace Quarn.Engine.Tests;

/// <summary>The log file on a disk that fills and is freed again.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-log-").FullName;
    private readonly ManualClock _clock = new();
    private readonly FillingDisk _disk = new();

    private string LogPath => Path.Combine(_folder, Log.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullDiskSilencesTheLogOnlyUntilItIsFreed(bool isFullAtStart)
    {
        // Must exist before the LogFile is made, which has to move it aside as the previous log.
        File.WriteAllText(LogPath, "the last run\n");
        using var log = new LogFile(_folder, _clock, _disk.Open);
        if (!isFullAtStart)
            log.Append("before");

        _disk.IsFull = true;
        log.Append("lost while full");
        int tries = _disk.Tries;
        for (int line = 0; line < 100; line++)
            log.Append("lost while full");
        // The tries have not moved over 100 lines, so none of them touched the disk. Once
        // RetryAfter has passed, a single line makes a single try.
        Assert.Equal(tries, _disk.Tries);
        _clock.Advance(LogFile.RetryAfter.TotalSeconds);
        log.Append("lost while full");
        Assert.Equal(tries + 1, _disk.Tries);

        _disk.IsFull = false;
        log.Append("lost before the next try");
        _clock.Advance(LogFile.RetryAfter.TotalSeconds);
        log.Append("after");
        log.Append("and on");

        string[] expected = isFullAtStart ? [] : ["before"];
        // The lost lines are 1 that met the full disk, 100 during the wait, 1 failed retry and 1
        // after the disk was freed but before the next try: 103.
        Assert.Equal([.. expected, "(103 lines could not be written to this log.)", "after", "and on"], Lines(LogPath));
        Assert.Equal(["the last run"], Lines(Path.ChangeExtension(LogPath, ".previous.log")));
    }

    private static string[] Lines(string path) => File.ReadAllLines(path);

    // Opening fails on it when full, and a write stores half of its bytes before it fails, as the system's do.
    private sealed class FillingDisk
    {
        public bool IsFull { get; set; }

        public int Tries { get; private set; }

        public Stream Open(string path, FileMode mode)
        {
            Tries++;
            return IsFull ? throw new IOException("No space left on device") : new FillingStream(path, mode, this);
        }

        /// <summary>
        /// Unbuffered, so that a write reaches the file, or fails, within the call that made it.
        /// </summary>
        private sealed class FillingStream(string path, FileMode mode, FillingDisk disk)
            : FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0)
        {
            public override void Write(ReadOnlySpan<byte> buffer)
            {
                disk.Tries++;
                if (!disk.IsFull)
                {
                    base.Write(buffer);
                    return;
                }

                long at = Position;
                base.Write(buffer[..(buffer.Length / 2)]);
                // Half a line now lies in the file past the position. If the log neither cut it
                // off nor wrote over it, the comparison of lines would find it.
                Position = at;
                throw new IOException("No space left on device");
            }
        }
    }
}
