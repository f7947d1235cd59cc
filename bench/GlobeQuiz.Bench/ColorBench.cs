using System.Globalization;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Bench;

/// <summary>
/// How often two countries that share a border get base colours that are hard to tell apart (CIELAB difference under
/// 10), over many deals of the random hues and offsets, with the shipped colour profile and with the built-in values.
/// Neighbours are the mesh pairs that share border vertices.
/// </summary>
public static class ColorBench
{
    public const int Seeds = 400;
    public const double Confusable_Delta_E = 10.0;

    public static void Print()
    {
        var root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
        var (countries, pairs) = Neighbours(Path.Combine(root, "meshes"));
        var shippedPath = Path.Combine(root, CountryInitialColorSettingsProfile.ResourcePath);
        var shipped = File.Exists(shippedPath)
            ? CountryInitialColorSettingsProfile.Parse(File.ReadAllText(shippedPath))
            : new CountryInitialColorSettingsProfile();
        Console.WriteLine("neighbour_pairs " + pairs.Count.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("neighbour_confusable_share " + Share(shipped, countries, pairs).ToString("0.000", CultureInfo.InvariantCulture));
        Console.WriteLine("neighbour_confusable_share_builtin " +
            Share(new CountryInitialColorSettingsProfile(), countries, pairs).ToString("0.000", CultureInfo.InvariantCulture));
    }

    /// <summary>The share of neighbour pairs, over all seeds, whose two base colours differ by less than 10.</summary>
    public static double Share(CountryInitialColorSettingsProfile profile, int countries, List<(int A, int B)> pairs)
    {
        var manager = new CountryColorManager
        {
            Average_Saturation = profile.Average_Saturation,
            Saturation_Variation = profile.Saturation_Variation,
            Average_Brightness = profile.Average_Brightness,
            Brightness_Variation = profile.Brightness_Variation,
        };
        var lab = new ColorLab[countries];
        long close = 0;
        for (int seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            for (int i = 0; i < countries; i++)
            {
                float h = CountryColorManager.Hue_Palette[random.Next(CountryColorManager.Hue_Palette.Length)];
                float s = (float)(random.NextDouble() * 2 - 1), v = (float)(random.NextDouble() * 2 - 1);
                lab[i] = ColorLab.Of(manager.Base_Color(h, s, v));
            }
            foreach (var (a, b) in pairs)
            {
                if (lab[a].DeltaE(lab[b]) < Confusable_Delta_E) close++;
            }
        }
        return close / (double)(Seeds * pairs.Count);
    }

    /// <summary>Country meshes in name order and the pairs of them that share at least two vertices of a border.</summary>
    private static (int Countries, List<(int A, int B)> Pairs) Neighbours(string folder)
    {
        var files = Directory.GetFiles(folder, "*.gqm").Where(f => Path.GetFileName(f) != "land.gqm").Order(StringComparer.Ordinal).ToList();
        var owner = new Dictionary<(long, long, long), int>();
        var shared = new Dictionary<(int, int), int>();
        for (int c = 0; c < files.Count; c++)
        {
            using var stream = File.OpenRead(files[c]);
            var mesh = MeshFile.Read(stream, files[c]);
            foreach (var p in mesh.Positions.Distinct())
            {
                var n = System.Numerics.Vector3.Normalize(p);
                var key = ((long)Math.Round(n.X * 1e4), (long)Math.Round(n.Y * 1e4), (long)Math.Round(n.Z * 1e4));
                if (!owner.TryGetValue(key, out int other)) owner[key] = c;
                else if (other != c)
                {
                    var pair = (Math.Min(other, c), Math.Max(other, c));
                    shared[pair] = shared.GetValueOrDefault(pair) + 1;
                }
            }
        }
        return (files.Count, shared.Where(p => p.Value >= 2).Select(p => p.Key).ToList());
    }
}
