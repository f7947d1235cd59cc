using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Keeps the country names readable at every zoom: a label whose own size would be drawn shorter than a share of the
/// screen's height grows about its centre to that height (its shape kept); zoomed in, labels keep their own size.
/// </summary>
public sealed class LabelMinimumSize : Component
{
    /// <summary>The least height of a label on screen, as a share of the screen's height (36 px at 720).</summary>
    public const float Min_Screen_Share = 0.05f;

    public DecalManager? _DecalManager;
    public GameObject? _Globe;

    private float[] _baseWidth = [];
    private float[] _baseHeight = [];
    private float _lastWorldHeight = -1f;

    protected override void Start()
    {
        var decals = _DecalManager?.array_Decal ?? [];
        _baseWidth = new float[decals.Length];
        _baseHeight = new float[decals.Length];
        for (int i = 0; i < decals.Length; i++)
            if (decals[i]?.GetComponent<Decal>() is { } d) (_baseWidth[i], _baseHeight[i]) = (d.Width, d.Height);
    }

    protected override void LateUpdate()
    {
        if (_DecalManager is null || _Globe is null || Camera.MainOf(World) is not { } camera) return;
        // The near side of the globe, where the names are, seen through the camera's field of view.
        float distance = MathF.Max(0.01f, (camera.Transform.Position - _Globe.Transform.Position).Length() - GlobeFrame.Radius);
        float worldHeight = Min_Screen_Share * 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        if (MathF.Abs(worldHeight - _lastWorldHeight) < 1e-5f) return;
        _lastWorldHeight = worldHeight;
        var decals = _DecalManager.array_Decal;
        for (int i = 0; i < decals.Length && i < _baseHeight.Length; i++)
        {
            if (_baseHeight[i] <= 0f || decals[i]?.GetComponent<Decal>() is not { } d) continue;
            float grow = MathF.Max(1f, worldHeight / _baseHeight[i]);
            d.Width = _baseWidth[i] * grow;
            d.Height = _baseHeight[i] * grow;
        }
    }
}
