using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// The fonts of every locale, as <c>fonts/fonts.tsv</c> chains them. Text is drawn at a few fixed em sizes so each
/// atlas maps one texel to one pixel.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string ChainsPath = "fonts/fonts.tsv";
    public const string FallbackLocale = "en";

    /// <summary>The em sizes atlases are made at; a larger text scales the largest.</summary>
    public static readonly int[] Sizes = [10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 48, 56, 64, 72, 88, 104, 128];

    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private readonly Dictionary<string, string[]> _chains = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LocaleFont> _locales = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknownLocales = new(StringComparer.Ordinal);
    private string? _held;
    private long _frame;

    /// <summary>Frames after which a size no text has drawn at is let go (drawing at it again rasterises it again).</summary>
    public const int IdleFrames = 600;
    private const int SweepEvery = 120;

    /// <summary>Atlases let go since the start, for any reason.</summary>
    public long Released { get; private set; }

    /// <summary>
    /// Once per drawn frame, before drawing: keeps only the display language's fonts (<see cref="Hold"/>) and now and
    /// then lets go the sizes the screens left behind drew at.
    /// </summary>
    public void BeginFrame(string? displayLocale)
    {
        Hold(displayLocale);
        _frame++;
        foreach (var font in _locales.Values) font.Frame = _frame;
        if (_frame % SweepEvery != 0) return;
        foreach (var font in _locales.Values.Distinct()) Released += font.ReleaseIdle(_frame - IdleFrames);
    }

    public FontLibrary(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
        var text = resources.LoadText(ChainsPath);
        if (text is null)
        {
            _log.Error($"'{ChainsPath}' is missing: every text falls back to the built-in font.");
            return;
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length != 2) _log.Warning($"'{ChainsPath}': skipped the line '{LogText.Quote(line)}'.");
            else _chains[cells[0]] = cells[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>The atlas size nearest an em size.</summary>
    public static int NearestSize(float em)
    {
        int best = Sizes[0];
        foreach (int s in Sizes)
            if (Math.Abs(s - em) < Math.Abs(best - em)) best = s;
        return best;
    }

    /// <summary>The fonts of a locale; an unknown or missing code draws with the English chain.</summary>
    public LocaleFont For(string? locale)
    {
        locale ??= FallbackLocale;
        if (_locales.TryGetValue(locale, out var cached)) return cached;
        LocaleFont font;
        if (_chains.TryGetValue(locale, out var chain))
            font = new LocaleFont(locale, chain.Select(Face).ToArray(), LocaleTexts.Codepoints(_resources, locale), _log);
        else if (locale != FallbackLocale)
        {
            if (_unknownLocales.Add(locale)) _log.Warning($"No fonts are listed for the locale '{locale}'; its texts use the {FallbackLocale} fonts.");
            font = For(FallbackLocale);
        }
        else font = new LocaleFont(locale, [], [], _log);
        _locales[locale] = font;
        font.Frame = _frame;
        return font;
    }

    /// <summary>The locales whose fonts are loaded now (a code standing in for another counts too).</summary>
    public IReadOnlyCollection<string> LoadedLocales => _locales.Keys;

    /// <summary>
    /// Keeps only the display language's fonts: when it changes, every other locale's atlases are unloaded (textures
    /// and glyph data) and the files no longer used are let go. A text in another language still draws; its fonts are
    /// loaded again for as long as the display language stays.
    /// </summary>
    public void Hold(string? displayLocale)
    {
        displayLocale ??= FallbackLocale;
        if (displayLocale == _held) return;
        _held = displayLocale;
        var keep = _locales.GetValueOrDefault(displayLocale);
        foreach (var (code, font) in _locales.ToArray())
        {
            if (ReferenceEquals(font, keep)) continue;
            Released += font.Footprint().Atlases;
            font.Dispose();
            _locales.Remove(code);
        }
        var files = keep?.Faces.Select(f => f.File).ToHashSet(StringComparer.Ordinal) ?? [];
        foreach (var file in _faces.Keys.ToArray())
            if (!files.Contains(file)) _faces.Remove(file);
    }

    private FontFace Face(string file)
    {
        if (_faces.TryGetValue(file, out var face)) return face;
        var path = "fonts/" + file;
        TrueTypeInfo? info = null;
        var bytes = _resources.Load<byte[]>(path);
        // The native rasteriser trusts every offset in the file: only the bytes we shipped reach it.
        if (bytes is not null && !AssetManifest.Of(_resources).Accept(path, bytes, _log)) bytes = null;
        if (bytes is not null)
        {
            try
            {
                info = TrueTypeInfo.Read(bytes);
            }
            catch (InvalidDataException ex)
            {
                _log.Error($"The font '{path}' is not a usable TrueType face ({ex.Message}).");
            }
        }
        face = new FontFace(file, info is null ? null : bytes, info);
        _faces[file] = face;
        return face;
    }

    /// <summary>Every loaded locale's atlases: how many, and their pixels together.</summary>
    public (int Atlases, long Pixels) Footprint()
    {
        int count = 0;
        long pixels = 0;
        foreach (var font in _locales.Values.Distinct())
        {
            var (c, p) = font.Footprint();
            count += c;
            pixels += p;
        }
        return (count, pixels);
    }

    public void Dispose()
    {
        // One locale font may stand for several codes.
        foreach (var font in _locales.Values.Distinct()) font.Dispose();
        _locales.Clear();
    }
}
