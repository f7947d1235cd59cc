namespace GlobeQuiz.Engine.Services;

/// <summary>The save folder cannot be made or found; the message says why in one line.</summary>
public sealed class SaveFolderUnusableException : IOException
{
    public SaveFolderUnusableException(string folder, string reason)
        : base(folder.Length == 0 ? $"No save folder: {reason}." : $"The save folder '{folder}' cannot be used: {reason}.")
    {
        Folder = folder;
    }

    public string Folder { get; }
}
