using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Saved progress in one file, <c>save.dat</c>, in a folder this process holds locked. Every change rewrites the whole
/// file safely (<see cref="SafeFiles.WriteReplacing(string, byte[])"/>): first a copy of the previous good file over
/// <c>save.dat.bak</c>, then the new one over <c>save.dat</c>, so at every instant both names hold a complete file. A
/// damaged file is moved aside, never deleted, and the backup is tried. Write failures are logged and never thrown:
/// the values stay in memory and go to disk with the next successful write.
/// </summary>
public sealed class FileSaveStore : ISaveStore, IDisposable
{
    public const string FileName = "save.dat";
    public const string LockFileName = "save.lock";
    public const string BackupSuffix = ".bak";

    /// <summary>A real save is a few kilobytes; a file far larger is not one and is moved aside unread.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Logger _log;
    private readonly Dictionary<string, object> _values;
    private readonly FileStream? _lock;
    private bool _canWrite = true;
    private bool _pending;
    private bool _failureLogged;
    private bool _disposed;

    // The bytes of the good save.dat on disk (null when there is none): the next write's backup.
    private byte[]? _onDisk;

    /// <exception cref="SaveFolderLockedException">Another store (in this or another process) holds the folder.</exception>
    /// <exception cref="SaveFolderUnusableException">The folder cannot be made.</exception>
    public FileSaveStore(string folder, Logger log)
    {
        _log = log;
        Folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderUnusableException(Folder, ex.Message);
        }
        _lock = AcquireLock();
        // A temporary file is only ever half of a write that did not finish: the names it was for are still whole.
        if (_lock is not null) RemoveLeftovers(Folder);
        _values = SaveRecovery.Load(this, FilePath, out _onDisk, out bool restored);
        // Written back at once, or every start would warn again until something changes.
        if (restored && _canWrite) Persist();
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>False when this run cannot write (folder not creatable, lock not takeable, damaged file not movable).</summary>
    public bool CanWrite => _canWrite && !_disposed;

    /// <summary>Test seam: a write of more bytes than this fails part-way, as on a full disk.</summary>
    internal long? SimulatedFreeBytes { get; set; }

    internal Logger Log => _log;

    internal void DisableWrites() => _canWrite = false;

    /// <summary>
    /// <c>$XDG_DATA_HOME/APP</c> when the variable is set to an absolute path, else <c>$HOME/.local/share/APP</c>.
    /// </summary>
    /// <exception cref="SaveFolderUnusableException">Neither names a folder (HOME unset, relative or missing).</exception>
    public static string DefaultFolder(string appName) =>
        DefaultFolder(appName, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"), out var problem, Directory.Exists)
        ?? throw new SaveFolderUnusableException("", $"there is no home folder to keep it in ({problem}); choose one with --data-dir");

    internal static string? DefaultFolder(string appName, string? xdgDataHome, string? home) => DefaultFolder(appName, xdgDataHome, home, out _, _ => true);

    internal static string? DefaultFolder(string appName, string? xdgDataHome, string? home, out string problem, Func<string, bool> folderExists)
    {
        problem = "";
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)) return Path.Combine(xdgDataHome, appName);
        var xdg = string.IsNullOrEmpty(xdgDataHome) ? "XDG_DATA_HOME is not set" : "XDG_DATA_HOME is not an absolute path";
        // No guessing at the account's home: a relative or missing one would put the save somewhere unexpected.
        if (string.IsNullOrEmpty(home)) problem = $"HOME is not set and {xdg}";
        else if (!Path.IsPathFullyQualified(home)) problem = $"HOME '{LogText.Quote(home)}' is not an absolute path and {xdg}";
        else if (!folderExists(home)) problem = $"HOME '{LogText.Quote(home)}' does not exist and {xdg}";
        else return Path.Combine(home, ".local", "share", appName);
        return null;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGetInt(string key, out int value)
    {
        bool ok = _values.TryGetValue(key, out var v) && v is int;
        value = ok ? (int)v! : 0;
        return ok;
    }

    public bool TryGetIntArray(string key, out int[] value)
    {
        bool ok = _values.TryGetValue(key, out var v) && v is int[];
        value = ok ? (int[])((int[])v!).Clone() : Array.Empty<int>();
        return ok;
    }

    public bool TryGetIntArray2D(string key, out int[,] value)
    {
        bool ok = _values.TryGetValue(key, out var v) && v is int[,];
        value = ok ? (int[,])((int[,])v!).Clone() : new int[0, 0];
        return ok;
    }

