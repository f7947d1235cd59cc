namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>
/// A test that opens the sound device: skipped, with the reason, where there is none. CI gives it ALSA's null device
/// through ALSA_CONFIG_PATH.
/// </summary>
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute()
    {
        bool nullDevice = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))
            || File.Exists(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".asoundrc"));
        if (!nullDevice && !Directory.Exists("/dev/snd"))
            Skip = "No sound device (set ALSA_CONFIG_PATH to a file holding 'pcm.!default { type null }', as .ci/run does).";
    }
}
