namespace GlobeQuiz.Engine.Services;

/// <summary>A save in a later format than this build writes: not damaged, only beyond what this build can read.</summary>
public sealed class SaveFormatTooNewException : IOException
{
    public SaveFormatTooNewException(int version)
        : base($"it was written by a newer version of the game (format {version})")
    {
        Version = version;
    }

    public int Version { get; }
}
