using System.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// One text atlas being painted without holding up a frame, a share a frame: a band of rows at a time (the cells that
/// start in it) into a small render target, each band read back and turned into grey and alpha on a worker thread,
/// which then adds the mip levels, keeps the atlas in the cache folder and packs it for its texture
/// (<see cref="PackedAtlas"/>). A band target costs what its pixels cost,
/// where one of the whole atlas would stall the frame that makes it. No cell reaches past its rectangle and each is
/// moved by whole pixels, so the pixels are those of the whole atlas painted in one go, but for the renderer's rounding
/// (a level or two of 255 in a few pixels). <see cref="Finish"/> does what is left at once, for a label that cannot
/// wait. Drawing-thread calls only, outside any 3D or texture mode.
/// </summary>
public sealed class AtlasPainting : IDisposable
{
    private readonly TextAtlas _atlas;
    private readonly string? _keepAt;
    private readonly List<(int Top, int Bottom, int First, int End)> _bands;
    private readonly TextAtlasCell[] _cells;
    private readonly NativePixels _chain;
    private RenderTexture2D? _target;
    private int _band = -1;
    private int _next;
    private Task _work = Task.CompletedTask;
    private Task<(string? Fault, (PackedAtlas Layout, NativePixels Chain) Packed)>? _kept;
    private bool _handedOver;

    /// <summary>The painted pixels as the texture holds them (null when they could not be read back), and why keeping them failed, if it did.</summary>
    public readonly record struct Result((PackedAtlas Layout, NativePixels Chain)? Packed, string? KeepFault);

    private AtlasPainting(TextAtlas atlas, string? keepAt, TextAtlasCell[] cells, List<(int, int, int, int)> bands, RenderTexture2D target)
    {
        _atlas = atlas;
        _keepAt = keepAt;
        _cells = cells;
        _bands = bands;
        _target = target;
        _chain = new NativePixels(LabelAtlasPainter.WithMipmapsLength(atlas.Width, atlas.Height));
        // Rows no band covers stay clear; the worker clears them all first, off the drawing thread.
        var chain = _chain;
        int bytes = atlas.Width * atlas.Height * 2;
        _work = Task.Run(() => chain.Span[..bytes].Clear());
    }

    /// <summary>A painting with nothing painted yet, kept at <paramref name="keepAt"/> when done; null without a render target.</summary>
    public static AtlasPainting? Start(TextAtlas atlas, string? keepAt)
    {
        var (cells, bands) = Bands(atlas);
        int tallest = bands.Count == 0 ? 1 : bands.Max(b => b.Bottom - b.Top);
        return LabelAtlasPainter.OpenTarget(atlas.Width, tallest) is { } target ? new AtlasPainting(atlas, keepAt, cells, bands, target) : null;
    }

    // The cells top to bottom, grouped in bands of rows: each band runs on while a cell starts inside it, down to the
    // lowest of their bottoms.
    private static (TextAtlasCell[] Cells, List<(int Top, int Bottom, int First, int End)> Bands) Bands(TextAtlas atlas)
    {
        var cells = atlas.Cells.Where(c => !string.IsNullOrWhiteSpace(c.Text)).OrderBy(c => c.Rect.Y).ToArray();
        var bands = new List<(int, int, int, int)>();
        for (int i = 0; i < cells.Length;)
        {
            int top = Math.Clamp((int)MathF.Floor(cells[i].Rect.Y), 0, atlas.Height - 1), bottom = top + 1, first = i;
            for (; i < cells.Length && cells[i].Rect.Y < bottom; i++)
                bottom = Math.Clamp((int)MathF.Ceiling(cells[i].Rect.Y + cells[i].Rect.Height), bottom, atlas.Height);
            bands.Add((top, bottom, first, i));
        }
        return (cells, bands);
    }

    public string TexturePath => _atlas.TexturePath;

    /// <summary>True while the worker adds the mip levels and keeps the atlas, after the last band.</summary>
    public bool Keeping => _kept is { IsCompleted: false };

    public TextAtlas Atlas => _atlas;

    /// <summary>
    /// One frame's share, until <paramref name="budget"/> is spent (one step at least): a cell painted, or a band read
    /// back and the next begun. True once the worker is done and <see cref="Finish"/> waits for nothing.
    /// </summary>
    public bool Advance(TextRenderer text, TimeSpan budget)
    {
        if (_kept is { } kept) return kept.IsCompleted;
        var watch = Stopwatch.StartNew();
        do Step(text);
        while (_kept is null && watch.Elapsed < budget);
        return false;
    }

