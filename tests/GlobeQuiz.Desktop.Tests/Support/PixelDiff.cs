using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>Where two pictures of one size differ by more than the renderer's rounding in some channel.</summary>
public static class PixelDiff
{
    public const int Rounding = 2;

    public static (int Count, string First) Of(Image drawn, Image other)
    {
        var (count, first, _) = Compare(drawn, other);
        return (count, first);
    }

    /// <summary>
    /// In one walk over both pictures: the pixels that differ by more than the rounding, the first of them, and the
    /// largest difference in any channel of any pixel.
    /// </summary>
    public static (int Count, string First, int Largest) Compare(Image drawn, Image other)
    {
        int count = 0, largest = 0;
        string first = "";
        for (int y = 0; y < drawn.Height; y++)
            for (int x = 0; x < drawn.Width; x++)
            {
                Color p = Raylib.GetImageColor(drawn, x, y), q = Raylib.GetImageColor(other, x, y);
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                largest = Math.Max(largest, d);
                if (d <= Rounding) continue;
                if (count++ == 0) first = $"({x}, {y}): {p.R},{p.G},{p.B} against {q.R},{q.G},{q.B}";
            }
        return (count, first, largest);
    }

    /// <summary>Asserts two pictures look the same within the rounding, then lets both go.</summary>
    public static void AssertSameThenUnload(Image expected, Image actual)
    {
        try
        {
            var (differing, first) = Of(expected, actual);
            Assert.True(differing == 0, $"{differing} pixels differ, first at {first}");
        }
        finally
        {
            Raylib.UnloadImage(expected);
            Raylib.UnloadImage(actual);
        }
    }
}
