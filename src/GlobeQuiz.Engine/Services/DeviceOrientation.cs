namespace GlobeQuiz.Engine.Services;

/// <summary>How the screen is held, as the aspect of the window tells it.</summary>
public enum DeviceOrientation
{
    /// <summary>Not known yet (no window size, or a minimised window).</summary>
    Unknown,
    Portrait,
    LandscapeLeft,
}
