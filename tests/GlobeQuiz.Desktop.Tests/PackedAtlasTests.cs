using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// A text atlas's texture keeps only each cell's inked span, on shelves: every inked pixel is kept, and the mip levels a
/// label is drawn from see the same texels as in the whole atlas, so labels look as before in less memory.
/// </summary>
public sealed class PackedAtlasTests : IClassFixture<RaylibContext>
{
    private readonly RaylibContext _gl;

    public PackedAtlasTests(RaylibContext gl) => _gl = gl;

    // Three rows of cells (full, half and quarter width) with ink of random width about each centre; some are empty
    // and one is inked edge to edge.
    private static (TextAtlas Atlas, byte[] Whole) Fixture()
    {
        const int w = 1024, h = 240;
        var cells = new List<TextAtlasCell>
        {
            new(new UiRect(0, 0, 1024, 80), "edge to edge"),
            new(new UiRect(0, 80, 512, 80), "a"), new(new UiRect(512, 80, 512, 80), ""),
        };
        for (int i = 0; i < 4; i++) cells.Add(new(new UiRect(i * 256, 160, 256, 80), "b" + i));
        var whole = new byte[LabelAtlasPainter.WithMipmapsLength(w, h)];
        var random = new Random(26);
        foreach (var cell in cells.Where(c => c.Text.Length > 0))
        {
            var r = cell.Rect;
            int half = cell.Text == "edge to edge" ? (int)r.Width / 2 : random.Next(8, (int)r.Width / 4);
            int centre = (int)(r.X + r.Width / 2);
            for (int y = (int)r.Y + 4; y < r.Y + r.Height - 4; y++)
                for (int x = centre - half; x < centre + half; x++)
                {
                    // Rows run bottom up; sparse ink, with its outermost columns always inked.
                    if (x != centre - half && x != centre + half - 1 && random.Next(3) != 0) continue;
                    int at = ((h - 1 - y) * w + x) * 2;
                    whole[at] = (byte)random.Next(1, 256);
                    whole[at + 1] = (byte)random.Next(whole[at], 256);
                }
        }
        return (new TextAtlas("labels/test.png", w, h, "en", cells), whole);
    }

    [Fact]
    public void Every_inked_pixel_is_kept_where_the_first_mip_levels_see_it_and_in_less_room()
    {
        var (atlas, whole) = Fixture();
        var (layout, chain) = PackedAtlas.Pack(whole, atlas);
        using (chain)
        {
            Assert.Equal(atlas.Width, layout.Width);
            Assert.True(layout.Height < atlas.Height, $"packed {layout.Height} rows high of {atlas.Height}");
            var places = layout.Places.ToList();
            // A region that is no cell has no place (a label drawn from it would show other cells' pixels).
            Assert.False(layout.TryPlace(DecalRegion.Full, out _));
            Assert.False(layout.Whole);
            Assert.Equal(atlas.Cells.Count, places.Count);
            var wholeLevels = Levels(whole, atlas.Width, atlas.Height);
            var packedLevels = Levels(chain.Span.ToArray(), layout.Width, layout.Height);
            var taken = new bool[layout.Width * layout.Height];
            var kept = new byte[atlas.Width * atlas.Height * 2];
            foreach (var p in places)
            {
                Assert.True(layout.TryPlace(new DecalRegion((float)p.CellX / atlas.Width, (float)p.CellY / atlas.Height, (float)p.CellWidth / atlas.Width, (float)p.CellHeight / atlas.Height), out var found));
                Assert.Equal(p, found);
                if (p.Width == 0) continue;
                Assert.Equal(0, (p.ToX - p.FromX) % 16);
                Assert.Equal(0, (p.ToY - p.CellY) % 16);
                for (int y = 0; y < p.CellHeight; y++)
                    for (int x = 0; x < p.Width; x++)
                    {
                        int at = (p.ToY + y) * layout.Width + p.ToX + x;
                        Assert.False(taken[at], $"two cells share texture pixel {at}");
                        taken[at] = true;
                        // Back into the whole atlas's place, to compare all of it below.
                        int from = (p.ToY + y) * layout.Width + p.ToX + x, to = (p.CellY + y) * atlas.Width + p.FromX + x;
                        kept[to * 2] = packedLevels[0][from * 2];
                        kept[to * 2 + 1] = packedLevels[0][from * 2 + 1];
                    }
                // Each texel of levels 1 to 4 inside the span is the whole atlas's texel there.
                for (int level = 1; level <= 4; level++)
                {
                    int size = 1 << level, ww = atlas.Width >> level, pw = layout.Width >> level;
                    for (int y = 0; y + size <= p.CellHeight; y += size)
                        for (int x = 0; x + size <= p.Width; x += size)
                        {
                            int a = ((p.CellY + y) / size * ww + (p.FromX + x) / size) * 2, b = ((p.ToY + y) / size * pw + (p.ToX + x) / size) * 2;
                            Assert.True(wholeLevels[level][a] == packedLevels[level][b] && wholeLevels[level][a + 1] == packedLevels[level][b + 1],
                                $"level {level} differs in cell at ({p.CellX}, {p.CellY})");
                        }
                }
            }
            Assert.Equal(TopDown(whole, atlas.Width, atlas.Height), kept);
        }
    }

