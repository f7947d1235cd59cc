using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.TestTools;

/// <summary>
/// Saves a rising counter for ever and prints each value once its save has returned, so a test that kills this
/// process knows the newest value the store acknowledged.
/// </summary>
public static class SaveLoop
{
    public const string Key = "counter";

    public static int Run(string folder)
    {
        var log = new Logger();
        using var store = new FileSaveStore(folder, log);
        int n = store.TryGetInt(Key, out int kept) ? kept : 0;
        var padding = new int[64];
        var output = Console.Out;
        while (true)
        {
            n++;
            // Other values change with it, so every write is a whole, realistic file.
            padding[n % padding.Length] = n;
            store.SetIntArray("padding", padding);
            store.SetInt(Key, n);
            output.Write(n);
            output.Write('\n');
            output.Flush();
        }
    }
}
