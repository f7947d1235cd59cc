using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>A rasterised glyph: its page, its rectangle there (padding included) and where that rectangle's corner sits from the pen, in atlas pixels.</summary>
public readonly record struct PlacedGlyph(Texture2D Page, Rectangle Source, int OffsetX, int OffsetY);
