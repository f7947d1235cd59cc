using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A read-aloud holder: a name text and a text; speaking does nothing.</summary>
public sealed class TTS_Stub : Component
{
    public UIText? text_Name;
    public UIText? TTS;

    public void Speak(string text) => _ = text;
}
