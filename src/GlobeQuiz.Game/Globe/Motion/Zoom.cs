namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The zoom of World Tour and the study mode.</summary>
public sealed class Zoom : GlobeZoom
{
    /// <summary>The World Tour round manager.</summary>
    public IRemainingCountries? _GameManager;

    protected override IRemainingCountries? Round => _GameManager;
}
