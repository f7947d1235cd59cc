using System.Numerics;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// A UI layer's commands that stayed the same from one frame to the next, counted from the start (the head) and from
/// the end (the tail), each drawn once into a picture of its own and laid down in place of its commands; only the
/// commands between them (a draining gauge, a pop-up) are drawn every frame. The pictures hold premultiplied colour,
/// so laying one down blends as drawing its commands one by one would; only the tiles of the screen its commands
/// reach are laid down, since on a software renderer a full-screen picture costs about as much as the panels in it.
/// </summary>
public sealed class KeptCommands : IDisposable
{
    // A part is drawn anew only when it would keep at least this many more commands than the one held.
    private const int Regrow = 8;
    private const int MinKept = 4;

    private readonly List<UiDrawCommand> _last = new();
    private readonly Part _head = new();
    private readonly Part _tail = new();

    /// <summary>Commands laid down from a kept picture in the last frame.</summary>
    public int KeptLastFrame { get; private set; }

    /// <summary>GPU bytes of the kept pictures.</summary>
    public long Bytes => _head.Bytes + _tail.Bytes;

    /// <summary>
    /// Draws the commands, the unchanged head and tail from their pictures; <paramref name="drawRange"/> draws the
    /// commands from a start index up to an end index as the layer always does.
    /// </summary>
    public void Draw(List<UiDrawCommand> commands, Action<int, int> drawRange)
    {
        int n = commands.Count;
        var (width, height) = SystemGl.TargetSize();
        int same = CommonStart(commands, _last);
        int sameEnd = CommonEnd(commands, _last, Math.Min(n, _last.Count) - same);

        if (!_head.Matches(commands, 0, width, height) || same >= _head.Count + Regrow)
        {
            if (same >= MinKept) _head.Fill(commands, 0, same, width, height, drawRange);
            else _head.Drop();
        }
        int room = n - _head.Count;
        if (!_tail.Matches(commands, n - _tail.Count, width, height) || _tail.Count > room || Math.Min(sameEnd, room) >= _tail.Count + Regrow)
        {
            int count = Math.Min(sameEnd, room);
            if (count >= MinKept) _tail.Fill(commands, n - count, count, width, height, drawRange);
            else _tail.Drop();
        }

        _head.Put();
        drawRange(_head.Count, n - _tail.Count);
        _tail.Put();
        KeptLastFrame = _head.Count + _tail.Count;
        _last.Clear();
        _last.AddRange(commands);
    }

    /// <summary>Forgets what is kept (the next frames draw every command until they settle again).</summary>
    public void Drop()
    {
        _head.Drop();
        _tail.Drop();
        _last.Clear();
        KeptLastFrame = 0;
    }

    private static int CommonStart(List<UiDrawCommand> a, List<UiDrawCommand> b)
    {
        int n = Math.Min(a.Count, b.Count), i = 0;
        while (i < n && a[i] == b[i]) i++;
        return i;
    }

    private static int CommonEnd(List<UiDrawCommand> a, List<UiDrawCommand> b, int limit)
    {
        int i = 0;
        while (i < limit && a[a.Count - 1 - i] == b[b.Count - 1 - i]) i++;
        return i;
    }

    public void Dispose()
    {
        _head.Dispose();
        _tail.Dispose();
    }

    /// <summary>A run of commands and the picture they drew.</summary>
    private sealed class Part : IDisposable
    {
        private const int TilesAcross = 16;
        private const int TilesDown = 9;

        private readonly List<UiDrawCommand> _commands = new();
        private readonly bool[] _tiles = new bool[TilesAcross * TilesDown];
        private OffscreenTarget? _target;
        private bool _holds;

        public int Count => _holds ? _commands.Count : 0;

        public long Bytes => _target?.Bytes ?? 0;

        public bool Matches(List<UiDrawCommand> commands, int start, int width, int height)
        {
            if (!_holds || _target is null) return false;
            if (_target.Width != width || _target.Height != height) return false;
            if (start < 0 || start + _commands.Count > commands.Count) return false;
            for (int i = 0; i < _commands.Count; i++)
                if (_commands[i] != commands[start + i]) return false;
            return true;
        }

