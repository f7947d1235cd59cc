using System.Text;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>
/// The player's consent decision, in a file of its own next to the save (one line, <c>decision=consent</c> or
/// <c>decision=do-not-consent</c>), written whole through <see cref="SafeFiles.WriteReplacing(string, byte[])"/>. An
/// unreadable file counts as no decision, so the dialog asks again.
/// </summary>
public sealed class ConsentDecisionFile
{
    public const string FileName = "consent.txt";

    private const string ConsentValue = "consent";
    private const string DeclineValue = "do-not-consent";
    private const string Prefix = "decision=";

    // One short line; anything larger is not this file.
    private const long MaxFileBytes = 1024;

    private readonly string? _path;
    private readonly Logger _log;

    /// <summary>A null path keeps the decision in memory only.</summary>
    public ConsentDecisionFile(string? path, Logger log)
    {
        _path = path;
        _log = log;
        Decision = Read();
    }

    public ConsentChoice? Decision { get; private set; }

    public void Store(ConsentChoice decision)
    {
        Decision = decision;
        if (_path is null) return;
        try
        {
            SafeFiles.WriteReplacing(_path, Encoding.UTF8.GetBytes(Prefix + (decision == ConsentChoice.Consent ? ConsentValue : DeclineValue) + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The consent decision could not be stored in {_path} ({ex.Message}); it holds for this run only.");
        }
    }

    public void Clear()
    {
        Decision = null;
        if (_path is null) return;
        try
        {
            File.Delete(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The consent decision in {_path} could not be removed ({ex.Message}).");
        }
    }

    private ConsentChoice? Read()
    {
        if (_path is null || !File.Exists(_path) && !Directory.Exists(_path)) return null;
        try
        {
            var line = SafeFiles.ReadRegularText(_path, MaxFileBytes).Trim();
            if (line == Prefix + ConsentValue) return ConsentChoice.Consent;
            if (line == Prefix + DeclineValue) return ConsentChoice.DoNotConsent;
            _log.Warning($"The consent decision in {_path} is not understood; the player is asked again.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The consent decision in {_path} could not be read ({ex.Message}); the player is asked again.");
        }
        return null;
    }
}
