namespace GlobeQuiz.Engine.Rendering;

/// <summary>A rectangle of an atlas texture in 0..1, (U, V) its top-left corner, V growing downward.</summary>
public readonly record struct DecalRegion(float U, float V, float W, float H)
{
    public static readonly DecalRegion Full = new(0f, 0f, 1f, 1f);
}
