using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// Fades the clouds out as the camera zooms in: they drift over the whole-globe view, and are gone by the time a
/// country is close enough to be told from its neighbours, so they never hide what the player must tap.
/// </summary>
public sealed class CloudZoomFade : Component
{
    /// <summary>Field of view (degrees) at and above which the clouds show at full strength.</summary>
    public const float ClearFov = 1.6f;

    /// <summary>Field of view at and below which the clouds are gone.</summary>
    public const float GoneFov = 1.2f;

    public Camera? _Camera;

    /// <summary>The material the clouds share; its alpha is set here.</summary>
    public Material? _Material;

    public float Full_Alpha = 1f;

    /// <summary>The clouds' opacity at a field of view.</summary>
    public static float Strength(float fov) => Math.Clamp((fov - GoneFov) / (ClearFov - GoneFov), 0f, 1f);

    protected override void LateUpdate()
    {
        if (_Camera is null || _Material is null) return;
        float s = Strength(_Camera.FieldOfView);
        // Eased, so the fade starts gently from the whole-globe view.
        float alpha = Full_Alpha * s * s * (3f - 2f * s);
        if (_Material.Color.A != alpha) _Material.Color = _Material.Color.WithAlpha(alpha);
    }
}
