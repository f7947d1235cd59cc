using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Xunit.Abstractions;

namespace GlobeQuiz.Tests.Architecture;

/// <summary>
/// Every type of the game is used by some other code of the program (the game, its desktop head or its headless
/// host), or it is a named component that no scene needs, kept in its subsystem's <c>Unplaced</c> folder.
/// </summary>
public class UnusedTypeTests(ITestOutputHelper output)
{
    public const string UnplacedFolder = "Unplaced";

    [Fact]
    public void Every_type_is_used_or_kept_among_the_unplaced_components()
    {
        var unused = UnusedTypes();
        foreach (var (path, name) in unused) output.WriteLine($"{path}: {name}");
        var loose = unused.Where(u => !u.Path.Split('/').Contains(UnplacedFolder)).ToList();
        Assert.True(loose.Count == 0, "Types that nothing uses, outside an Unplaced folder: " + string.Join(", ", loose.Select(u => $"{u.Name} ({u.Path})")));
    }

    [Fact]
    public void Every_unplaced_component_is_unused_and_says_what_it_is_for()
    {
        var unused = UnusedTypes().Select(u => u.Name).ToHashSet();
        var faults = new List<string>();
        foreach (var file in GameSource.Files.Where(f => f.Path.Split('/').Contains(UnplacedFolder)))
            foreach (var type in file.Declared.Where(t => t.ContainingType is null))
            {
                if (!unused.Contains(type.Name)) faults.Add($"{type.Name} is used: it belongs beside its users");
                if (string.IsNullOrWhiteSpace(type.GetDocumentationCommentXml())) faults.Add($"{type.Name} does not say what it is for");
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>Top-level types of the game that no other type of the game names and no other part of the program mentions.</summary>
    private static List<(string Path, string Name)> UnusedTypes()
    {
        var users = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in GameSource.Files)
        {
            var own = file.Declared.Select(t => GameSource.Outer(t).Name).ToHashSet();
            foreach (var t in file.Types.Where(GameSource.InRoot))
            {
                var name = GameSource.Outer(t).Name;
                if (own.Contains(name)) continue;
                if (!users.TryGetValue(name, out var by)) users[name] = by = new HashSet<string>();
                by.Add(file.Path);
            }
        }
        // The desktop head and the headless host name game types in their own source.
        var mentioned = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "src/GlobeQuiz.Desktop", "src/GlobeQuiz.Testing" })
            foreach (var f in GameSource.CsFiles(folder))
                foreach (Match m in Regex.Matches(File.ReadAllText(f), @"\b[A-Za-z_][A-Za-z0-9_]*\b"))
                    mentioned.Add(m.Value);

        return GameSource.Files
            .SelectMany(f => f.Declared.Where(t => t.ContainingType is null).Select(t => (f.Path, t.Name)))
            .Where(t => !users.ContainsKey(t.Name) && !mentioned.Contains(t.Name))
            .Distinct()
            .OrderBy(t => t.Path, StringComparer.Ordinal)
            .ToList();
    }
}
