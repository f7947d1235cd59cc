namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The zoom of Random.</summary>
public sealed class Zoom_RM : GlobeZoom
{
    /// <summary>The Random round manager.</summary>
    public IRemainingCountries? _GM_RM;

    protected override IRemainingCountries? Round => _GM_RM;
}
