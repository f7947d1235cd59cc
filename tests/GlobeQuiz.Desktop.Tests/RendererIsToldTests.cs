/*
 * Compiles the desktop head's source in memory with Roslyn and looks up what its names refer to,
 * so the rule is checked on symbols and not on text. DesktopSources reads the files, and Faults
 * parses, compiles and walks them, returning one message per finding. The first test expects no
 * findings in the real source. The second feeds Faults a small probe that breaks the rule in three
 * ways, which shows that an empty result means something.
 */
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Game;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The desktop head draws what it is handed (the render list, or values given as a scene is built): it never searches
/// the game's objects and never reads the game's data tables.
/// </summary>
public class RendererIsToldTests
{
    [Fact]
    public void The_desktop_head_finds_no_game_object_and_reads_no_game_table()
    {
        var faults = Faults(DesktopSources());
        Assert.True(faults.Count == 0, "The desktop head searches or reads the game:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_search_a_table_reader_or_a_data_path_is_caught()
    {
        var faults = Faults([("Probe.cs", """
            using GlobeQuiz.Engine.Core;
            using GlobeQuiz.Game.Globe;
            using GlobeQuiz.Game.Globe.Countries;
            static class Probe
            {
                static object? Look(World w) => w.FindObjectOfType<DecalManager>();
                static int Rows() => CountryTable.RowCount;
                const string Path = "data/labels.csv";
            }
            """)]);
        Assert.Equal(3, faults.Count);
    }

    private static IEnumerable<(string Path, string Text)> DesktopSources()
    {
        string folder = Path.Combine(GameRun.RepoRoot, "src", "GlobeQuiz.Desktop");
        // With a separator on both sides only a whole folder name matches: a folder called obj is
        // left out, one called objects stays in.
        char s = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{s}obj{s}") && !f.Contains($"{s}bin{s}"))
            .Select(f => (Path.GetRelativePath(folder, f), File.ReadAllText(f)));
    }

    private static List<string> Faults(IEnumerable<(string Path, string Text)> sources)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The usings are added as a tree of their own because the build writes its generated ones
        // under obj, which DesktopSources skips.
        var trees = sources.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "implicit.cs")).ToList();
        // The test process's own platform assemblies serve as references, with the game, engine
        // and Raylib assemblies appended so that names from them bind.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(GameSetup).Assembly.Location)
            .Append(typeof(Engine.Core.World).Assembly.Location)
            .Append(typeof(Raylib_cs.Raylib).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("DesktopSource", trees, references,
            new CSharpCompilationOptions(OutputKind.ConsoleApplication, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        // Native imports get their bodies from a source generator that does not run here (CS8795).
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id is not ("CS8795" or "CS5001")).Take(5).ToList();
        // This has to come before the walk: a name that does not bind has no symbol and would pass
        // unnoticed. A missing entry point (CS5001) is allowed, as the probe has none.
        Assert.True(errors.Count == 0, "The desktop source did not compile here: " + string.Join("; ", errors));

        var engine = typeof(Engine.Core.World).Assembly.GetName().Name;
        var game = typeof(GameSetup).Assembly.GetName().Name;
        var faults = new List<string>();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                string where = $"{tree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
                // Literals are checked by their text alone, since a string has no symbol to look
                // up.
                if (node is LiteralExpressionSyntax { Token.Value: string text } && IsDataPath(text))
                    faults.Add($"{where}: the data path \"{text}\"");
                if (node is not SimpleNameSyntax name) continue;
                switch (model.GetSymbolInfo(name).Symbol)
                {
                    // The order of the cases matters little to a Find that returns no objects: it
                    // fails the guard and is still tried as a table reader below.
                    case IMethodSymbol m when m.Name.StartsWith("Find", StringComparison.Ordinal) && FindsObjects(m):
                        faults.Add($"{where}: searches the game with {m.ContainingType.Name}.{m.Name}");
                        break;
                    case ISymbol used when TableReader(used) is { } table:
                        faults.Add($"{where}: reads the game's table through {table.Name}");
                        break;
                }
            }
        }
        return faults.Distinct().ToList();

        // A search of the scene: a Find that hands back objects, components or game types (not a folder or a name).
        bool FindsObjects(IMethodSymbol m) =>
            m.ContainingAssembly?.Name is { } a && (a == engine || a == game) && (m.IsGenericMethod || Names(m.ReturnType).Any(IsObject));

        // Any type from the game assembly counts at once. For the rest the base types are climbed,
        // so a class derived from Component is recognised too.
        bool IsObject(ITypeSymbol t)
        {
            if (t.ContainingAssembly?.Name == game) return true;
            for (var b = t; b is not null; b = b.BaseType)
                if (b.ContainingAssembly?.Name == engine && b.Name is "GameObject" or "Component") return true;
            return false;
        }

        // Opens generic types at every depth: List<GameObject> gives the list and then GameObject,
        // while a plain type gives only itself.
        static IEnumerable<ITypeSymbol> Names(ITypeSymbol t) =>
            t is INamedTypeSymbol { IsGenericType: true } g ? g.TypeArguments.SelectMany(Names).Prepend(t) : [t];

        // Takes a type or a member of one; a member is judged by the type that contains it.
        // Namespaces have no containing type and give null.
        INamedTypeSymbol? TableReader(ISymbol used)
        {
            var type = used as INamedTypeSymbol ?? used.ContainingType;
            if (type is null || type.ContainingAssembly?.Name != game) return null;
            // A reader of the game's data names its file as a constant.
            return type.GetMembers().OfType<IFieldSymbol>().Any(f => f.HasConstantValue && f.ConstantValue is string p && IsDataPath(p)) ? type : null;
        }
    }

    /// <summary>
    /// Applied both to literals in the scanned source and to constants of game types, so the two
    /// checks agree on what a data path is. "data/labels.csv" matches by its start; the comparison
    /// is case-sensitive.
    /// </summary>
    private static bool IsDataPath(string text) => text.StartsWith("data/", StringComparison.Ordinal) || text.Contains("assets/data", StringComparison.Ordinal);

    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;
}
