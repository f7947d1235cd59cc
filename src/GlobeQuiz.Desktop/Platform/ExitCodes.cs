namespace GlobeQuiz.Desktop.Platform;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A bad option or script, or a start-up that could not complete.</summary>
    public const int Failure = 1;

    public const int NoDisplay = 2;

    public const int AlreadyRunning = 3;
}
