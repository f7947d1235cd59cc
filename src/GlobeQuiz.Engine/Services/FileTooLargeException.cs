namespace GlobeQuiz.Engine.Services;

/// <summary>A file far larger than anything the game writes there.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long length, long maxBytes)
        : base($"it holds {length} bytes, more than the {maxBytes} such a file can have")
    {
        Path = path;
    }

    public string Path { get; }
}
