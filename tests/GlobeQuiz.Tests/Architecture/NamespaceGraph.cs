namespace GlobeQuiz.Tests.Architecture;

/// <summary>
/// Which namespaces of the game use which, as the source names them: the <c>using</c> lines and every type, member or
/// constant a file names, nested types counting for the type that holds them.
/// </summary>
internal static class NamespaceGraph
{
    /// <summary>Namespace → the other namespaces of the game it uses; <paramref name="why"/> gets the names that make each edge.</summary>
    public static Dictionary<string, HashSet<string>> Of(IEnumerable<GameSource.FileUse> files, Dictionary<(string, string), SortedSet<string>>? why = null)
    {
        var graph = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            foreach (var from in file.Declared.Select(GameSource.NamespaceOf).Distinct())
            {
                if (!graph.TryGetValue(from, out var edges)) graph[from] = edges = new HashSet<string>(StringComparer.Ordinal);
                foreach (var (to, by) in file.Namespaces)
                {
                    if (to == from || !to.StartsWith(GameSource.Root, StringComparison.Ordinal)) continue;
                    edges.Add(to);
                    if (why is null) continue;
                    if (!why.TryGetValue((from, to), out var names)) why[(from, to)] = names = new SortedSet<string>(StringComparer.Ordinal);
                    names.Add(file.Path + ": " + by);
                }
            }
        }
        return graph;
    }

    /// <summary>Every cycle's namespaces, as strongly connected groups of more than one.</summary>
    public static List<List<string>> Cycles(Dictionary<string, HashSet<string>> graph)
    {
        int index = 0;
        var indices = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();

        void Visit(string v)
        {
            indices[v] = low[v] = index++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in graph.GetValueOrDefault(v) ?? [])
            {
                if (!indices.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], indices[w]);
            }
            if (low[v] != indices[v]) return;
            var group = new List<string>();
            string x;
            do
            {
                x = stack.Pop();
                onStack.Remove(x);
                group.Add(x);
            }
            while (x != v);
            if (group.Count > 1) groups.Add(group.Order(StringComparer.Ordinal).ToList());
        }

        foreach (var v in graph.Keys.Order(StringComparer.Ordinal))
            if (!indices.ContainsKey(v)) Visit(v);
        return groups;
    }
}
