using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>Holds the music object and a volume for the scene; nothing reads it.</summary>
public sealed class Sound_BGM : Component
{
    public GameObject? _Sound_BGM;
    public float _Default_Volume = 0.4f;
    public float Volume;
}
