using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>
/// The confetti of a clear: a row of coloured screen-space bursts across the top of the screen, played each time the
/// object is switched on. Sizes follow the screen's height, so it looks the same in any window.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public const float Lifetime = 2.4f;

    public readonly List<ParticleBurst> Bursts = new();

    /// <summary>The confetti object, hidden until a clear (or <see cref="Finish_Confetti"/>) switches it on.</summary>
    public static GameObject Create(GameObject parent, string name = "Kamifubuki")
    {
        var obj = new GameObject(name, parent);
        var confetti = obj.AddComponent<ConfettiBurst>();
        for (int i = 0; i < HudLook.Confetti_Colors.Length; i++)
        {
            var burst = new GameObject("Burst", obj).AddComponent<ParticleBurst>();
            burst.Space = ParticleSpace.Screen;
            burst.PlayOnStart = false;
            burst.Color = HudLook.Confetti_Colors[i];
            burst.Count = 36;
            burst.Lifetime = Lifetime;
            confetti.Bursts.Add(burst);
        }
        obj.SetActive(false);
        return obj;
    }

    protected override void OnEnable()
    {
        var frame = World.TryGet<InputFrame>();
        float w = frame?.ScreenWidth ?? 1280, h = frame?.ScreenHeight ?? 720;
        for (int i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.IsDestroyed) continue;
            burst.Speed = 0.9f * h;
            burst.Size = 0.012f * h;
            float x = w * (i + 0.5f) / Bursts.Count;
            float y = h * (i % 2 == 0 ? 0.18f : 0.3f);
            burst.PlayAtScreen(new Vector2(x, y));
        }
    }
}
