/*
 * Parses C# source and compiles it in memory with Roslyn, then reports for each file the types it
 * declares, the types it uses and the namespaces it depends on, each with a reason. Files does
 * this once for the game's own folder, while Read accepts any set of paths and texts, so the same
 * analysis can run on small samples. Read first needs a compilation without errors, then walks
 * each file's using directives and names. InRoot, Outer and NamespaceOf classify the symbols it
 * finds.
 */
using GlobeQuiz.Testing;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace GlobeQuiz.Tests.Architecture;

/// <summary>
/// The game's source as written, compiled once per run: which namespaces and types each file names. Constants count
/// where they are written (the compiled code only holds their values).
/// </summary>
internal static class GameSource
{
    public const string Root = "GlobeQuiz.Game";

    /// <summary>
    /// Lazy runs this once even when tests read Files in parallel, and it keeps a thrown exception
    /// too, so after a failed compile each later reader gets the same error. Paths are made
    /// relative with forward slashes, so they compare alike on every platform.
    /// </summary>
    private static readonly Lazy<List<FileUse>> LazyFiles = new(() =>
    {
        string folder = Path.Combine(Checkout, "src", Root);
        return Read(CsFiles(Path.Combine("src", Root))
            .Select(f => (Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText(f))));
    });

    /// <summary>The checkout's folder (the one that holds <c>src/</c>).</summary>
    public static string Checkout => Path.GetDirectoryName(Path.GetFullPath(GameHost.AssetRoot).TrimEnd(Path.DirectorySeparatorChar))!;

    public static IReadOnlyList<FileUse> Files => LazyFiles.Value;

    /// <summary>The .cs files under a folder of the checkout, without build output.</summary>
    public static IEnumerable<string> CsFiles(string relativeFolder) =>
        Directory.EnumerateFiles(Path.Combine(Checkout, relativeFolder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal);

    /// <summary>One source file: its path under the game's folder, the types it declares and what it names.</summary>
    public sealed record FileUse(string Path, IReadOnlyList<INamedTypeSymbol> Declared, IReadOnlyList<(string Namespace, string Why)> Namespaces,
        IReadOnlySet<INamedTypeSymbol> Types);

    /// <summary>What each of <paramref name="sources"/> (a path and its text) names, compiled together.</summary>
    public static List<FileUse> Read(IEnumerable<(string Path, string Text)> sources)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The build writes the implicit usings under obj, which CsFiles leaves out, so they are
        // added as one more tree; without them names such as List would not bind.
        var trees = sources
            .Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "implicit.cs"))
            .ToList();
        // The runtime's own list of assembly paths for this process, joined by the platform's path
        // separator. It supplies the framework references, and the engine's assembly is added to
        // it.
        string platform = (string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!;
        var references = platform.Split(Path.PathSeparator)
            .Append(typeof(GlobeQuiz.Engine.Core.World).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("GameSource", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        // A name that does not bind has no symbol and would silently drop out of the result, so
        // any error stops the analysis. Warnings are ignored, and five errors are enough for the
        // message.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        if (errors.Count > 0) throw new InvalidOperationException("The game's source did not compile here: " + string.Join("; ", errors));

        var files = new List<FileUse>();
        foreach (var tree in trees.Where(t => t.FilePath != "implicit.cs"))
        {
            var model = compilation.GetSemanticModel(tree);
            var root = tree.GetRoot();
            // This syntax base covers classes, structs, records, interfaces and enums, nested ones
            // included. Delegates do not derive from it, so they are gathered separately below. A
            // partial type is listed for each file that declares a part of it.
            var declared = root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>()
                .Select(d => model.GetDeclaredSymbol(d)).OfType<INamedTypeSymbol>().ToList();
            declared.AddRange(root.DescendantNodes().OfType<DelegateDeclarationSyntax>()
                .Select(d => model.GetDeclaredSymbol(d)).OfType<INamedTypeSymbol>());
            var namespaces = new List<(string, string)>();
            // The default symbol comparer ignores nullable annotations, so a type and its nullable
            // reference form count once.
            var types = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
            foreach (var u in root.DescendantNodes().OfType<UsingDirectiveSyntax>())
            {
                // An alias for a type that is not a plain name, such as a tuple, has no Name.
                if (u.Name is null) continue;
                switch (model.GetSymbolInfo(u.Name).Symbol)
                {
                    // A namespace counts as soon as it is imported, even if nothing from it is
                    // used. A using static or an alias can name a type instead, which goes to the
                    // type set.
                    case INamespaceSymbol ns: namespaces.Add((ns.ToDisplayString(), "using " + ns.ToDisplayString())); break;
                    case INamedTypeSymbol t: Add(t); break;
                }
            }
            foreach (var node in root.DescendantNodes())
            {
                // Creations are visited besides names because a target-typed new() spells no type;
                // its symbol is the constructor, whose containing type is the one created.
                if (node is not (SimpleNameSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax)) continue;
                if (node.Parent is UsingDirectiveSyntax || node.Ancestors().Any(a => a is UsingDirectiveSyntax)) continue;
                // Some names bind to no single symbol, as a method group inside nameof does; the
                // first candidate then stands for it.
                var symbol = model.GetSymbolInfo(node).Symbol ?? model.GetSymbolInfo(node).CandidateSymbols.FirstOrDefault();
                switch (symbol)
                {
                    case INamedTypeSymbol t: Add(t); break;
                    // An extension method called on its receiver never names its static class, so
                    // the class is taken from the unreduced method.
                    case IMethodSymbol { ReducedFrom: { } ext }: Add(ext.ContainingType); break;
                    // A member counts for the type that declares it. This is where a constant is
                    // caught, since the syntax still names the field whose value the compiler
                    // would inline.
                    case IMethodSymbol or IFieldSymbol or IPropertySymbol or IEventSymbol: Add(symbol.ContainingType); break;
                }
                // The type of the expression counts as well, so a local declared with var brings
                // in its type though the file never spells it.
                if (node is IdentifierNameSyntax && model.GetTypeInfo(node).Type is INamedTypeSymbol shown) Add(shown);
            }
            // Only types compiled from the given sources add a namespace here; framework and
            // engine types stay in the type set. A namespace can appear several times, once for
            // its using and again for each type, so each entry keeps its own reason.
            foreach (var (ns, why) in types.Where(t => InRoot(t)).Select(t => (NamespaceOf(t), Outer(t).Name)))
                namespaces.Add((ns, why));
            files.Add(new FileUse(tree.FilePath, declared, namespaces, types));

            void Add(INamedTypeSymbol? t)
            {
                if (t is null) return;
                // Generic types are reduced to their definition, so List<int> and List<string>
                // become one entry.
                t = t.OriginalDefinition;
                types.Add(t);
                foreach (var a in t.TypeArguments.OfType<INamedTypeSymbol>()) Add(a);
            }
        }
        return files;
    }

    /// <summary>
    /// The name must match the one given to CSharpCompilation.Create in Read; it separates types
    /// compiled from source from those in referenced assemblies.
    /// </summary>
    public static bool InRoot(ISymbol t) => t.ContainingAssembly?.Name == "GameSource";

    /// <summary>
    /// Climbs to the outermost type, so a nested type such as FileUse is reported under GameSource;
    /// a top-level type returns itself.
    /// </summary>
    public static INamedTypeSymbol Outer(INamedTypeSymbol t)
    {
        while (t.ContainingType is { } outer) t = outer;
        return t;
    }

    public static string NamespaceOf(INamedTypeSymbol t) => Outer(t).ContainingNamespace.ToDisplayString();

    // What the project's implicit usings bring into every file.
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
