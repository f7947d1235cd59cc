using System.Numerics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Draws particle bursts as soft round dots: world bursts as quads facing the camera inside the 3D pass, screen
/// bursts as pixel-sized dots over the UI.
/// </summary>
public sealed class ParticlePainter : IDisposable
{
    private const int DotSize = 64;

    private Texture2D? _dot;

    // Made on the first burst drawn.
    private Texture2D Dot
    {
        get
        {
            if (_dot is { } made) return made;
            var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
            var dot = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref dot);
            Raylib.SetTextureFilter(dot, TextureFilter.Trilinear);
            _dot = dot;
            return dot;
        }
    }

    /// <summary>Whether any world burst is playing (and so changes the picture every frame).</summary>
    public bool AnyInWorld(IReadOnlyList<ParticleBurst> bursts)
    {
        for (int i = 0; i < bursts.Count; i++)
            if (bursts[i] is { IsPlaying: true, Space: ParticleSpace.World }) return true;
        return false;
    }

    /// <summary>World bursts, as camera-facing quads; 3D matrices must be set.</summary>
    public void DrawWorld(IReadOnlyList<ParticleBurst> bursts, ViewState view)
    {
        bool any = false;
        foreach (var burst in bursts)
        {
            if (!burst.IsPlaying || burst.Space != ParticleSpace.World) continue;
            if (!any)
            {
                Rlgl.SetTexture(Dot.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            for (int i = 0; i < burst.Count; i++)
            {
                var p = burst.GetParticle(i);
                if (p.Color.A <= 0f || p.Size <= 0f) continue;
                var right = view.Right * (p.Size * 0.5f);
                var up = view.Up * (p.Size * 0.5f);
                SetColor(p.Color);
                Corner(p.Position - right + up, 0f, 0f);
                Corner(p.Position - right - up, 0f, 1f);
                Corner(p.Position + right - up, 1f, 1f);
                Corner(p.Position + right + up, 1f, 0f);
            }
        }
        if (!any) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Screen bursts, in window pixels; call with the 2D matrices.</summary>
    public void DrawScreen(IReadOnlyList<ParticleBurst> bursts)
    {
        foreach (var burst in bursts)
        {
            if (!burst.IsPlaying || burst.Space != ParticleSpace.Screen) continue;
            for (int i = 0; i < burst.Count; i++)
            {
                var p = burst.GetParticle(i);
                if (p.Color.A <= 0f || p.Size <= 0f) continue;
                var dst = new Rectangle(p.Position.X - p.Size / 2f, p.Position.Y - p.Size / 2f, p.Size, p.Size);
                Raylib.DrawTexturePro(Dot, new Rectangle(0, 0, DotSize, DotSize), dst, Vector2.Zero, 0f, Colors.ToRaylib(p.Color));
            }
        }
    }

    private static void SetColor(ColorF c) =>
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        if (_dot is { } dot) Raylib.UnloadTexture(dot);
    }
}