    /// <summary>Paints and reads back whatever is left, waits for the worker, and hands over its result (once).</summary>
    public Result Finish(TextRenderer text)
    {
        while (_kept is null) Step(text);
        _handedOver = true;
        try
        {
            var (fault, packed) = _kept.GetAwaiter().GetResult();
            return new Result(packed, fault);
        }
        catch (InvalidDataException)
        {
            return new Result(null, null);
        }
        finally
        {
            _chain.Dispose();
        }
    }

    // A cell painted into the band's target, or the band read back and the next one cleared; after the last band the
    // worker adds the mip levels and keeps the atlas.
    private void Step(TextRenderer text)
    {
        var target = _target!.Value;
        if (_band >= 0 && _next < _bands[_band].End)
        {
            var top = _bands[_band].Top;
            LabelAtlasPainter.Begin(target);
            Rlgl.PushMatrix();
            Rlgl.Translatef(0f, -top, 0f);
            LabelAtlasPainter.PaintCell(_cells[_next++], _atlas.Locale, text);
            Rlgl.PopMatrix();
            LabelAtlasPainter.End();
            return;
        }
        if (_band >= 0) ReadBack(target, _bands[_band]);
        if (++_band < _bands.Count)
        {
            _next = _bands[_band].First;
            LabelAtlasPainter.Clear(target);
            return;
        }
        LabelAtlasPainter.CloseTarget(target);
        _target = null;
        var (chain, atlas, keepAt) = (_chain, _atlas, _keepAt);
        _kept = _work.ContinueWith(done =>
        {
            done.GetAwaiter().GetResult();
            LabelAtlasPainter.FillMipmaps(chain.Span, atlas.Width, atlas.Height);
            var fault = keepAt is null ? null : LabelAtlasFile.Keep(keepAt, atlas, chain);
            return (fault, PackedAtlas.Pack(chain.Span, atlas));
        }, TaskScheduler.Default);
    }

    // The band's rows, as the whole atlas would hold them (rows upside down, as a render target holds them), go to the
    // worker to be turned into grey and alpha in place.
    private unsafe void ReadBack(RenderTexture2D target, (int Top, int Bottom, int First, int End) band)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        int width = _atlas.Width, rows = band.Bottom - band.Top, targetRows = target.Texture.Height;
        // Atlas row y sits at row (height - 1 - y) of the whole atlas and at (targetRows - 1 - (y - top)) of the band.
        int from = targetRows - rows, to = _atlas.Height - band.Bottom;
        var chain = _chain;
        _work = _work.ContinueWith(done =>
        {
            try
            {
                done.GetAwaiter().GetResult();
                if (image.Data is null || image.Width != width || image.Height != targetRows || image.Format != PixelFormat.UncompressedR8G8B8A8)
                    throw new InvalidDataException("a band of the atlas could not be read back");
                var rgba = new ReadOnlySpan<byte>((byte*)image.Data + (long)from * width * 4, rows * width * 4);
                LabelAtlasPainter.ToGreyAlpha(rgba, chain.Span.Slice(to * width * 2, rows * width * 2));
            }
            finally
            {
                // The library's free, which any thread may call.
                Raylib.UnloadImage(image);
            }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Waits up to <paramref name="limit"/> for the atlas being kept to be written, or to fail and take its temporary
    /// file away (a game closing meanwhile would otherwise leave that file half written); why keeping it failed, if it
    /// did.
    /// </summary>
    public string? WaitForKeeping(TimeSpan limit)
    {
        try
        {
            return _kept is { } kept && kept.Wait(limit) ? kept.Result.Fault : null;
        }
        catch (AggregateException)
        {
            // The pixels could not be read back: nothing was kept, so nothing was left behind.
            return null;
        }
    }

    public void Dispose()
    {
        if (_target is { } target) LabelAtlasPainter.CloseTarget(target);
        _target = null;
        if (_handedOver) return;
        _handedOver = true;
        // Bands still on their way are let go when they are done; a file being kept is written all the same.
        var chain = _chain;
        if (_kept is { } kept)
            kept.ContinueWith(done =>
            {
                chain.Dispose();
                if (done.IsCompletedSuccessfully) done.Result.Packed.Chain.Dispose();
            }, TaskScheduler.Default);
        else _work.ContinueWith(_ => chain.Dispose(), TaskScheduler.Default);
    }
}
