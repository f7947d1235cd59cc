using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// Brings a loaded array to the shape its readers index. A save from another build or a damaged file may hold
/// another size; copying the overlap keeps what can be kept instead of failing on the first out-of-range read.
/// </summary>
internal static class SavedShapes
{
    public static int[] Fit(int[] stored, int length, int fill, string what)
    {
        if (stored.Length == length) return stored;
        var fitted = new int[length];
        Array.Fill(fitted, fill);
        Array.Copy(stored, fitted, Math.Min(length, stored.Length));
        Warn(what, $"{stored.Length}", $"{length}");
        return fitted;
    }

    public static int[,] Fit(int[,] stored, int rows, int columns, string what)
    {
        int storedRows = stored.GetLength(0);
        int storedColumns = stored.GetLength(1);
        if (storedRows == rows && storedColumns == columns) return stored;
        var fitted = new int[rows, columns];
        for (int r = 0; r < Math.Min(rows, storedRows); r++)
            for (int c = 0; c < Math.Min(columns, storedColumns); c++)
                fitted[r, c] = stored[r, c];
        Warn(what, $"{storedRows}x{storedColumns}", $"{rows}x{columns}");
        return fitted;
    }

    private static void Warn(string what, string stored, string expected) =>
        World.Current?.Log.Warning($"Saved {what} has size {stored}, expected {expected}; the overlap is kept, the rest set to its default.");
}
