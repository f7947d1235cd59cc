using GlobeQuiz.Engine.Diagnostics;
using System.Globalization;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The label table: for each country row its label point (latitude, longitude) and the angular diameter of its main
/// landmass, which sizes the name label. One line per row, <c>id,code,lat,lon,extentDeg</c>, invariant-culture numbers.
/// </summary>
public static class LabelTable
{
    public const string Path = "data/labels.csv";
    public const int RowCount = 197;
    private const int FieldCount = 5;

    public readonly record struct Row(int Id, string Code, double Lat, double Lon, double ExtentDeg);

    /// <summary>Throws <see cref="FormatException"/> naming the row and column (both from 0) of the first fault.</summary>
    public static Row[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<Row>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            int r = rows.Count;
            var f = line.Split(',');
            if (f.Length != FieldCount)
                throw new FormatException($"Label table row {r}: {f.Length} fields where {FieldCount} are needed.");
            int id = Integer(f[0], r, 0);
            if (id != r) throw new FormatException($"Label table row {r}, column 0: id {id} where {r} is expected.");
            double lat = Number(f[2], r, 2), lon = Number(f[3], r, 3), extent = Number(f[4], r, 4);
            if (Math.Abs(lat) > 90) throw new FormatException($"Label table row {r}, column 2: latitude {f[2]} is outside ±90.");
            if (extent < 0) throw new FormatException($"Label table row {r}, column 4: extent {f[4]} is negative.");
            rows.Add(new Row(id, f[1], lat, lon, extent));
        }
        if (rows.Count != RowCount)
            throw new FormatException($"Label table: {rows.Count} rows where {RowCount} are needed.");
        return rows.ToArray();
    }

    private static int Integer(string field, int row, int column) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new FormatException($"Label table row {row}, column {column}: \"{LogText.Quote(field)}\" is not an integer.");

    private static double Number(string field, int row, int column) =>
        double.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v)
        && double.IsFinite(v)
            ? v
            : throw new FormatException($"Label table row {row}, column {column}: \"{LogText.Quote(field)}\" is not a decimal number.");
}
