using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// Where each cell of a text atlas sits in the texture that holds it. Most names ink well under their cell's width, so
/// only each cell's inked span (with a margin of clear pixels) is kept, on shelves of a texture little more than half
/// the whole atlas's size. A span moves by a multiple of 16 pixels either way, so the texels of the first five mip
/// levels (those a label is drawn from unless it is seen edge-on) are made of the same pixels as in the whole atlas,
/// and a label looks the same.
/// </summary>
public sealed class PackedAtlas
{
    // 2^4: the first five mip levels keep their texels.
    private const int AlignX = 16;
    private const int AlignY = 16;

    // Clear pixels kept each side of the ink, so a filtered sample of those levels at a span's edge reads no neighbour.
    private const int Margin = 16;

    /// <summary>When false, atlases are held whole (each cell where the atlas puts it): for comparing the two.</summary>
    public static bool On { get; set; } = true;

    /// <summary>
    /// A cell's kept span: the cell's rectangle in the whole atlas (pixels, origin top left), the columns kept
    /// (<see cref="FromX"/>, <see cref="Width"/> wide, all its rows) and where their top-left pixel sits in the texture.
    /// </summary>
    public readonly record struct Place(int CellX, int CellY, int CellWidth, int CellHeight, int FromX, int Width, int ToX, int ToY);

    private readonly Dictionary<(int X, int Y), Place> _places;

    private PackedAtlas(TextAtlas atlas, int width, int height, IEnumerable<Place> places)
    {
        _atlasWidth = atlas.Width;
        _atlasHeight = atlas.Height;
        Width = width;
        Height = height;
        _places = new Dictionary<(int, int), Place>();
        // Two cells at one corner would be one region: the first is the one drawn.
        foreach (var p in places) _places.TryAdd((p.CellX, p.CellY), p);
        Whole = height == atlas.Height && _places.Values.All(p => p.FromX == p.CellX && p.ToX == p.CellX && p.ToY == p.CellY && p.Width == p.CellWidth);
    }

    private readonly int _atlasWidth;
    private readonly int _atlasHeight;

    /// <summary>The texture's size.</summary>
    public int Width { get; }

    public int Height { get; }

    public IEnumerable<Place> Places => _places.Values;

    /// <summary>True when every cell is where the whole atlas puts it, so any region of the atlas reads as it would.</summary>
    public bool Whole { get; }

    /// <summary>The place of the cell a decal region of the whole atlas shows, or false for a region that is no cell.</summary>
    public bool TryPlace(DecalRegion region, out Place place) =>
        _places.TryGetValue(((int)MathF.Round(region.U * _atlasWidth), (int)MathF.Round(region.V * _atlasHeight)), out place)
        && Math.Abs(region.W * _atlasWidth - place.CellWidth) < 0.5f && Math.Abs(region.H * _atlasHeight - place.CellHeight) < 0.5f;

