namespace GlobeQuiz.Engine.Core;

/// <summary>A part of the engine stepped once per frame after the components' updates (tweens, timelines, gestures).</summary>
public interface IWorldSystem
{
    void Step(World world);
}
