using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quarn.Engine;

/// <summary>The disk as the preference store uses it. Tests derive from it to make the disk fail.</summary>
public partial class StoreFiles
{
    private const int ReadOnly = 0;

    /// <summary>Null when there is no such file.</summary>
    public virtual byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Returns once the bytes are on the disk itself.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts a file in another's place in one step. The one that was there, if any, becomes the backup.</summary>
    public virtual void Replace(string source, string target, string backup)
    {
        if (File.Exists(target))
            File.Replace(source, target, backup);
        else
            File.Move(source, target);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(target))!);
    }

    internal static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // On Unix a new name is safe from a power cut only once its folder is flushed, and .NET will not open a folder.
    private static void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows() || Open(path, ReadOnly) is not (>= 0 and int descriptor))
            return;
        using var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        RandomAccess.FlushToDisk(folder);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
