/*
 * Checks the shipped country table field by field, then against itself and against labels.csv. A
 * row's index is the country's id, and columns are addressed by number: 0 name key, 1 plain name,
 * 2 resource code, 3 alpha-3 code, 4 size class, 5 zoom level, 6 region, 7 and 8 camera angles, 9
 * to 21 the sort position in each of 13 languages. Row 196 is the extra row, with its own rules
 * for region and sort position. Moving a column or a row means changing these numbers too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using GlobeQuiz.Game.Globe;
using static GlobeQuiz.Tests.Content.ContentAssets;

namespace GlobeQuiz.Tests.Content;

public class CountryTableContentTests
{
    // Skipped sort position of each language index; row 196 holds it.
    private static readonly int[] NarabiSkip = [171, 97, 68, 88, 164, 177, 179, 170, 179, 178, 54, 176, 22];

    [Fact]
    public void The_table_passes_the_load_time_validation()
    {
        // There is no assertion: the test passes when Validate returns without throwing.
        CountryTable.Validate(Table);
    }

    [Fact]
    public void Every_row_holds_sound_keys_codes_classes_regions_zoom_levels_and_angles()
    {
        var failures = new Failures();
        var codes = new HashSet<string>();
        for (int id = 0; id < Table.Count; id++)
        {
            var row = Table[id];
            string code = row[2];
            failures.Check(Regex.IsMatch(code, "^[a-z]{2}$"), $"row {id}: resource name '{code}' is not a lowercase alpha-2 code");
            failures.Check(codes.Add(code), $"row {id}: resource name '{code}' is used twice");
            failures.Check(row[0] == $"country.{code}", $"row {id}: name key '{row[0]}' does not match '{code}'");
            failures.Check(row[1].Length > 0, $"row {id}: no plain name");
            failures.Check(Regex.IsMatch(row[3], "^[A-Z]{3}$"), $"row {id}: '{row[3]}' is not an alpha-3 code");
            failures.Check(row[4] is "1" or "2", $"row {id} ({code}): size class '{row[4]}' is neither 1 nor 2");
            int zoom = Int(row, 5);
            failures.Check(zoom is >= 0 and <= 4, $"row {id} ({code}): zoom level {zoom} outside 0..4");
            int region = Int(row, 6);
            // Row 196 is exempt, so it may hold a region outside 1..4.
            failures.Check(id == 196 || region is >= 1 and <= 4, $"row {id} ({code}): region {region} outside 1..4");
            double x = Decimal(row[7]), y = Decimal(row[8]);
            failures.Check(x is >= -60 and <= 60, $"row {id} ({code}): camera x {x} outside -60..60");
            // The range is open at -180 because -180 and 180 are the same direction, and only 180
            // is accepted for it.
            failures.Check(y is > -180 and <= 180, $"row {id} ({code}): camera y {y} outside (-180, 180]");
            foreach (int c in new[] { 7, 8 })
            {
                int dot = row[c].IndexOf('.');
                // A whole number has no dot and passes. For "12.345" the dot is at 2 and the
                // length 6, so 6 - 2 - 1 = 3 decimals, the most allowed.
                failures.Check(dot < 0 || row[c].Length - dot - 1 <= 3, $"row {id} ({code}): column {c} '{row[c]}' has more than 3 decimals");
            }
        }
        failures.AssertNone("rows");
    }

    [Fact]
    public void China_is_id_35_and_Taiwan_the_extra_row()
    {
        Assert.Equal("cn", Table[35][2]);
        Assert.Equal("tw", Table[196][2]);
    }

    [Fact]
    public void Each_language_column_is_a_permutation_with_row_196_at_the_skipped_position()
    {
        var failures = new Failures();
        for (int language = 0; language < NarabiSkip.Length; language++)
        {
            int column = 9 + language;
            var seen = new int[Table.Count];
            for (int id = 0; id < Table.Count; id++)
            {
                int position = Int(Table[id], column);
                // A position out of range is reported but not counted, which also keeps it from
                // indexing past the array.
                if (position is < 0 or > 196) failures.Add($"column {column}, row {id}: position {position} outside 0..196");
                else seen[position]++;
            }
            // One holder for each position makes the column a permutation. A position given to two
            // rows shows up twice here: once as held 2 times, and once as the gap it leaves, held
            // 0 times.
            for (int p = 0; p < seen.Length; p++)
                failures.Check(seen[p] == 1, $"column {column}: position {p} held {seen[p]} times");
            failures.Check(Int(Table[196], column) == NarabiSkip[language],
                $"column {column}: row 196 at {Table[196][column]}, not {NarabiSkip[language]}");
        }
        failures.AssertNone("sort positions");
    }

    [Fact]
    public void The_English_list_and_the_row_order_agree()
    {
        // Rows 0..195 are ordered by their English names, so the English positions climb with the id.
        var failures = new Failures();
        for (int id = 0; id < 196; id++)
        {
            // Row 196 takes English position 171, so ids 0 to 170 equal their position and later
            // ones shift by one: id 171 sits at 172, id 195 at 196.
            int expected = id < NarabiSkip[0] ? id : id + 1;
            failures.Check(Int(Table[id], 9) == expected, $"row {id} ({Table[id][1]}): English position {Table[id][9]}, expected {expected}");
        }
        failures.AssertNone("English positions");
    }

    [Fact]
    public void Camera_angles_centre_each_label_point()
    {
        var failures = new Failures();
        var labels = File.ReadAllLines(PathOf("data/labels.csv"));
        failures.Check(labels.Length == Table.Count, $"labels.csv has {labels.Length} lines, the table {Table.Count}");
        // Stops at the shorter of the two, since a difference in length has already been recorded.
        for (int id = 0; id < Math.Min(labels.Length, Table.Count); id++)
        {
            var f = labels[id].Split(',');
            // A label line holds id, code, latitude, longitude and extent. If it does not match
            // its row, the angles are not compared, as they would belong to another country.
            if (f.Length != 5 || f[0] != id.ToString(CultureInfo.InvariantCulture) || f[1] != Table[id][2])
            {
                failures.Add($"labels.csv line {id}: '{labels[id]}' does not start with {id},{Table[id][2]}");
                continue;
            }
            double lat = Decimal(f[2]), lon = Decimal(f[3]);
            // Latitudes beyond 60 degrees stop at the camera's limit, so a label at 71 expects x =
            // 60.
            double x = Math.Clamp(lat, -60, 60);
            // The expected camera y is the longitude less 40, brought back into (-180, 180]:
            // longitude -170 gives -210, which becomes 150.
            double y = lon - 40;
            if (y <= -180) y += 360;
            if (y > 180) y -= 360;
            failures.Check(Math.Abs(Decimal(Table[id][7]) - x) < 0.002, $"row {id} ({f[1]}): camera x {Table[id][7]} for latitude {lat}");
            // Takes the shortest way round the circle, so angles on both sides of the seam count
            // as close: -179.999 against 180 differs by -359.999, which comes out as 0.001.
            double dy = ((Decimal(Table[id][8]) - y) % 360 + 540) % 360 - 180;
            failures.Check(Math.Abs(dy) < 0.002, $"row {id} ({f[1]}): camera y {Table[id][8]} for longitude {lon}");
            failures.Check(Decimal(f[4]) > 0, $"row {id} ({f[1]}): extent {f[4]}");
        }
        failures.AssertNone("camera angles");
    }
}
