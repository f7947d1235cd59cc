/*
 * Checks what is read from font files and string tables before any text is drawn: TrueTypeInfo
 * must accept the shipped faces and refuse broken bytes, and LocaleTexts must list the characters
 * a language needs. No window is used. The fonts come from the shipped assets, while the string
 * table is written to a temporary folder for its own test.
 */
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>What the text renderer reads from font files before the native rasteriser sees them.</summary>
public class FontFileTests
{
    private static readonly string Fonts = Path.Combine(ResourceStore.FindRoot(AppContext.BaseDirectory)!, "fonts");

    /// <summary>
    /// Lists the folder at run time, so a face added to it is tested without a change here.
    /// </summary>
    public static TheoryData<string> ShippedFaces() => new(Directory.GetFiles(Fonts, "*.ttf").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(ShippedFaces))]
    public void Shipped_faces_read_with_sane_metrics(string file)
    {
        var info = TrueTypeInfo.Read(File.ReadAllBytes(Path.Combine(Fonts, file)));
        Assert.True(info.UnitsPerEm > 0 && info.Ascender > 0 && info.Descender < 0);
        Assert.True(info.Has('0') && info.Advance('0') > 0);
        // An emoji outside the 16-bit range, which must be reported as missing rather than matched
        // to some other glyph.
        Assert.False(info.Has(0x1F600));
    }

    /// <summary>
    /// 8 bytes end inside the 12-byte header; the longer cuts keep a header whose table records can
    /// point past the end.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(200)]
    [InlineData(4000)]
    public void A_cut_or_foreign_file_is_refused_before_it_reaches_the_rasteriser(int keep)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Fonts, "NotoSans-Medium.ttf"))[..keep];
        Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Read(bytes));
        Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Read("not a font at all"u8.ToArray()));
    }

    [Fact]
    public void A_locale_needs_its_table_characters_and_printable_ascii_but_no_escapes()
    {
        var root = Directory.CreateTempSubdirectory("globequiz-fonts-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "strings", "xx"));
            // In the file, \n, \\ and \t inside the text are two-character escapes, while a real
            // tab parts key from text and the second line ends in a real CR LF. The Cyrillic
            // letter stands only in a comment line, so it must not be counted.
            File.WriteAllText(Path.Combine(root, "strings", "xx", "a.tsv"), "# comment ж\nk1\tÅ\\nb\\\\c\\t\nk2\t日\r\n");
            var set = LocaleTexts.Codepoints(new ResourceStore(root, new Logger { Output = null }), "xx");
            Assert.Contains('Å', set);
            Assert.Contains('日', set);
            Assert.Contains('\\', set);
            // Stands in no text of the table: it has to come from the printable ASCII added to
            // each set.
            Assert.Contains('~', set);
            Assert.DoesNotContain('ж', set);
            Assert.DoesNotContain('\n', set);
            Assert.DoesNotContain('\t', set);
            Assert.DoesNotContain('\r', set);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
