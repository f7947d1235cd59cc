/*
 * Carries one logged audio request as a value, compared field by field.
 */
namespace GlobeQuiz.Engine.Audio;

public readonly record struct AudioEvent(string Kind, string Clip, float Volume, long Frame);
