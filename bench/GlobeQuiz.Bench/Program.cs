using GlobeQuiz.Bench;

// The game's performance figures, printed as "name value" lines. The window sections need a display (xvfb-run) and
// skip themselves without one. Names on the command line run only those sections. A new figure goes in a file of its
// own with one line here.
var sections = new List<(string Name, Action Run)>
{
    ("startup", StartupFigures.Run),
    ("languages", () => { if (BenchOutput.HasDisplay()) LanguageCycleBench.Run(); }),
    ("globe", GlobeBench.Run),
    ("firstframe", GlobeBench.FirstFrame),
    ("timed", TimedSceneBench.Run),
    ("titletoplay", () => { if (BenchOutput.HasDisplay()) TitleToPlayBench.Print(); }),
    ("round", RoundStepFigures.Run),
    ("list", ListBench.Print),
    ("colors", ColorBench.Print),
    ("save", SaveFigures.Run),
    ("hash", HashFigures.Run),
};
var unknown = args.Where(a => sections.All(s => s.Name != a)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown section {string.Join(", ", unknown)}; the sections are {string.Join(", ", sections.Select(s => s.Name))}.");
    return 1;
}
BenchOutput.Print("config", new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Name);
foreach (var (name, run) in sections)
    if (args.Length == 0 || args.Contains(name)) run();
return 0;
