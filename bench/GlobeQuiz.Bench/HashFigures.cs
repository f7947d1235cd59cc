using System.Diagnostics;
using GlobeQuiz.Engine.Services;
using static GlobeQuiz.Bench.BenchOutput;

namespace GlobeQuiz.Bench;

/// <summary>
/// The engine's own SHA-256 against the platform's (which the game no longer loads) over the globe's country meshes as
/// shipped, the bytes a round's scene hashes when it matches them with the merged files.
/// </summary>
public static class HashFigures
{
    private const int Runs = 9;

    public static void Run()
    {
        var folder = Path.Combine(Repo(), "assets", "meshes");
        var bytes = Directory.GetFiles(folder, "*.gqm", SearchOption.AllDirectories).SelectMany(File.ReadAllBytes).ToArray();
        var ours = new List<double>();
        var platform = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            var a = Sha256.HashData(bytes);
            ours.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            var b = System.Security.Cryptography.SHA256.HashData(bytes);
            platform.Add(watch.Elapsed.TotalMilliseconds);
            if (!a.AsSpan().SequenceEqual(b)) throw new InvalidOperationException("the two hashes differ");
        }
        Print("hash_meshes_mb", bytes.Length / (1024.0 * 1024.0), "0.0");
        Print("hash_meshes_ms", Median(ours), "0.0");
        Print("hash_meshes_ms_platform", Median(platform), "0.0");
    }
}
