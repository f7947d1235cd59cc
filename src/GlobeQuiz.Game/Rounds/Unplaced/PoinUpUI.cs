using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>
/// A floating text in the world: after the frame's other updates it faces the main camera, rises and fades towards
/// transparent red, and removes itself once nearly transparent. A template that carries one works on its own.
/// </summary>
public sealed class PoinUpUI : Component
{
    public const float Gone_Alpha = 0.1f;
    public static readonly ColorF Fade_Target = new(1f, 0f, 0f, 0f);

    public float fadeSpeed = 1f;
    public float moveSpeed = 0.4f;
    public UIText? _Text;

    protected override void Start() => _Text ??= GameObject.GetComponentInChildren<UIText>(includeInactive: true);

    protected override void LateUpdate()
    {
        float dt = World.Time.DeltaTime;
        if (Camera.Main is { } camera) Transform.Rotation = camera.Transform.Rotation;
        Transform.Position += Vector3.UnitY * (moveSpeed * dt);
        if (_Text is null) return;
        float t = Math.Clamp(fadeSpeed * dt, 0f, 1f);
        var c = _Text.Color;
        _Text.Color = new ColorF(
            c.R + (Fade_Target.R - c.R) * t,
            c.G + (Fade_Target.G - c.G) * t,
            c.B + (Fade_Target.B - c.B) * t,
            c.A + (Fade_Target.A - c.A) * t);
        if (_Text.Color.A <= Gone_Alpha) GameObject.Destroy(GameObject);
    }
}