    [Fact]
    public void Held_whole_each_cell_stays_where_the_atlas_puts_it()
    {
        var (atlas, whole) = Fixture();
        bool was = PackedAtlas.On;
        PackedAtlas.On = false;
        try
        {
            var (layout, chain) = PackedAtlas.Pack(whole, atlas);
            using (chain)
            {
                Assert.Equal((atlas.Width, atlas.Height), (layout.Width, layout.Height));
                Assert.True(layout.Whole);
                Assert.All(layout.Places, p => Assert.Equal((p.CellX, p.CellX, p.CellY, p.CellWidth), (p.FromX, p.ToX, p.ToY, p.Width)));
                int bytes = atlas.Width * atlas.Height * 2;
                Assert.Equal(whole[..bytes], chain.Span[..bytes].ToArray());
            }
        }
        finally
        {
            PackedAtlas.On = was;
        }
    }

    /// <summary>
    /// Name labels on the globe as the game sizes them, at the whole-world view and zoomed in, drawn from the packed atlas
    /// and from the whole one: the same pictures, but for labels seen edge-on at the limb. Those are drawn from mip levels
    /// past the fifth, whose texels (the texture's height is no power of two) do not fall on the same pixels in a
    /// texture of another height, and from the sub-texel rounding of other texture coordinates.
    /// </summary>
    [DisplayTheory]
    [InlineData(1.68f, 1000, 51)]
    [InlineData(0.45f, 0, 0)]
    public void Labels_drawn_from_the_packed_atlas_look_as_from_the_whole_one(float fieldOfView, int shareOfPixels, int largest)
    {
        Assert.True(_gl.IsOpen);
        using var scene = new GlobeTestScene(-24f, 44f, fieldOfView, lit: true);
        // As the game shows them: every label at least a twentieth of the screen's height.
        float least = LabelMinimumSize.Min_Screen_Share * 2f * (GlobeTestScene.Distance - GlobeFrame.Radius) * MathF.Tan(fieldOfView * MathF.PI / 360f);
        foreach (var obj in scene.Decals)
        {
            if (obj?.GetComponent<Decal>() is not { } decal) continue;
            float grow = MathF.Max(1f, least / decal.Height);
            (decal.Width, decal.Height) = (decal.Width * grow, decal.Height * grow);
            obj.SetActive(true);
        }
        scene.World.Step();
        Raylib_cs.Image Look(bool packed)
        {
            bool was = PackedAtlas.On;
            PackedAtlas.On = packed;
            try
            {
                using var pass = new TestGlobePass(scene);
                var image = _gl.Capture(() => pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height));
                Assert.True(pass.Globe.DecalsDrawn > 30, $"{pass.Globe.DecalsDrawn} labels drawn");
                return image;
            }
            finally
            {
                PackedAtlas.On = was;
            }
        }
        if (shareOfPixels == 0)
        {
            PixelDiff.AssertSameThenUnload(Look(packed: false), Look(packed: true));
            return;
        }
        var whole = Look(packed: false);
        var packed = Look(packed: true);
        try
        {
            var (differing, first, most) = PixelDiff.Compare(whole, packed);
            Assert.True(differing * shareOfPixels <= whole.Width * whole.Height, $"{differing} pixels differ, first at {first}");
            Assert.True(most <= largest, $"a pixel differs by {most}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(whole);
            Raylib_cs.Raylib.UnloadImage(packed);
        }
    }

    /// <summary>A label whose region is no cell of a packed atlas draws nothing, rather than other names' pixels.</summary>
    [DisplayFact]
    public void A_region_that_is_no_cell_of_a_packed_atlas_draws_nothing()
    {
        Assert.True(_gl.IsOpen);
        using var scene = new GlobeTestScene(-24f, 44f, 0.45f, lit: true);
        using var pass = new TestGlobePass(scene);
        int france = scene.Rows.FindIndex(r => r[2] == "fr");
        var label = scene.Decals[france]!;
        label.GetComponent<Decal>()!.Region = DecalRegion.Full;
        Raylib_cs.Image Look(bool shown)
        {
            label.SetActive(shown);
            // The atlas is in use either way, so both pictures are drawn with it held.
            RenderScene.Of(scene.World).Add(scene.Atlas);
            scene.World.Step();
            for (int i = 0; i < 1000 && pass.Globe.LabelAtlasesHeld == 0; i++)
            {
                Raylib_cs.Raylib.BeginDrawing();
                pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height);
                Raylib_cs.Raylib.EndDrawing();
            }
            return _gl.Capture(() => pass.Globe.Draw(scene.World, RaylibContext.Width, RaylibContext.Height));
        }
        PixelDiff.AssertSameThenUnload(Look(shown: false), Look(shown: true));
    }

    // Each mip level of grey and alpha pixels (rows bottom up) turned top down, as the packing lays them.
    private static List<byte[]> Levels(byte[] chain, int width, int height)
    {
        var filled = (byte[])chain.Clone();
        LabelAtlasPainter.FillMipmaps(filled, width, height);
        var levels = new List<byte[]>();
        int at = 0;
        for (int l = 0, w = width, h = height; l <= 4; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            levels.Add(TopDown(filled.AsSpan(at, w * h * 2).ToArray(), w, h));
            at += w * h * 2;
        }
        return levels;
    }

    private static byte[] TopDown(byte[] bottomUp, int width, int height)
    {
        var rows = new byte[width * height * 2];
        for (int y = 0; y < height; y++) bottomUp.AsSpan((height - 1 - y) * width * 2, width * 2).CopyTo(rows.AsSpan(y * width * 2));
        return rows;
    }
}
