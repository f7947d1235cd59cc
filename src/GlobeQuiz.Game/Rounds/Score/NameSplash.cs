using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>Where the names popping on the globe stand on the reference canvas, at the full size their pop reaches.</summary>
internal static class NameSplash
{
    public static List<UiRect> Rects(World world)
    {
        var rects = new List<UiRect>();
        if (Camera.MainOf(world) is not { } camera || world.FindObjectOfType<DecalManager>() is not { } labels) return rects;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int id = 0; id < labels.array_Decal.Length; id++)
        {
            if (labels.Decal_Of(id)?.GetComponent<Decal_Pop>() is not { IsPopping: true } pop || pop._Decal is not { IsDrawn: true } decal) continue;
            decal.GetCorners(corners);
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var corner in corners)
            {
                var screen = camera.WorldToScreenPoint(corner);
                var p = Canvas.ScreenToReference(screen.X, screen.Y, camera.PixelWidth, camera.PixelHeight);
                (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
            }
            // The pop widens the label fourfold from its rest size; count it at its widest from the start.
            float grown = pop.start_Scale.X > 0f ? Decal_Pop.Grow_Factor * pop.start_Scale.X / MathF.Max(pop.Transform.LocalScale.X, 1e-6f) : 1f;
            float cx = (left + right) / 2f, cy = (top + bottom) / 2f;
            float w = (right - left) * MathF.Max(1f, grown), h = (bottom - top) * MathF.Max(1f, grown);
            rects.Add(new UiRect(cx - w / 2f, cy - h / 2f, w, h));
        }
        return rects;
    }
}
