namespace GlobeQuiz.Engine.Services;

/// <summary>The save folder cannot be made or found; the message says why in one line.</summary>
public sealed class SaveFolderUnusableException : IOException
{
    public SaveFolderUnusableException(string folder, string reason)
        : base(folder.Length == 0 ? $"No save folder: {reason.TrimEnd('.')}." : $"The save folder '{folder}' cannot be used: {reason.TrimEnd('.')}.")
    {
        Folder = folder;
    }

    public string Folder { get; }
}