    public float GetFloat(string key) => TryGetInt(key, out int v) ? v : 0f;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_pending && _values.TryGetValue(key, out var old) && old is int o && o == value) return;
        _values[key] = value;
        Persist();
    }

    public void SetIntArray(string key, int[] value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!_pending && _values.TryGetValue(key, out var old) && old is int[] o && o.AsSpan().SequenceEqual(value)) return;
        _values[key] = value.Clone();
        Persist();
    }

    public void SetIntArray2D(string key, int[,] value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!_pending && _values.TryGetValue(key, out var old) && old is int[,] o && SameGrid(o, value)) return;
        _values[key] = value.Clone();
        Persist();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Persist();
    }

    /// <summary>Writes anything a failed write left behind, then frees the folder for another copy of the game.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (_pending && _canWrite)
        {
            Persist();
            // The failure logged earlier promised a later write; this was the last chance for one.
            if (_pending) _log.Error($"The progress changed since the last save that worked could not be written to '{FilePath}'; it is lost.");
        }
        _disposed = true;
        _lock?.Dispose();
    }

    private void Persist()
    {
        _pending = true;
        if (_disposed)
        {
            _log.Error("A value was stored after the save file was closed; it is kept in memory only.");
            return;
        }
        if (!_canWrite) return;

        var bytes = SaveFileFormat.Write(_values);
        try
        {
            // A copy, never a link: the backup must stay whole whatever later happens to save.dat.
            if (_onDisk is { } previous) SafeFiles.WriteReplacing(BackupPath, previous);
            SafeFiles.WriteReplacing(FilePath, stream => WriteAll(stream, bytes));
            _onDisk = bytes;
            _pending = false;
            if (_failureLogged) _log.Info($"Saving to '{FilePath}' works again.");
            _failureLogged = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged)
                _log.Error($"Could not save progress to '{FilePath}' ({ex.Message}). The previous file is untouched; "
                    + "the new values are kept and written with the next save that works.");
            _failureLogged = true;
        }
    }

    private void WriteAll(Stream stream, byte[] bytes)
    {
        if (SimulatedFreeBytes is long free && bytes.Length > free)
        {
            stream.Write(bytes, 0, (int)free);
            throw new IOException("No space left on device (simulated).");
        }
        stream.Write(bytes);
    }

    /// <summary>Temporary files of writes a kill cut short; only the folder's holder may clear them.</summary>
    private static void RemoveLeftovers(string folder)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + SafeFiles.TempSuffix))
            {
                var name = Path.GetFileName(file);
                // Older versions used one fixed name per file.
                if (SafeFiles.IsTemporaryName(name) || name is FileName + SafeFiles.TempSuffix or FileName + BackupSuffix + SafeFiles.TempSuffix)
                    SafeFiles.TryDelete(file);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start.
        }
    }

    private FileStream? AcquireLock()
    {
        var path = Path.Combine(Folder, LockFileName);
        for (bool retried = false; ; retried = true)
        {
            try
            {
                // Ours alone: a link there is removed rather than followed (opening it would make or lock its target).
                if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
                // FileShare.None is an exclusive advisory lock on Unix: it also refuses other processes.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException ex) when (IsSharingViolation(ex))
            {
                throw new SaveFolderLockedException(Folder, ex);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A folder or a socket under the name cannot be opened, so no copy can be holding it: moved aside
                // (kept, in case it is someone's), the name is free for the lock.
                if (!retried && (Directory.Exists(path) || ex.HResult == NoDeviceOrAddress) && SaveRecovery.MoveAside(path) is { } aside)
                {
                    _log.Warning($"'{path}' was not a lock file ({ex.Message}); it was kept as '{Path.GetFileName(aside)}'.");
                    continue;
                }
                _log.Error($"Could not lock the save folder '{Folder}' ({ex.Message}); progress will not be saved this run.");
                _canWrite = false;
                return null;
            }
        }
    }

    // ENXIO, what opening a socket gives.
    private const int NoDeviceOrAddress = 6;

    // Unix reports the taken lock as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.
    private static bool IsSharingViolation(IOException ex) =>
        ex.GetType() == typeof(IOException) && (ex.HResult is 11 or 35 || (ex.HResult & 0xFFFF) is 32 or 33);

    private static bool SameGrid(int[,] a, int[,] b)
    {
        if (a.GetLength(0) != b.GetLength(0) || a.GetLength(1) != b.GetLength(1)) return false;
        for (int r = 0; r < a.GetLength(0); r++)
            for (int c = 0; c < a.GetLength(1); c++)
                if (a[r, c] != b[r, c]) return false;
        return true;
    }

    internal static string Stamp(DateTime utc) => utc.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
}
