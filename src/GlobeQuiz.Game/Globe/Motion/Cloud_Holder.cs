using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>Keeps the scene's clouds together: one cloud set in the scene and the cloud layer found by name.</summary>
public sealed class Cloud_Holder : Component
{
    public const string LayerName = "Clouds";

    public GameObject? _Cloud_A;

    /// <summary>The cloud layer, found before the first frame.</summary>
    public GameObject? _Cloud_Layer;

    protected override void Start() => _Cloud_Layer = World.Find(LayerName);
}
