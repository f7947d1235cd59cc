namespace GlobeQuiz.Engine.Audio;

/// <summary>A sound or music clip by resource path; the backend loads the samples.</summary>
public sealed class AudioClip(string path, float lengthSeconds = 0f)
{
    public string Path { get; } = path;

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Length in seconds when known (0 when the header could not be read).</summary>
    public float Length { get; } = lengthSeconds;

    public override string ToString() => Name;
}
