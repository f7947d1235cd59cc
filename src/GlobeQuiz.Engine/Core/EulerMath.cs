using System.Numerics;

namespace GlobeQuiz.Engine.Core;

/// <summary>
/// Euler angles in the engine's convention: R = Ry · Rx · Rz (z applied first). A positive x turns +z toward −y,
/// a positive y turns +z toward +x, a positive z turns +x toward +y. Angles read back lie in [0, 360).
/// </summary>
public static class EulerMath
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Column vectors: the third column is R·(0,0,1) = (cx·sy, −sx, cx·cy); the second row is (cx·sz, cx·cz, −sx).
        var col2 = Vector3.Transform(Vector3.UnitZ, q);
        var col0 = Vector3.Transform(Vector3.UnitX, q);
        var col1 = Vector3.Transform(Vector3.UnitY, q);
        float sx = Math.Clamp(-col2.Y, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(col2.X, col2.Z);
            z = MathF.Atan2(col0.Y, col1.Y);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so put it all in y.
            z = 0f;
            y = MathF.Atan2(-col0.Z, col0.X);
        }
        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public static float WrapSigned(float degrees)
    {
        float a = Wrap(degrees);
        return a > 180f ? a - 360f : a;
    }
}
