/*
 * Time advances only while Playing; Resume continues from Paused, never from Stopped.
 */
namespace GlobeQuiz.Engine.Timelines;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
