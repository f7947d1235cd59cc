using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>A cloud that jumps to a new place and size in its holder at every stage; its depth in the holder is always 1.</summary>
public sealed class Cloud_Move : Component
{
    public const float Depth = 1f;

    public Vector3 Default_Scale = Vector3.One;
    public Vector3 Default_Pos;

    /// <summary>Largest factor of the start scale.</summary>
    public float Range_Scale = 1f;

    public float Range_Pos_x;
    public float Range_Pos_y;

    private bool _placed;

    // Before the round managers' set-up, which resets the clouds.
    public override int ExecutionOrder => -200;

    /// <summary>Back to the start scale, then a new place and size.</summary>
    public void Reset_Jitter()
    {
        Transform.LocalScale = Default_Scale;
        Jitter();
    }

    public void Jitter()
    {
        _placed = true;
        var random = World.Random;
        float r = random.Range(1f, Range_Scale);
        Transform.LocalScale = Default_Scale * r;
        Transform.LocalPosition = new Vector3(
            random.Range(-Range_Pos_x, Range_Pos_x),
            random.Range(-Range_Pos_y, Range_Pos_y),
            Depth);
    }

    /// <summary>
    /// Takes the start place and size from the scene, unless a reset came first: then the scene's values already
    /// stand, and taking the jittered size as the start would grow the cloud at every stage.
    /// </summary>
    protected override void Start()
    {
        if (_placed) return;
        Default_Scale = Transform.LocalScale;
        Default_Pos = Transform.LocalPosition;
        Jitter();
    }
}
