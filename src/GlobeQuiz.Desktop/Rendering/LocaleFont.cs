using GlobeQuiz.Engine.Diagnostics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// The faces a locale draws with and which face draws each of its characters (the first of the chain that has it).
/// Atlases hold exactly the locale's characters and are rasterised per size on first use.
/// </summary>
public sealed class LocaleFont : IDisposable
{
    private readonly Logger _log;
    private readonly Dictionary<int, int> _faceOf = new();
    private readonly Dictionary<int, FaceAtlas?[]> _atlases = new();
    private readonly int[][] _codepointsByFace;
    private readonly HashSet<int> _failed = new();

    public LocaleFont(string locale, IReadOnlyList<FontFace> faces, IEnumerable<int> codepoints, Logger log)
    {
        Locale = locale;
        Faces = faces;
        _log = log;
        var byFace = faces.Select(_ => new List<int>()).ToArray();
        foreach (int cp in codepoints)
        {
            for (int f = 0; f < faces.Count; f++)
            {
                if (faces[f].Info?.Has(cp) != true) continue;
                _faceOf[cp] = f;
                byFace[f].Add(cp);
                break;
            }
        }
        _codepointsByFace = byFace.Select(l => l.ToArray()).ToArray();
        var primary = faces.FirstOrDefault(f => f.Info is not null)?.Info;
        Primary = primary;
    }

    public string Locale { get; }

    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>The first readable face: its metrics set the line height. Null when none can be read.</summary>
    public TrueTypeInfo? Primary { get; }

    /// <summary>True when a face of the chain could not be read or was refused: its characters are already accounted for.</summary>
    public bool MissesAFace => Faces.Any(f => f.Info is null);

    /// <summary>The face index drawing a character, or -1 when no face of the chain has it.</summary>
    public int FaceOf(int codepoint) => _faceOf.TryGetValue(codepoint, out var f) ? f : -1;

    /// <summary>The atlas of a face at an em size in pixels, rasterised on first use; null when the face has nothing to draw.</summary>
    public FaceAtlas? Atlas(int face, int emPixels)
    {
        if (!_atlases.TryGetValue(emPixels, out var row))
        {
            row = new FaceAtlas?[Faces.Count];
            _atlases[emPixels] = row;
            for (int f = 0; f < Faces.Count; f++) row[f] = Load(f, emPixels);
        }
        return face >= 0 && face < row.Length ? row[face] : null;
    }

    private FaceAtlas? Load(int face, int emPixels)
    {
        var info = Faces[face].Info;
        var data = Faces[face].Data;
        var codepoints = _codepointsByFace[face];
        if (info is null || data is null || codepoints.Length == 0 || _failed.Contains(face)) return null;
        // The native loader sizes a face by ascent to descent; ask for the size that gives this em.
        int loadPx = Math.Max(1, (int)MathF.Round(emPixels * (info.Ascender - info.Descender) / (float)info.UnitsPerEm));
        var font = Rasterise(data, loadPx, codepoints);
        if (font is null)
        {
            _failed.Add(face);
            _log.Error($"The font '{Faces[face].File}' could not be loaded; {Locale} texts fall back to the built-in font.");
            return null;
        }
        float stbScale = loadPx / (float)(info.Ascender - info.Descender);
        return new FaceAtlas(font.Value, owned: true, (int)(info.Ascender * stbScale));
    }

    // What LoadFontEx does, but packed with the skyline packer: the row packer it uses runs out of room for the
    // last glyphs of some sets, which then draw as nothing.
    private static unsafe Font? Rasterise(byte[] data, int pixelSize, int[] codepoints)
    {
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, padding, 1);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // The atlas holds the pixels now; the glyphs' own copies only cost memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (texture.Id == 0 || texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (var row in _atlases.Values)
            foreach (var atlas in row) atlas?.Dispose();
        _atlases.Clear();
    }
}
