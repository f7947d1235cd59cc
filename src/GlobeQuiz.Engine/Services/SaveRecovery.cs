namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Reads the save file at start-up, falling back to the backup. A file that does not parse is moved aside under a
/// time-stamped name, never deleted or overwritten, so a damaged save can still be looked at (or mended) later.
/// </summary>
internal static class SaveRecovery
{
    private enum Outcome { Loaded, Missing, Damaged, Unreadable }

    /// <summary>
    /// The progress; <paramref name="onDisk"/> the bytes of a good <c>save.dat</c> (null when it is not there or was
    /// moved aside), <paramref name="restored"/> true when the progress came from the backup.
    /// </summary>
    public static Dictionary<string, object> Load(FileSaveStore store, string path, out byte[]? onDisk, out bool restored)
    {
        var backup = path + FileSaveStore.BackupSuffix;
        restored = false;
        var main = TryRead(path, out var values, out var reason, out onDisk);
        if (main == Outcome.Loaded)
        {
            ClearBackupName(store, backup);
            return values!;
        }
        onDisk = null;
        if (main == Outcome.Missing)
        {
            var fromBackup = TryRead(backup, out values, out reason, out _);
            switch (fromBackup)
            {
                case Outcome.Loaded:
                    store.Log.Warning($"The save file '{path}' is missing; progress was taken from its backup '{backup}'.");
                    restored = true;
                    return values!;
                case Outcome.Missing:
                    // A first launch, unless damaged files were kept aside: then say that progress starts empty.
                    if (KeptAside(path) is { } kept)
                        store.Log.Warning($"The save file '{path}' and its backup are missing; starting with empty progress. "
                            + $"Earlier damaged saves are kept as '{kept}'.");
                    return new(StringComparer.Ordinal);
                default:
                    store.Log.Error($"The save file '{path}' is missing and its backup {Describe(store, backup, fromBackup, reason)}. Starting with empty progress.");
                    return new(StringComparer.Ordinal);
            }
        }

        var first = $"The save file '{path}' {Describe(store, path, main, reason)}.";
        var outcome = TryRead(backup, out values, out var backupReason, out _);
        switch (outcome)
        {
            case Outcome.Loaded:
                store.Log.Error($"{first} Progress was restored from the backup '{backup}'.");
                restored = true;
                return values!;
            case Outcome.Missing:
                store.Log.Error($"{first} There is no backup: starting with empty progress.");
                return new(StringComparer.Ordinal);
            default:
                store.Log.Error($"{first} The backup '{backup}' {Describe(store, backup, outcome, backupReason)}. Starting with empty progress.");
                return new(StringComparer.Ordinal);
        }
    }

    private static Outcome TryRead(string path, out Dictionary<string, object>? values, out string reason, out byte[]? bytes)
    {
        values = null;
        reason = "";
        bytes = null;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return Outcome.Missing;
            bytes = SafeFiles.ReadRegular(path, FileSaveStore.MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return Outcome.Missing;
        }
        catch (Exception ex) when (ex is NotARegularFileException or FileTooLargeException)
        {
            // Never a save we wrote: moved aside like a damaged one so the next write has the name.
            reason = ex.Message;
            return Outcome.Damaged;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = ex.Message;
            return Outcome.Unreadable;
        }
        try
        {
            values = SaveFileFormat.Read(bytes);
            return Outcome.Loaded;
        }
        catch (SaveFormatTooNewException ex)
        {
            // Left where that version looks for it, and not written over: like a file that cannot be read.
            reason = ex.Message;
            return Outcome.Unreadable;
        }
        catch (InvalidDataException ex)
        {
            reason = ex.Message;
            return Outcome.Damaged;
        }
    }

    /// <summary>Moves a damaged file aside and says where; a file that cannot be moved stops all writes this run.</summary>
    private static string Describe(FileSaveStore store, string path, Outcome outcome, string reason)
    {
        if (outcome == Outcome.Unreadable)
        {
            // Writing now would replace a file we could not even read.
            store.DisableWrites();
            return $"could not be read ({reason}); progress will not be saved this run";
        }
        var aside = MoveAside(path);
        if (aside is null)
        {
            store.DisableWrites();
            return $"is damaged ({reason}) and could not be moved aside; progress will not be saved this run";
        }
        return $"is damaged ({reason}); it was kept as '{Path.GetFileName(aside)}'";
    }

    /// <summary>
    /// Every write replaces the backup first, which cannot be done over a folder: one standing at its name (a link to
    /// one is simply replaced) would make every save of the run fail, so it is moved aside like a damaged backup.
    /// </summary>
    private static void ClearBackupName(FileSaveStore store, string backup)
    {
        if (!store.CanWrite || !Directory.Exists(backup) || new DirectoryInfo(backup).LinkTarget is not null) return;
        store.Log.Warning(MoveAside(backup) is { } aside
            ? $"The backup '{backup}' is a folder, not a save; it was kept as '{Path.GetFileName(aside)}'."
            : $"The backup '{backup}' is a folder, not a save, and could not be moved aside; saving will fail until it is gone.");
    }

    private static string? KeptAside(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            var name = Path.GetFileName(path);
            return Directory.EnumerateFileSystemEntries(folder, name + ".corrupt-*").Concat(Directory.EnumerateFileSystemEntries(folder, name + ".bak.corrupt-*"))
                .Select(Path.GetFileName).Order(StringComparer.Ordinal).LastOrDefault();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Renames a file, a folder or a link to a free <c>NAME.corrupt-TIME</c> beside it; null when that fails.</summary>
    internal static string? MoveAside(string path) => SafeFiles.MoveToFreeName(path, $"{path}.corrupt-{FileSaveStore.Stamp(DateTime.UtcNow)}");
}
