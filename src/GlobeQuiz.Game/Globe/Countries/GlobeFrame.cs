using System.Numerics;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Points and surface frames in the globe's mesh frame (z up; latitude 0, longitude 40 faces the camera when both
/// pivots are at rest). Everything laid on the globe (labels, arrows, the equator) is placed with these.
/// </summary>
public static class GlobeFrame
{
    public const float Radius = 5f;

    /// <summary>The longitude that faces the camera with both pivots at 0.</summary>
    public const double FrontLongitude = 40.0;

    private const double Rad = Math.PI / 180.0;

    /// <summary>The point at latitude and longitude (degrees, east positive) at radius r.</summary>
    public static Vector3 Point(double latDeg, double lonDeg, float r = Radius)
    {
        double phi = latDeg * Rad, a = (lonDeg - FrontLongitude) * Rad;
        return new Vector3(
            (float)(r * Math.Cos(phi) * Math.Cos(a)),
            (float)(-r * Math.Cos(phi) * Math.Sin(a)),
            (float)(r * Math.Sin(phi)));
    }

    public static Vector3 East(double lonDeg)
    {
        double a = (lonDeg - FrontLongitude) * Rad;
        return new Vector3((float)-Math.Sin(a), (float)-Math.Cos(a), 0f);
    }

    public static Vector3 North(double latDeg, double lonDeg)
    {
        double phi = latDeg * Rad, a = (lonDeg - FrontLongitude) * Rad;
        return new Vector3((float)(-Math.Sin(phi) * Math.Cos(a)), (float)(Math.Sin(phi) * Math.Sin(a)), (float)Math.Cos(phi));
    }

    /// <summary>
    /// The rotation that lays an object flat on the surface: local +x east (reading direction), +y out of the
    /// surface, +z north.
    /// </summary>
    public static Quaternion SurfaceRotation(double latDeg, double lonDeg)
    {
        var east = East(lonDeg);
        var up = Vector3.Normalize(Point(latDeg, lonDeg, 1f));
        var north = North(latDeg, lonDeg);
        // Rows are the images of the local axes (System.Numerics multiplies row vectors).
        var m = new Matrix4x4(
            east.X, east.Y, east.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            north.X, north.Y, north.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Length on the surface of an arc of this many degrees.</summary>
    public static float ArcLength(double degrees) => (float)(degrees * Rad * Radius);
}