    /// <summary>
    /// The atlas's texture pixels with their mip levels, from the whole atlas's grey and alpha pixels
    /// (<paramref name="whole"/>, rows bottom up; mip levels after them are not read), and where each cell went.
    /// With <see cref="On"/> false (or when packing saves no room), the whole atlas as it is.
    /// </summary>
    public static (PackedAtlas Layout, NativePixels Chain) Pack(ReadOnlySpan<byte> whole, TextAtlas atlas)
    {
        int w = atlas.Width, h = atlas.Height;
        var cells = new List<Place>();
        foreach (var cell in atlas.Cells)
        {
            int x = Math.Clamp((int)MathF.Floor(cell.Rect.X), 0, w), y = Math.Clamp((int)MathF.Floor(cell.Rect.Y), 0, h);
            int right = Math.Clamp((int)MathF.Ceiling(cell.Rect.X + cell.Rect.Width), x, w), bottom = Math.Clamp((int)MathF.Ceiling(cell.Rect.Y + cell.Rect.Height), y, h);
            if (right == x || bottom == y) continue;
            var (from, to) = Inked(whole, w, h, x, y, right, bottom);
            cells.Add(new Place(x, y, right - x, bottom - y, from, to - from, x, y));
        }
        var placed = Shelve(cells, w, out int used);
        // Mip levels halve from the bottom row up (rows run bottom up): the texture's height keeps the whole atlas's
        // remainder of the alignment, so a span's rows fall in the same blocks.
        used = Math.Max(1, used);
        int height = used + ((h - used) % AlignY + AlignY) % AlignY;
        if (!On || height >= h)
        {
            var chain = new NativePixels(LabelAtlasPainter.WithMipmapsLength(w, h));
            whole[..(w * h * 2)].CopyTo(chain.Span);
            LabelAtlasPainter.FillMipmaps(chain.Span, w, h);
            return (new PackedAtlas(atlas, w, h, cells.Select(c => c with { FromX = c.CellX, Width = c.CellWidth })), chain);
        }
        var packed = new NativePixels(LabelAtlasPainter.WithMipmapsLength(w, height));
        var span = packed.Span;
        span[..(w * height * 2)].Clear();
        foreach (var p in placed)
        {
            // Rows run bottom up in both.
            for (int r = 0; r < p.CellHeight; r++)
                whole.Slice(((h - 1 - (p.CellY + r)) * w + p.FromX) * 2, p.Width * 2)
                    .CopyTo(span.Slice(((height - 1 - (p.ToY + r)) * w + p.ToX) * 2, p.Width * 2));
        }
        LabelAtlasPainter.FillMipmaps(span, w, height);
        return (new PackedAtlas(atlas, w, height, placed), packed);
    }

    // The columns of a cell with any ink, widened by the margin and out to whole multiples of the alignment (kept
    // inside the cell); an empty cell keeps none.
    private static (int From, int To) Inked(ReadOnlySpan<byte> whole, int w, int h, int x, int y, int right, int bottom)
    {
        int first = int.MaxValue, last = -1;
        for (int row = y; row < bottom; row++)
        {
            var line = whole.Slice(((h - 1 - row) * w + x) * 2, (right - x) * 2);
            int a = line.IndexOfAnyExcept((byte)0);
            if (a < 0) continue;
            first = Math.Min(first, a / 2);
            last = Math.Max(last, line.LastIndexOfAnyExcept((byte)0) / 2);
        }
        if (last < 0) return (x, x);
        int from = Math.Max(x, (x + first - Margin) / AlignX * AlignX);
        int to = Math.Min(right, (x + last + 1 + Margin + AlignX - 1) / AlignX * AlignX);
        return (from, to);
    }

    // Tallest then widest first, left to right on shelves as wide as the atlas. Each span lands at the same remainder of
    // the alignment as it had, so the mip levels' texels keep their pixels.
    private static List<Place> Shelve(List<Place> cells, int width, out int height)
    {
        var placed = new List<Place>(cells.Count);
        int shelfTop = 0, shelfHeight = 0, cursor = 0;
        foreach (var c in cells.OrderByDescending(c => c.CellHeight).ThenByDescending(c => c.Width))
        {
            if (c.Width == 0)
            {
                placed.Add(c with { ToX = 0, ToY = 0 });
                continue;
            }
            int dy = c.CellY % AlignY;
            int x = Aligned(cursor, c.FromX);
            if (x + c.Width > width && cursor > 0)
            {
                shelfTop += shelfHeight;
                shelfHeight = 0;
                x = Aligned(0, c.FromX);
            }
            placed.Add(c with { ToX = x, ToY = shelfTop + dy });
            cursor = x + c.Width;
            shelfHeight = Math.Max(shelfHeight, (dy + c.CellHeight + AlignY - 1) / AlignY * AlignY);
        }
        height = shelfTop + shelfHeight;
        return placed;
    }

    // The first column at or after the cursor with the same remainder of the alignment as the span's own.
    private static int Aligned(int cursor, int from) => cursor + ((from - cursor) % AlignX + AlignX) % AlignX;
}
