using System.Text.RegularExpressions;

namespace GlobeQuiz.Tests.Content;

/// <summary>Every key of the string tables is read by something: the code names it, a prefix the code builds it from, or a data table.</summary>
public partial class StringKeyUseTests
{
    // A text the code writes in quotes, up to where it ends or an interpolation begins: "round.score", $"tips.{n}".
    [GeneratedRegex("\"([a-z][a-z0-9_]*(?:\\.[a-z0-9_]+)*\\.?)[\"{]")]
    private static partial Regex QuotedKey();

    private static string Repo => Path.GetFullPath(Path.Combine(ContentAssets.Root, ".."));

    [Fact]
    public void Every_key_of_the_string_tables_is_read_by_the_code_or_a_data_table()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repo, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in QuotedKey().Matches(File.ReadAllText(file)))
                named.Add(m.Groups[1].Value);
        foreach (var table in Directory.EnumerateFiles(ContentAssets.PathOf("data"), "*.csv"))
            foreach (var line in File.ReadAllLines(table))
                named.UnionWith(line.Split(','));
        var prefixes = named.Where(n => n.EndsWith('.')).ToArray();

        var unread = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ContentAssets.PathOf("strings"), "*.tsv", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            foreach (var line in File.ReadAllLines(file))
            {
                int tab = line.IndexOf('\t');
                if (line.StartsWith('#') || tab <= 0) continue;
                var key = line[..tab];
                if (!named.Contains(key) && !prefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal)))
                    unread.Add($"{Path.GetRelativePath(ContentAssets.Root, file)}: {key}");
            }
        Assert.True(unread.Count == 0, "Keys that nothing reads:\n" + string.Join('\n', unread));
    }
}
