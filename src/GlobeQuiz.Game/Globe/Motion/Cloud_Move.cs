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

    // Before the round managers, which reset the clouds before their own first frame.
    public override int ExecutionOrder => -50;

    /// <summary>Back to the start scale, then a new place and size.</summary>
    public void Reset_Jitter()
    {
        Transform.LocalScale = Default_Scale;
        Jitter();
    }

    public void Jitter()
    {
        var random = World.Random;
        float r = random.Range(1f, Range_Scale);
        Transform.LocalScale = Default_Scale * r;
        Transform.LocalPosition = new Vector3(
            random.Range(-Range_Pos_x, Range_Pos_x),
            random.Range(-Range_Pos_y, Range_Pos_y),
            Depth);
    }

    protected override void Start()
    {
        Default_Scale = Transform.LocalScale;
        Default_Pos = Transform.LocalPosition;
        Jitter();
    }
}
