using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Draws the draw lists of the enabled canvases of one layer, in sort order: canvases with a sort order below 0 under
/// the 3D scene, the others over it. The pass over the scene owns the fonts and pictures both passes share.
/// </summary>
public sealed class UiPass : IRenderPass
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<UiDrawCommand> _canvas = new();
    private readonly TextRenderer _text;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly UiLayer _layer;
    private readonly ShadowCache _shadows = new();
    private readonly KeptCommands _kept = new();
    private readonly Action<int, int> _drawRange;

    public UiPass(FontLibrary fonts, TextureCache textures, TextRenderer text, UiLayer layer = UiLayer.AboveScene)
    {
        _fonts = fonts;
        _textures = textures;
        _text = text;
        _layer = layer;
        _drawRange = DrawRange;
    }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        Collect(world, screenWidth, screenHeight);
        DrawCollected();
    }

    /// <summary>This frame's draw commands, built but not drawn yet (a cached layer compares them with the last).</summary>
    public List<UiDrawCommand> Collect(World world, int screenWidth, int screenHeight)
    {
        _commands.Clear();
        foreach (var canvas in UiCanvasSet.Of(world).Canvases)
        {
            if (canvas.SortOrder < 0 != (_layer == UiLayer.BelowScene)) continue;
            canvas.BuildDrawList(screenWidth, screenHeight, _canvas);
            _commands.AddRange(_canvas);
        }
        return _commands;
    }

    /// <summary>Whether the layer keeps its unchanged commands as pictures (off: drawn every frame).</summary>
    public bool KeepStill { get; set; } = FrameCaching.On;

    /// <summary>Commands laid down from kept pictures in the last frame.</summary>
    public int KeptCommandsLastFrame => _kept.KeptLastFrame;

    /// <summary>GPU bytes of the kept pictures.</summary>
    public long KeptBytes => _kept.Bytes;

    /// <summary>Draws the commands the last <see cref="Collect"/> built.</summary>
    public void DrawCollected()
    {
        FrameClear.Ensure();
        if (KeepStill) _kept.Draw(_commands, _drawRange);
        else
        {
            _kept.Drop();
            DrawRange(0, _commands.Count);
        }
    }

    private void DrawRange(int start, int end)
    {
        UiRect? clip = null;
        for (int i = start; i < end; i++)
        {
            var command = _commands[i];
            if (command.Clip != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = command.Clip;
                if (clip is { } c)
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    ShapeRenderer.DrawRect(command, _shadows);
                    break;
                case UiDrawKind.Image:
                    DrawImage(command);
                    break;
                case UiDrawKind.Text:
                    _text.Draw(command);
                    break;
            }
        }
        if (clip is not null) Raylib.EndScissorMode();
    }

    private void DrawImage(in UiDrawCommand c)
    {
        if (c.ImagePath is null || c.Color.A <= 0 || _textures.Get(c.ImagePath) is not { } texture) return;
        if (c.Gradient is { } g)
        {
            DrawGradientTexture(texture, c.Rect, Colors.ToRaylib(g.Top), Colors.ToRaylib(g.Bottom));
            return;
        }
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        var dst = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, Colors.ToRaylib(c.Color));
    }

    // One quad whose top and bottom corners carry the gradient's two colours.
    private static void DrawGradientTexture(Texture2D texture, UiRect r, Color top, Color bottom)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(top, 0f, 0f, r.X, r.Y);
        Vertex(bottom, 0f, 1f, r.X, r.Bottom);
        Vertex(bottom, 1f, 1f, r.Right, r.Bottom);
        Vertex(top, 1f, 0f, r.Right, r.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(Color c, float u, float v, float x, float y)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(x, y);
        }
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _kept.Dispose();
        if (_layer != UiLayer.AboveScene) return;
        _textures.Dispose();
        _fonts.Dispose();
    }
}
