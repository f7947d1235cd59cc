namespace GlobeQuiz.Engine.Services;

/// <summary>Another running copy of the game holds the save folder, so this one must not write to it.</summary>
public sealed class SaveFolderLockedException : IOException
{
    public SaveFolderLockedException(string folder, Exception? inner = null)
        : base($"Another copy of GlobeQuiz is already running with the save folder '{folder}'. Close it first: only one copy at a time can keep progress.", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
