namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// A texture made of texts: each cell's text drawn on one line centred in its rectangle (pixels, origin top left), in
/// one locale's fonts. The game says what the texts are and where they sit; a renderer only paints them.
/// </summary>
public sealed class TextAtlas
{
    public TextAtlas(string texturePath, int width, int height, string locale, IReadOnlyList<TextAtlasCell> cells)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        TexturePath = texturePath;
        Width = width;
        Height = height;
        Locale = locale;
        Cells = cells;
    }

    public string TexturePath { get; }

    public int Width { get; }

    public int Height { get; }

    public string Locale { get; }

    public IReadOnlyList<TextAtlasCell> Cells { get; }
}
