using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// The game's only ways to touch files: reads that never block on a FIFO or a device and stop at a size, and one
/// write that replaces a file whole through a fresh temporary name, never through a link.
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
        using var stream = OpenRegular(path, maxBytes);
        long length = stream.Length;
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        // Grown while we read: a regular file we must not take as whole.
        if (stream.ReadByte() >= 0) throw new FileTooLargeException(path, length + 1, maxBytes);
        return bytes;
    }

    /// <summary>
    /// A regular file of at most <paramref name="maxBytes"/> bytes, open for reading; throws as <see cref="ReadRegular"/>.
    /// </summary>
    public static FileStream OpenRegular(string path, long maxBytes)
    {
        var stream = OpenRegular(path);
        try
        {
            long length = stream.Length;
            if (length > maxBytes) throw new FileTooLargeException(path, length, maxBytes);
            // A device such as /dev/zero seeks but reports no length; an empty regular file has nothing to read.
            if (length == 0 && stream.ReadByte() >= 0) throw new NotARegularFileException(path);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Text read with <see cref="ReadRegular"/>, as UTF-8.</summary>
    public static string ReadRegularText(string path, long maxBytes) =>
        new System.Text.UTF8Encoding(false).GetString(ReadRegular(path, maxBytes)).TrimStart('\uFEFF');

    /// <summary>The ending of the temporary files <see cref="WriteReplacing"/> makes beside their target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> whole: <paramref name="write"/> fills a fresh temporary file beside it (a new
    /// name, created exclusively, so never an existing file, folder or link), which is flushed to disk and renamed over
    /// the target, a link there included (the link is replaced, its target never written). On any failure the
    /// temporary file is removed, the target is as it was, and an <see cref="IOException"/> says why.
    /// </summary>
    public static void WriteReplacing(string path, Action<Stream> write)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        string temp = "";
        try
        {
            using (var stream = CreateFresh(full, out temp))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            temp = "";
            FlushFolder(folder);
        }
        catch (Exception ex)
        {
            // Whatever went wrong, no half-written file stays beside the target.
            if (temp.Length > 0) TryDelete(temp);
            if (ex is IOException) throw;
            // .NET reports EFBIG (the process's file-size limit) as an argument out of range.
            if (ex is UnauthorizedAccessException or ArgumentOutOfRangeException or NotSupportedException)
                throw new IOException(ex is ArgumentOutOfRangeException ? "the file size limit was reached" : ex.Message, ex);
            throw;
        }
    }

    /// <summary><see cref="WriteReplacing(string, Action{Stream})"/> with bytes made ahead.</summary>
    public static void WriteReplacing(string path, byte[] bytes) => WriteReplacing(path, s => s.Write(bytes));

    /// <summary>True for a name <see cref="WriteReplacing"/> gives its temporary files (for clearing leftovers of a kill).</summary>
    public static bool IsTemporaryName(string fileName)
    {
        if (!fileName.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        var stem = fileName[..^TempSuffix.Length];
        int dot = stem.LastIndexOf('.');
        return dot > 0 && stem.Length - dot - 1 == TempTagLength && stem[(dot + 1)..].All(char.IsAsciiHexDigitLower);
    }

    /// <summary>
    /// Renames a file, a folder or a link to <paramref name="stem"/> + <paramref name="extension"/>, or the first free
    /// one of stem-2, stem-3 … (up to 100) + extension: nothing is ever renamed over. Returns the name taken, or null
    /// when the rename failed or no name was free.
    /// </summary>
    public static string? MoveToFreeName(string path, string stem, string extension = "")
    {
        for (int n = 1; n <= 100; n++)
        {
            var target = (n == 1 ? stem : $"{stem}-{n}") + extension;
            if (Path.Exists(target)) continue;
            try
            {
                // A folder is renamed whole like a file.
                if (Directory.Exists(path)) Directory.Move(path, target);
                else File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Path.Exists(target))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>Removes a file (or a link, never its target); a failure leaves it for the next try.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private const int TempTagLength = 16;

    // O_CREAT | O_EXCL: fails on any existing name, a dangling link included, so nothing is followed or reused. That
    // is what keeps the write safe, so the tag only has to make a clash unlikely, not be unguessable: an ordinary
    // random source does (a crypto one would load the system's crypto library for it).
    private static FileStream CreateFresh(string target, out string temp)
    {
        Span<byte> tag = stackalloc byte[TempTagLength / 2];
        for (int attempt = 0; ; attempt++)
        {
            Random.Shared.NextBytes(tag);
            temp = $"{target}.{Convert.ToHexStringLower(tag)}{TempSuffix}";
            try
            {
                return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
            }
            catch (IOException) when (attempt < 3 && Path.Exists(temp))
            {
                // Taken already (by chance, or planted): another name.
            }
            catch
            {
                temp = "";
                throw;
            }
        }
    }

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
            // ENXIO: a socket, or a device with nothing behind it; neither is a file, and the name can be moved aside.
            if (errno == 6) throw new NotARegularFileException(path);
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
        // Only regular files (and some devices) can seek; a FIFO or socket cannot. A folder opens and seeks too.
        if (!stream.CanSeek || File.GetAttributes(handle).HasFlag(FileAttributes.Directory))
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
