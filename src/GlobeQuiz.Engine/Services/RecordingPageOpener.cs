namespace GlobeQuiz.Engine.Services;

/// <summary>The headless opener: it opens nothing and keeps each request, so tests and scripted runs can read them.</summary>
public sealed class RecordingPageOpener : IPageOpener
{
    private readonly List<string> _requests = new();

    public IReadOnlyList<string> Requests => _requests;

    public bool Open(string address)
    {
        if (!PageAddress.IsSafe(address)) return false;
        _requests.Add(address);
        return true;
    }
}
