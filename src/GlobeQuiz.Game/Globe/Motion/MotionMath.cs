namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>Small float helpers shared by the rotators and the zooms.</summary>
internal static class MotionMath
{
    /// <summary>Equal within a millionth of the larger magnitude (or a few of the smallest floats near zero).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    /// <summary>The share of the way a value moves towards its target in one step of exponential smoothing.</summary>
    public static float SmoothingShare(float rate, float dt) => Math.Clamp(1f - MathF.Exp(-MathF.Max(0f, rate) * dt), 0f, 1f);

    /// <summary>The factor a value keeps after decaying at this rate for dt seconds.</summary>
    public static float Decay(float rate, float dt) => MathF.Exp(-MathF.Max(0f, rate) * dt);
}
