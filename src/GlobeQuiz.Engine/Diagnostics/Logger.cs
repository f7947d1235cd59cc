namespace GlobeQuiz.Engine.Diagnostics;

/// <summary>The engine's log. Writes to standard error from <see cref="MinimumLevel"/> up, and can keep every entry for tests.</summary>
public sealed class Logger
{
    private readonly List<LogEntry> _captured = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    /// <summary>Keep every entry in <see cref="Entries"/> (tests read them).</summary>
    public bool Capture { get; set; }

    public TextWriter? Output { get; set; } = Console.Error;

    public IReadOnlyList<LogEntry> Entries => _captured;

    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one entry; control characters in it are escaped (line ends kept), whoever built the text.</summary>
    public void Write(LogLevel level, string message)
    {
        message = LogText.Escape(message, keepLineEnds: true);
        var entry = new LogEntry(level, message);
        if (Capture) _captured.Add(entry);
        if (level >= MinimumLevel) Output?.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
        Written?.Invoke(entry);
    }

    public void Clear() => _captured.Clear();
}
