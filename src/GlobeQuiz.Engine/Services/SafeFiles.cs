using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// File operations the save folder needs and .NET does not give: reads that never block on a FIFO or a device and
/// stop at a size, and flushing a folder's entries to the disk after a rename.
/// </summary>
public static partial class SafeFiles
{
    private const int ORdOnly = 0;
    private const int OCloExec = 0x80000;

    private static readonly bool Posix = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // O_NONBLOCK and O_DIRECTORY differ between Linux and macOS.
    private static int ONonBlock => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int ODirectory => OperatingSystem.IsMacOS() ? 0x100000 : 0x10000;

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/> bytes. Throws <see cref="FileNotFoundException"/>
    /// when it is missing, <see cref="NotARegularFileException"/> for a FIFO, socket or device (opened without waiting
    /// for a writer), <see cref="FileTooLargeException"/> past the size, and <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot be read.
    /// </summary>
    public static byte[] ReadRegular(string path, long maxBytes)
    {
        using var stream = OpenRegular(path);
        long length = stream.Length;
        if (length > maxBytes) throw new FileTooLargeException(path, length, maxBytes);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        // Grown while we read: a regular file we must not take as whole.
        if (stream.ReadByte() >= 0) throw new FileTooLargeException(path, length + 1, maxBytes);
        return bytes;
    }

    /// <summary>Text read with <see cref="ReadRegular"/>, as UTF-8.</summary>
    public static string ReadRegularText(string path, long maxBytes) =>
        new System.Text.UTF8Encoding(false).GetString(ReadRegular(path, maxBytes)).TrimStart('\uFEFF');

    /// <summary>Makes the folder's entries (a rename just done in it) durable; a no-op where folders cannot be opened.</summary>
    public static void FlushFolder(string folder)
    {
        if (!Posix) return;
        int fd = Open(folder, ORdOnly | ODirectory | OCloExec, 0);
        if (fd < 0) throw Failure("open", folder);
        try
        {
            // Some file systems cannot sync a folder (EINVAL); the rename itself is done and nothing more is possible.
            if (FSync(fd) != 0 && Marshal.GetLastPInvokeError() != 22) throw Failure("fsync", folder);
        }
        finally
        {
            Close(fd);
        }
    }

    private static FileStream OpenRegular(string path)
    {
        if (!Posix)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        int fd = Open(path, ORdOnly | ONonBlock | OCloExec, 0);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == 2) throw new FileNotFoundException($"'{path}' does not exist.", path);
            if (errno is 1 or 13) throw new UnauthorizedAccessException($"Access to '{path}' is denied.");
            throw Failure("open", path, errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        FileStream stream;
        try
        {
            stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        }
        catch (UnauthorizedAccessException)
        {
            // .NET refuses a handle to a folder this way.
            handle.Dispose();
            throw new NotARegularFileException(path);
        }
        // Only regular files (and some devices) can seek; a FIFO or socket cannot.
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotARegularFileException(path);
        }
        return stream;
    }

    private static IOException Failure(string call, string path, int? errno = null)
    {
        int code = errno ?? Marshal.GetLastPInvokeError();
        return new IOException($"{call} '{path}' failed: {Marshal.GetPInvokeErrorMessage(code)}", code);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
