using GlobeQuiz.Engine.Diagnostics;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// The faces a locale draws with and which face draws each of its characters (the first of the chain that has it).
/// Atlases are made per size on first use and hold the characters drawn at that size so far.
/// </summary>
public sealed class LocaleFont : IDisposable
{
    private readonly Logger _log;
    private readonly Dictionary<int, int> _faceOf = new();
    private readonly Dictionary<int, SizeRow> _atlases = new();
    private readonly List<int> _idle = new();

    // The atlases of one em size, one a face, and the frame a text last used them.
    private sealed class SizeRow(FaceAtlas?[] faces)
    {
        public FaceAtlas?[] Faces { get; } = faces;

        public long LastUsed { get; set; }
    }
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

    /// <summary>
    /// The atlas of a face at an em size in pixels, made on first use with one glyph rasterised to prove the face;
    /// null when the face has nothing to draw or cannot be rasterised.
    /// </summary>
    public FaceAtlas? Atlas(int face, int emPixels)
    {
        if (!_atlases.TryGetValue(emPixels, out var row))
        {
            var faces = new FaceAtlas?[Faces.Count];
            for (int f = 0; f < Faces.Count; f++) faces[f] = Load(f, emPixels);
            _atlases[emPixels] = row = new SizeRow(faces);
        }
        row.LastUsed = Frame;
        return face >= 0 && face < row.Faces.Length ? row.Faces[face] : null;
    }

    /// <summary>The frame being drawn, as the library counts them.</summary>
    public long Frame { get; set; }

    /// <summary>Lets go the sizes no text has used since a frame; returns how many atlases went.</summary>
    public int ReleaseIdle(long usedSince)
    {
        int released = 0;
        foreach (var (em, row) in _atlases)
            if (row.LastUsed < usedSince) _idle.Add(em);
        foreach (int em in _idle)
        {
            foreach (var atlas in _atlases[em].Faces)
            {
                if (atlas is null) continue;
                atlas.Dispose();
                released++;
            }
            _atlases.Remove(em);
        }
        _idle.Clear();
        return released;
    }

    private FaceAtlas? Load(int face, int emPixels)
    {
        var info = Faces[face].Info;
        var data = Faces[face].Data;
        var codepoints = _codepointsByFace[face];
        if (info is null || data is null || codepoints.Length == 0 || _failed.Contains(face)) return null;
        // The native loader sizes a face by ascent to descent; ask for the size that gives this em.
        int loadPx = Math.Max(1, (int)MathF.Round(emPixels * (info.Ascender - info.Descender) / (float)info.UnitsPerEm));
        float stbScale = loadPx / (float)(info.Ascender - info.Descender);
        var atlas = new FaceAtlas(data, loadPx, (int)(info.Ascender * stbScale));
        if (!atlas.Add([codepoints[0]]))
        {
            atlas.Dispose();
            _failed.Add(face);
            _log.Error($"The font '{Faces[face].File}' could not be loaded; {Locale} texts fall back to the built-in font.");
            return null;
        }
        return atlas;
    }

    /// <summary>How many atlases are rasterised and their pixels together.</summary>
    public (int Atlases, long Pixels) Footprint()
    {
        int count = 0;
        long pixels = 0;
        foreach (var row in _atlases.Values)
            foreach (var atlas in row.Faces)
                if (atlas is not null)
                {
                    count++;
                    pixels += atlas.Pixels;
                }
        return (count, pixels);
    }

    public void Dispose()
    {
        foreach (var row in _atlases.Values)
            foreach (var atlas in row.Faces) atlas?.Dispose();
        _atlases.Clear();
    }
}
