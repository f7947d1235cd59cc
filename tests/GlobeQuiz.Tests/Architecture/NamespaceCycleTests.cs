using GlobeQuiz.Game;
using Xunit.Abstractions;

namespace GlobeQuiz.Tests.Architecture;

/// <summary>The game's folders depend on each other one way only: a lower folder owns an interface, a higher one implements it.</summary>
public class NamespaceCycleTests(ITestOutputHelper output)
{
    [Fact]
    public void No_namespace_of_the_game_depends_on_itself_through_others()
    {
        var why = new Dictionary<(string, string), SortedSet<string>>();
        var graph = NamespaceGraph.Of(typeof(GameSetup).Assembly, "GlobeQuiz.Game", why);
        var cycles = NamespaceGraph.Cycles(graph);
        foreach (var ((from, to), by) in why.OrderBy(e => e.Key))
            if (cycles.Any(c => c.Contains(from) && c.Contains(to)))
                output.WriteLine($"{from} -> {to}: {string.Join(", ", by)}");
        Assert.True(cycles.Count == 0, "Namespace cycles: " + string.Join("; ", cycles.Select(c => "{" + string.Join(", ", c) + "}")));
    }
}
