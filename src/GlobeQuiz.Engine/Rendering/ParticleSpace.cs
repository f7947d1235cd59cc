namespace GlobeQuiz.Engine.Rendering;

public enum ParticleSpace
{
    /// <summary>Particles fly out from a world point, drawn with the 3D pass.</summary>
    World,

    /// <summary>Particles fly out from a screen point in pixels, drawn over the UI.</summary>
    Screen,
}
