/*
 * Checks that fonts and pictures that differ from the asset manifest, or are missing from it, are
 * refused with a single log line while the rest keeps working. The constructor copies part of the
 * shipped assets and the unchanged manifest into a temporary folder, where a test can damage a
 * file before it opens a ResourceStore on that folder. The log is captured, so the tests can count
 * refusals. Tests that need a GL context use the window shared through the RaylibContext fixture.
 */
using System.Buffers.Binary;
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>Changed fonts and pictures never reach the native decoders; the next face or nothing is drawn instead.</summary>
public sealed class DamagedAssetTests : IClassFixture<RaylibContext>, IDisposable
{
    private static readonly string Shipped = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
    private readonly RaylibContext _gl;
    private readonly string _root = Directory.CreateTempSubdirectory("globequiz-damaged-").FullName;
    private readonly Logger _log = new() { Capture = true, Output = null };

    public DamagedAssetTests(RaylibContext gl)
    {
        _gl = gl;
        foreach (var folder in new[] { "fonts", "strings/ja", "strings/en", "flags" })
            Copy(folder);
        // Copied as it is and never updated, so a file changed later in the folder no longer
        // agrees with it.
        File.Copy(Path.Combine(Shipped, AssetManifest.FileName), Path.Combine(_root, AssetManifest.FileName));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Adds the state of the GL context to a failure message, so that a missing window can be told
    /// from a refused asset.
    /// </summary>
    private string Logged() => $"GL context {_gl.IsOpen}, ready {Raylib_cs.Raylib.IsWindowReady()}; log: " + string.Join("; ", _log.Entries.Select(e => e.Message));

    private void Copy(string folder)
    {
        var from = Path.Combine(Shipped, folder);
        foreach (var file in Directory.GetFiles(from))
        {
            var to = Path.Combine(_root, folder, Path.GetFileName(file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    // One byte of the Japanese face's glyph location table: an entry now points far past the glyph data.
    private byte[] DamageJapaneseGlyphLocations()
    {
        var path = Path.Combine(_root, "fonts", "NotoSansJP-Medium.ttf");
        var bytes = File.ReadAllBytes(path);
        // The font header holds the number of tables at byte 4, big-endian like the other numbers
        // in the file.
        int count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // Table records follow the 12-byte header, 16 bytes each: the tag comes first and the
            // table's offset 8 bytes in. Record 2, for example, starts at 44 and has its offset at
            // 52.
            int at = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(bytes, at, 4) != "loca") continue;
            int loca = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8));
            // Byte 20 is the high byte of an entry in both forms of this table: entry 10 with
            // 2-byte entries, entry 5 with 4-byte ones.
            bytes[loca + 20] = 0xFF;
        }
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>
    /// The bytes go straight to TrueTypeInfo.Read, past the manifest, so this check has to hold by
    /// itself. It needs no window.
    /// </summary>
    [Fact]
    public void A_font_with_a_changed_glyph_location_is_refused_by_its_own_check_too() =>
        Assert.Throws<InvalidDataException>(() => TrueTypeInfo.Read(DamageJapaneseGlyphLocations()));

    [DisplayFact]
    public void A_changed_font_is_refused_with_one_line_and_the_next_face_draws()
    {
        DamageJapaneseGlyphLocations();
        var resources = new ResourceStore(_root, _log);
        using var fonts = new FontLibrary(resources, _log);

        var ja = fonts.For("ja");
        Assert.Null(ja.Faces[0].Info);
        int face = ja.FaceOf('A');
        // Face 0 was refused, so even a plain Latin letter has to come from the second face.
        Assert.Equal(1, face);
        Assert.True(ja.Atlas(face, 16) is not null, Logged());
        // The refused face is met by several calls above, yet only one error may be logged.
        var refused = Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("fonts/NotoSansJP-Medium.ttf", refused.Message);
    }

    [DisplayFact]
    public void A_changed_or_unlisted_picture_is_refused_once_and_draws_nothing()
    {
        var flag = Path.Combine(_root, "flags", "jp.png");
        var bytes = File.ReadAllBytes(flag);
        // XOR with a value other than zero is sure to change the byte, and the file keeps its
        // length.
        bytes[^20] ^= 0x55;
        File.WriteAllBytes(flag, bytes);
        // A sound picture, but under a name that the manifest does not list.
        File.Copy(Path.Combine(_root, "flags", "fr.png"), Path.Combine(_root, "flags", "extra.png"));
        using var textures = new TextureCache(new ResourceStore(_root, _log), _log);

        Assert.Null(textures.Get("flags/jp.png"));
        // Asked for again to show that the refusal is remembered: the log below holds one line for
        // this picture, not two.
        Assert.Null(textures.Get("flags/jp.png"));
        Assert.Null(textures.Get("flags/extra.png"));
        Assert.True(textures.Get("flags/fr.png") is not null, Logged());
        // Each message is cut at its first colon to drop the reason. Sorting makes the order in
        // which the refusals were logged irrelevant.
        Assert.Equal(["Refused 'flags/extra.png'", "Refused 'flags/jp.png'"],
            _log.Entries.Select(e => e.Message[..e.Message.IndexOf(':')]).Order(StringComparer.Ordinal));
    }

    [DisplayFact]
    public void Only_the_display_languages_fonts_stay_loaded()
    {
        using var fonts = new FontLibrary(new ResourceStore(Shipped, _log), _log);
        fonts.Hold("ja");
        var ja = fonts.For("ja");
        Assert.True(ja.Atlas(ja.FaceOf('日'), 24) is not null, Logged());
        fonts.For("en").Atlas(0, 24);

        fonts.Hold("en");
        Assert.Equal(["en"], fonts.LoadedLocales);
        // Let go means a new load on the next use, not a use of freed atlases.
        Assert.NotSame(ja, fonts.For("ja"));
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
    }
}
