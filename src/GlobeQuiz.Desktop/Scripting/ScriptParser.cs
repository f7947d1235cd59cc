using GlobeQuiz.Desktop.Platform;
using GlobeQuiz.Engine.Testing;

namespace GlobeQuiz.Desktop.Scripting;

/// <summary>Reads a run script (see <see cref="ScriptReader"/>) with the window's key names.</summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptCommand> ParseFile(string path) => ScriptReader.ParseFile(path, KeyNames.Find);

    public static IReadOnlyList<ScriptCommand> Parse(IReadOnlyList<string> lines, string source = "script") =>
        ScriptReader.Parse(lines, source, KeyNames.Find);
}