        public void Fill(List<UiDrawCommand> commands, int start, int count, int width, int height, Action<int, int> drawRange)
        {
            // Read before a new target is made: making one leaves no framebuffer bound.
            uint screen = (uint)Rlgl.GetActiveFramebuffer();
            Rlgl.DrawRenderBatchActive();
            if (_target is null || _target.Width != width || _target.Height != height)
            {
                _target?.Dispose();
                _target = OffscreenTarget.Make(width, height);
            }
            if (_target is null)
            {
                // No picture can be kept here: the commands are drawn as they are.
                Rlgl.EnableFramebuffer(screen);
                Drop();
                return;
            }
            _commands.Clear();
            _commands.AddRange(commands.GetRange(start, count));
            // Same size as the target being drawn, so its viewport and projection serve unchanged.
            Rlgl.EnableFramebuffer(_target.Framebuffer);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            // Colour as usual, alpha added up: the picture holds premultiplied colour and the coverage of the run.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, 1, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            drawRange(start, start + count);
            Raylib.EndBlendMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(screen);
            MarkTiles(width, height);
            _holds = true;
        }

        // The tiles each command may paint: its rectangle with room for its shadow, and for text that runs past its
        // box, within its clip.
        private void MarkTiles(int width, int height)
        {
            Array.Clear(_tiles);
            float tileW = MathF.Ceiling(width / (float)TilesAcross), tileH = MathF.Ceiling(height / (float)TilesDown);
            foreach (var c in _commands)
            {
                float padX = 2f + 2f * c.ShadowSize, padY = padX;
                if (c.Kind == UiDrawKind.Text)
                {
                    padX += 1.5f * c.FontSize;
                    padY += 0.75f * c.FontSize;
                }
                float left = c.Rect.X - padX, top = c.Rect.Y - padY, right = c.Rect.Right + padX, bottom = c.Rect.Bottom + padY;
                if (c.Clip is { } clip)
                {
                    left = MathF.Max(left, clip.X - 1f);
                    top = MathF.Max(top, clip.Y - 1f);
                    right = MathF.Min(right, clip.Right + 1f);
                    bottom = MathF.Min(bottom, clip.Bottom + 1f);
                }
                if (right <= left || bottom <= top) continue;
                int x0 = Math.Clamp((int)(left / tileW), 0, TilesAcross - 1), x1 = Math.Clamp((int)(right / tileW), 0, TilesAcross - 1);
                int y0 = Math.Clamp((int)(top / tileH), 0, TilesDown - 1), y1 = Math.Clamp((int)(bottom / tileH), 0, TilesDown - 1);
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++) _tiles[y * TilesAcross + x] = true;
            }
        }

        public void Put()
        {
            if (!_holds || _target is null) return;
            var t = _target.Texture;
            int tileW = (int)MathF.Ceiling(t.Width / (float)TilesAcross), tileH = (int)MathF.Ceiling(t.Height / (float)TilesDown);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // One quad per run of marked tiles along a row.
            for (int y = 0; y < TilesDown; y++)
            {
                for (int x = 0; x < TilesAcross;)
                {
                    if (!_tiles[y * TilesAcross + x])
                    {
                        x++;
                        continue;
                    }
                    int end = x;
                    while (end < TilesAcross && _tiles[y * TilesAcross + end]) end++;
                    int px = x * tileW, py = y * tileH;
                    int w = Math.Min(t.Width, end * tileW) - px, h = Math.Min(t.Height, py + tileH) - py;
                    // A render target's rows run bottom-up: read it flipped.
                    if (w > 0 && h > 0)
                        Raylib.DrawTextureRec(t, new Rectangle(px, t.Height - py - h, w, -h), new Vector2(px, py), Color.White);
                    x = end;
                }
            }
            Raylib.EndBlendMode();
        }

        public void Drop()
        {
            _holds = false;
            _commands.Clear();
        }

        public void Dispose()
        {
            _target?.Dispose();
            _target = null;
            _holds = false;
        }
    }
}
