using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>One face of a locale's chain rasterised at one pixel size, with the glyph index of each character.</summary>
public sealed class FaceAtlas : IDisposable
{
    private readonly Dictionary<int, int> _index = new();
    private readonly bool _owned;

    public FaceAtlas(Font font, bool owned, int ascentPx)
    {
        Font = font;
        _owned = owned;
        AscentPx = ascentPx;
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        }
    }

    public Font Font { get; }

    /// <summary>How far below the top of its line the face puts the baseline, in atlas pixels (already inside each glyph's offset).</summary>
    public int AscentPx { get; }

    /// <summary>The built-in font that stands in when a face cannot be loaded.</summary>
    public bool IsBuiltIn => !_owned;

    public int GlyphIndex(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : -1;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
