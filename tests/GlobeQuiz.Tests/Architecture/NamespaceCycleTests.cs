using Xunit.Abstractions;

namespace GlobeQuiz.Tests.Architecture;

/// <summary>The game's folders depend on each other one way only: a lower folder owns an interface, a higher one implements it.</summary>
public class NamespaceCycleTests(ITestOutputHelper output)
{
    [Fact]
    public void No_namespace_of_the_game_depends_on_itself_through_others()
    {
        var why = new Dictionary<(string, string), SortedSet<string>>();
        var cycles = NamespaceGraph.Cycles(NamespaceGraph.Of(GameSource.Files, why));
        foreach (var ((from, to), by) in why.OrderBy(e => e.Key))
            if (cycles.Any(c => c.Contains(from) && c.Contains(to)))
                output.WriteLine($"{from} -> {to}: {string.Join(", ", by)}");
        Assert.True(cycles.Count == 0, "Namespace cycles: " + string.Join("; ", cycles.Select(c => "{" + string.Join(", ", c) + "}")));
    }

    [Fact]
    public void A_constant_or_a_using_line_makes_an_edge()
    {
        // The compiled code copies constants and drops unused using lines; the source keeps both.
        var fixture = new[]
        {
            ("A/One.cs", "namespace GlobeQuiz.Game.A; public static class One { public const int Size = 3; }"),
            ("B/Two.cs", "namespace GlobeQuiz.Game.B; public static class Two { public const int Twice = GlobeQuiz.Game.A.One.Size * 2; }"),
            ("A/Three.cs", "using GlobeQuiz.Game.B; namespace GlobeQuiz.Game.A; public static class Three { }"),
        };
        var cycles = NamespaceGraph.Cycles(NamespaceGraph.Of(GameSource.Read(fixture)));
        Assert.Equal([["GlobeQuiz.Game.A", "GlobeQuiz.Game.B"]], cycles);
    }
}
