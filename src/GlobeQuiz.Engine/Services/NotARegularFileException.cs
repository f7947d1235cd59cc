namespace GlobeQuiz.Engine.Services;

/// <summary>A path that names a FIFO, socket, device or folder where a plain file was expected.</summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path)
        : base("it is not a regular file")
    {
        Path = path;
    }

    public string Path { get; }
}
