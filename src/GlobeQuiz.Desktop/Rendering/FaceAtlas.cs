using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// One face rasterised at one pixel size, a glyph at a time as texts ask for them: each glyph is packed on a page
/// (a texture of grey and alpha, filled shelf by shelf) the first time it is drawn. A language's tables hold thousands
/// of characters in some scripts, and a screen draws a few dozen of them at each size, so rasterising them all up
/// front held hundreds of megabytes of pages no frame looked at.
/// </summary>
public sealed class FaceAtlas : IDisposable
{
    // Room round each glyph so bilinear filtering never reads a neighbour.
    public const int Padding = 2;
    private const int MinPageSide = 256;
    private const int MaxPageSide = 2048;

    private readonly byte[] _data;
    private readonly int _pixelSize;
    private readonly int _firstPageSide;
    private int _pageSide;
    private long _pixels;
    private readonly Dictionary<int, PlacedGlyph> _glyphs = new();
    private readonly HashSet<int> _empty = new();
    private readonly List<Texture2D> _pages = new();
    private readonly List<int> _pending = new();
    private int _shelfX, _shelfY, _shelfHeight;

    /// <param name="data">The face's file, already checked: the native rasteriser trusts every offset in it.</param>
    /// <param name="pixelSize">The size the native loader is asked for (ascent to descent).</param>
    /// <param name="ascentPx">How far below the top of its line the face puts the baseline, in pixels.</param>
    public FaceAtlas(byte[] data, int pixelSize, int ascentPx)
    {
        _data = data;
        _pixelSize = pixelSize;
        AscentPx = ascentPx;
        int cell = pixelSize + 2 * Padding;
        // The first page holds a few glyphs and each next one is twice as wide and high: a title of four large
        // characters costs a small page, a screen full of text a few larger ones.
        _firstPageSide = Math.Clamp((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(cell * 2)), MinPageSide, MaxPageSide);
        _pageSide = _firstPageSide;
    }

    /// <summary>How far below the top of its line the face puts the baseline, in atlas pixels (already inside each glyph's offset).</summary>
    public int AscentPx { get; }

    /// <summary>Pages made so far and their pixels together.</summary>
    public int PageCount => _pages.Count;

    public long Pixels => _pixels;

    /// <summary>Glyphs rasterised so far (blank ones included).</summary>
    public int GlyphCount => _glyphs.Count + _empty.Count;

    /// <summary>Whether a character has been rasterised (or found blank) already.</summary>
    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint) || _empty.Contains(codepoint);

    /// <summary>Where a rasterised glyph sits; false for one not rasterised yet or with no pixels (a space).</summary>
    public bool TryGet(int codepoint, out PlacedGlyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>
    /// Rasterises the characters not done yet, in one call to the native rasteriser, and packs them. False when the
    /// face could not be rasterised at all.
    /// </summary>
    public unsafe bool Add(ReadOnlySpan<int> codepoints)
    {
        _pending.Clear();
        foreach (int cp in codepoints)
            if (!Has(cp) && !_pending.Contains(cp)) _pending.Add(cp);
        if (_pending.Count == 0) return true;

        var cps = _pending.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = _data)
        fixed (int* list = cps)
            glyphs = Raylib.LoadFontData(bytes, _data.Length, _pixelSize, list, cps.Length, FontType.Default);
        if (glyphs is null) return false;
        try
        {
            for (int i = 0; i < cps.Length; i++) Place(cps[i], glyphs[i]);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, cps.Length);
        }
        return true;
    }

    private unsafe void Place(int codepoint, in GlyphInfo info)
    {
        var image = info.Image;
        // A space is drawn as an empty picture: nothing to put on a page.
        if (image.Data is null || image.Width <= 0 || image.Height <= 0 || IsBlank(image))
        {
            _empty.Add(codepoint);
            return;
        }
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        if (w > MaxPageSide || h > MaxPageSide)
        {
            _empty.Add(codepoint);
            return;
        }
        if (_pages.Count > 0 && _shelfX + w > _pageSide)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_pages.Count == 0 || w > _pageSide || _shelfY + h > _pageSide)
        {
            if (_pages.Count > 0) _pageSide *= 2;
            while (_pageSide < Math.Max(w, h)) _pageSide *= 2;
            _pageSide = Math.Min(_pageSide, MaxPageSide);
            _pages.Add(NewPage(_pageSide));
            _pixels += (long)_pageSide * _pageSide;
            _shelfX = _shelfY = _shelfHeight = 0;
        }
        var page = _pages[^1];
        // Grey at full, the coverage in alpha, as the native atlas builder lays its pixels out.
        var pixels = new byte[image.Width * image.Height * 2];
        var coverage = (byte*)image.Data;
        for (int p = 0; p < image.Width * image.Height; p++)
        {
            pixels[2 * p] = 255;
            pixels[2 * p + 1] = coverage[p];
        }
        var inner = new Rectangle(_shelfX + Padding, _shelfY + Padding, image.Width, image.Height);
        Raylib.UpdateTextureRec(page, inner, pixels);
        var source = new Rectangle(_shelfX, _shelfY, w, h);
        _glyphs[codepoint] = new PlacedGlyph(page, source, info.OffsetX - Padding, info.OffsetY - Padding);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
    }

    private static unsafe bool IsBlank(Image image)
    {
        var coverage = (byte*)image.Data;
        for (int p = 0; p < image.Width * image.Height; p++)
            if (coverage[p] != 0) return false;
        return true;
    }

    private static Texture2D NewPage(int side)
    {
        var image = Raylib.GenImageColor(side, side, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _pixels = 0;
        _pageSide = _firstPageSide;
        _glyphs.Clear();
        _empty.Clear();
    }
}
