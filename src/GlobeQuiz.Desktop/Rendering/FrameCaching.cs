namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Whether the renderer keeps what did not change from one frame to the next (the globe at rest, the UI's unchanged
/// commands). GLOBEQUIZ_FRAME_CACHE=0 draws everything every frame, to compare the two.
/// </summary>
public static class FrameCaching
{
    public static bool On { get; } = Environment.GetEnvironmentVariable("GLOBEQUIZ_FRAME_CACHE") != "0";
}
