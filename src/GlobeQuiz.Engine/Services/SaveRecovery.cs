namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Reads the save file at start-up, falling back to the backup. A file that does not parse is moved aside under a
/// time-stamped name, never deleted or overwritten, so a damaged save can still be looked at (or mended) later.
/// </summary>
internal static class SaveRecovery
{
    private enum Outcome { Loaded, Missing, Damaged, Unreadable }

    public static Dictionary<string, object> Load(FileSaveStore store, string path)
    {
        var backup = path + ".bak";
        var main = TryRead(path, out var values, out var reason);
        if (main == Outcome.Loaded) return values!;
        if (main == Outcome.Missing)
        {
            var fromBackup = TryRead(backup, out values, out reason);
            switch (fromBackup)
            {
                case Outcome.Loaded:
                    store.Log.Warning($"The save file '{path}' is missing; progress was taken from its backup '{backup}'.");
                    return values!;
                case Outcome.Missing:
                    return new(StringComparer.Ordinal);
                default:
                    store.Log.Error($"The save file '{path}' is missing and its backup {Describe(store, backup, fromBackup, reason)}. Starting with empty progress.");
                    return new(StringComparer.Ordinal);
            }
        }

        var first = $"The save file '{path}' {Describe(store, path, main, reason)}.";
        var outcome = TryRead(backup, out values, out var backupReason);
        switch (outcome)
        {
            case Outcome.Loaded:
                store.Log.Error($"{first} Progress was restored from the backup '{backup}'.");
                return values!;
            case Outcome.Missing:
                store.Log.Error($"{first} There is no backup: starting with empty progress.");
                return new(StringComparer.Ordinal);
            default:
                store.Log.Error($"{first} The backup '{backup}' {Describe(store, backup, outcome, backupReason)}. Starting with empty progress.");
                return new(StringComparer.Ordinal);
        }
    }

    private static Outcome TryRead(string path, out Dictionary<string, object>? values, out string reason)
    {
        values = null;
        reason = "";
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return Outcome.Missing;
            bytes = File.ReadAllBytes(path);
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

    private static string? MoveAside(string path)
    {
        var stem = $"{path}.corrupt-{FileSaveStore.Stamp(DateTime.UtcNow)}";
        for (int n = 1; n <= 100; n++)
        {
            var target = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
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
}
