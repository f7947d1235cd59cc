/*
 * Checks that the committed assets cover the country table: a readable mesh and a PNG flag for
 * each row, and a distinct name for each country in each locale's countries.tsv. Both tests gather
 * what they find in a Failures object and assert on it after their loops, so one run lists all the
 * gaps instead of stopping at the first.
 */
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Tests.Content.ContentAssets;

namespace GlobeQuiz.Tests.Content;

public class AssetPresenceTests
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void Every_row_has_a_mesh_and_a_flag()
    {
        var failures = new Failures();
        for (int id = 0; id < Table.Count; id++)
        {
            string code = Table[id][2];
            try
            {
                // The result is dropped because opening and parsing the file is the check; an I/O
                // or invalid-data exception becomes one entry and the loop goes on.
                Mesh(code);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                failures.Add($"row {id}: mesh: {e.Message}");
            }
            var flag = PathOf($"flags/{code}.png");
            if (!File.Exists(flag)) failures.Add($"row {id}: no flags/{code}.png");
            else
            {
                var head = new byte[8];
                using var stream = File.OpenRead(flag);
                // A file shorter than eight bytes fails on the count; beyond the signature nothing
                // of the picture is decoded.
                failures.Check(stream.Read(head) == 8 && head.SequenceEqual(PngSignature), $"row {id}: flags/{code}.png is not a PNG");
            }
        }
        // These meshes carry no row's code, so the loop over the table does not reach them.
        foreach (var extra in new[] { "alt/cn_tw", "land" })
        {
            try
            {
                Mesh(extra);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                failures.Add($"{extra}: {e.Message}");
            }
        }
        failures.AssertNone("assets");
    }

    [Fact]
    public void Every_row_has_a_name_in_all_13_tables()
    {
        var failures = new Failures();
        foreach (var locale in Languages.LocaleCodes)
        {
            var relative = $"strings/{locale}/countries.tsv";
            if (!File.Exists(PathOf(relative)))
            {
                failures.Add($"{relative} is missing");
                continue;
            }
            var names = new Dictionary<string, string>();
            foreach (var line in File.ReadAllLines(PathOf(relative)))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                int tab = line.IndexOf('\t');
                // Catches both a line with no tab (-1) and one that starts with a tab (0), whose
                // key would be empty.
                if (tab <= 0)
                {
                    failures.Add($"{relative}: line without a key: '{line}'");
                    continue;
                }
                // TryAdd keeps the first name when a key repeats, so the checks below work on that
                // one.
                failures.Check(names.TryAdd(line[..tab], line[(tab + 1)..]), $"{relative}: key {line[..tab]} appears twice");
            }
            foreach (var row in Table)
            {
                bool found = names.TryGetValue(row[0], out var name);
                failures.Check(found && !string.IsNullOrWhiteSpace(name), $"{relative}: no name for {row[0]}");
            }
            var distinct = names.Values.Distinct().Count();
            failures.Check(distinct == names.Count, $"{relative}: {names.Count - distinct} names are shared by two countries");
        }
        failures.AssertNone("names");
    }
}
