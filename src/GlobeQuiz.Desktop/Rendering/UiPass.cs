using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Draws the draw list of every enabled canvas, in sort order, over the 3D scene.</summary>
public sealed class UiPass : IRenderPass
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly TextRenderer _text;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;

    public UiPass(FontLibrary fonts, TextureCache textures, TextRenderer text)
    {
        _fonts = fonts;
        _textures = textures;
        _text = text;
    }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        UiCanvasSet.Of(world).BuildDrawList(screenWidth, screenHeight, _commands);
        UiRect? clip = null;
        foreach (var command in _commands)
        {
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
                    ShapeRenderer.DrawRect(command);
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
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        var dst = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, Colors.ToRaylib(c.Color));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
