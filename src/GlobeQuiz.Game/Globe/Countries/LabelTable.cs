/*
 * Turns the text of the label CSV into an array in which a row's index equals its id. Parse splits
 * each line, has Integer and Number convert the fields, and collects faults in one list shared by
 * all three, so a damaged table ends in a single exception and never in a partial result. The
 * converters signal failure only by adding to that list; the 0 they then return is also a valid
 * value.
 */
using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;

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

    /// <summary>Throws <see cref="FormatException"/> naming every fault (up to a screenful) by line and column.</summary>
    public static Row[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<Row>();
        var faults = new List<string>();
        // A leading byte order mark would otherwise stick to the first id and fail its digit test.
        using var reader = new StringReader(text.StartsWith('\uFEFF') ? text[1..] : text);
        int r = 0;
        // Rejected lines count too, so the ids expected after a bad line stay aligned.
        for (; reader.ReadLine() is { } line; r++)
        {
            var f = line.Split(',');
            if (f.Length != FieldCount)
            {
                faults.Add($"line {r + 1}: {f.Length} fields where {FieldCount} are needed");
                continue;
            }
            int before = faults.Count;
            int id = Integer(f[0], r, 0, faults);
            double lat = Number(f[2], r, 2, faults), lon = Number(f[3], r, 3, faults), extent = Number(f[4], r, 4, faults);
            // Range checks wait for a clean conversion: a bad id on the sixth line comes back as 0
            // and would also be reported as not being 5.
            if (faults.Count > before) continue;
            if (id != r) faults.Add($"line {r + 1}, column 0: id {id} where {r} is expected");
            if (Math.Abs(lat) > 90) faults.Add($"line {r + 1}, column 2: latitude {f[2]} is outside ±90");
            if (extent < 0) faults.Add($"line {r + 1}, column 4: extent {f[4]} is negative");
            if (faults.Count == before) rows.Add(new Row(id, f[1], lat, lon, extent));
        }
        if (r != RowCount) faults.Insert(0, $"{r} lines where {RowCount} are needed");
        if (faults.Count > 0) throw new FormatException($"The label table '{Path}' is damaged, {LogText.Faults(faults)}");
        return rows.ToArray();
    }

    // Ids are row numbers: digits only.
    private static int Integer(string field, int row, int column, List<string> faults)
    {
        // TryParse still matters after the digit test, as 99999999999 is all digits but overflows
        // an int.
        if (field.Length > 0 && field.All(char.IsAsciiDigit) && int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out int v)) return v;
        faults.Add($"line {row + 1}, column {column}: \"{LogText.Quote(field)}\" is not a whole number of digits");
        return 0;
    }

    private static double Number(string field, int row, int column, List<string> faults)
    {
        // Parsing can yield NaN or infinity, hence the finite test; the sign style admits "+1.5",
        // which is refused separately.
        if (double.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v)
            && double.IsFinite(v) && !field.StartsWith('+'))
            return v;
        faults.Add($"line {row + 1}, column {column}: \"{LogText.Quote(field)}\" is not a decimal number");
        return 0;
    }
}
