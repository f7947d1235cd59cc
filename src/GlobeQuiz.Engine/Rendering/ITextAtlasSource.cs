namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// Where a renderer gets the text atlases that a material's texture path may name, instead of a picture file. Put in
/// the world as a service by the game.
/// </summary>
public interface ITextAtlasSource
{
    /// <summary>True when the path names a text atlas (then no picture file is looked for). Cheap.</summary>
    bool Provides(string texturePath);

    /// <summary>The atlas a path names, or null when it is not one or its texts cannot be read (the source reports why).</summary>
    TextAtlas? Build(string texturePath);
}
