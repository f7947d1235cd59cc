/*
 * Exercises the drawing components through their public state: materials, highlight, camera choice
 * and decals. Most tests first create a TestWorld, then make objects that join it without being
 * handed it, and dispose it at the end. The Version counters matter throughout: a change of
 * colour, material or atlas has to raise the version of the renderers and decals that use it.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.Rendering;

public class MaterialAndHighlightTests
{
    private static readonly ColorF Red = new(1f, 0f, 0f);

    [Fact]
    public void Setting_the_shared_material_drops_the_own_colour()
    {
        using var world = TestWorld.Create();
        var baseMat = new Material("Base", new ColorF(0.8f, 0.8f, 0.8f));
        var selected = new Material("Selected", new ColorF(0.2f, 0.9f, 0.3f));
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = baseMat;
        b.SharedMaterial = baseMat;

        // Versions are compared with "greater than", not with a fixed step, so one change may
        // raise the counter by more than one.
        long before = a.Version;
        a.Color = Red;
        Assert.True(a.HasOwnMaterial);
        Assert.Equal(Red, a.Color);
        Assert.Equal(new ColorF(0.8f, 0.8f, 0.8f), baseMat.Color); // the shared one is untouched
        Assert.Equal(baseMat.Color, b.Color);
        Assert.True(a.Version > before);

        before = a.Version;
        a.SharedMaterial = selected;
        Assert.False(a.HasOwnMaterial);
        Assert.Equal(selected.Color, a.Color);
        Assert.True(a.Version > before);

        // The next copy is made from the new shared material; setting the same shared material again also drops it.
        a.Material.Color = Red;
        // Writing through Material has made a private copy again, and its name shows that it came
        // from the new shared material, not from Base.
        Assert.Equal("Selected (Instance)", a.Material.Name);
        a.SharedMaterial = selected;
        Assert.Equal(selected.Color, a.Color);

        // A change of a shared material shows in every renderer's version.
        before = b.Version;
        // Only b still uses Base here; a has moved on to Selected.
        baseMat.Color = new ColorF(0.5f, 0.5f, 0.5f);
        Assert.True(b.Version > before);
        Assert.True(RenderVersion.Current >= b.Version);
    }

    /// <summary>
    /// The first row covers both ends and NaN: 1.2 becomes 1, −0.1 becomes 0, NaN becomes 0 and an
    /// alpha of 2 becomes 1. The second row is in range and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.2f, -0.1f, float.NaN, 2f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f)]
    public void Colour_channels_are_clamped_not_wrapped(float r, float g, float b, float a, float er, float eg, float eb, float ea)
    {
        var m = new Material("M") { Color = new ColorF(r, g, b, a) };
        Assert.Equal(new ColorF(er, eg, eb, ea), m.Color);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void Highlight_shows_only_when_switched_on_and_highlighted(bool enabled, bool highlighted, bool shows)
    {
        using var world = TestWorld.Create();
        var h = new GameObject("Country").AddComponent<HighlightEffect>();
        h.Enabled = enabled;
        h.Highlighted = highlighted;
        Assert.Equal(shows, h.IsShowing);
        Assert.Equal(shows ? 1f : 0f, h.Strength);
    }

    [Fact]
    public void Flash_shows_for_its_duration_only_while_the_component_is_on()
    {
        using var world = TestWorld.Create();
        var h = new GameObject("Country").AddComponent<HighlightEffect>();
        h.FlashDuration = 0.5f;
        // Highlighted stays false here, so the flash alone has to make the effect show.
        h.Flash();
        Assert.True(h.IsShowing);
        // At 0.25 s of a 0.5 s flash the strength must be near one half. The next step brings the
        // time to 0.55 s, past the end.
        world.StepSeconds(0.25);
        Assert.True(h.IsShowing);
        Assert.InRange(h.Strength, 0.4f, 0.6f);
        world.StepSeconds(0.3);
        Assert.False(h.IsShowing);

        h.Enabled = false;
        h.Flash();
        Assert.False(h.IsShowing);
        // The object is switched off before the component is switched on and highlighted, so the
        // inactive object is the one thing left that can hide the effect.
        h.GameObject.SetActive(false);
        h.Enabled = true;
        h.Highlighted = true;
        Assert.False(h.IsShowing); // the object is inactive
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_camera_with_the_tag()
    {
        using var world = TestWorld.Create();
        var untagged = new GameObject("Other").AddComponent<Camera>();
        var first = new GameObject("Main 1") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var second = new GameObject("Main 2") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        // The two ways out of the choice are tried in turn: a disabled component here, an inactive
        // object below. The untagged camera stays enabled, so the final null shows that it is no
        // fallback.
        first.Enabled = false;
        Assert.Same(second, Camera.MainOf(world));
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotNull(untagged);
    }

    [Fact]
    public void Decal_follows_its_object_and_swaps_language_with_its_atlas()
    {
        using var world = TestWorld.Create();
        var english = new Material("Labels en") { TexturePath = "labels/en.png" };
        var japanese = new Material("Labels ja") { TexturePath = "labels/ja.png" };
        var atlas = new DecalAtlas("Labels", english);
        var obj = new GameObject("Label");
        obj.Transform.Position = new Vector3(0f, 0f, -5f);
        obj.Transform.EulerAngles = new Vector3(-90f, 0f, 0f); // local +y toward the camera at −z, +z up
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var decal = obj.AddComponent<Decal>();
        decal.Width = 1f;
        decal.Height = 0.5f;
        decal.Distance = 0.1f;
        decal.Atlas = atlas;
        var other = new GameObject("Other label").AddComponent<Decal>();
        other.Atlas = atlas;

        Span<Vector3> c = stackalloc Vector3[4];
        decal.GetCorners(c);
        // The scale doubles the width, so x runs to ±0.5 × 2 = ±1. Half the height gives y =
        // ±0.25, and the distance moves the patch from z = −5 to −5.1.
        Assert.Equal(new Vector3(-1f, 0.25f, -5.1f), c[0], new Vector3Comparer());
        Assert.Equal(new Vector3(1f, -0.25f, -5.1f), c[2], new Vector3Comparer());

        long before = decal.Version;
        atlas.Material = japanese;
        Assert.Equal("labels/ja.png", decal.Atlas!.TexturePath);
        Assert.Equal("labels/ja.png", other.Atlas!.TexturePath);
        Assert.True(decal.Version > before);
        Assert.True(decal.IsDrawn);

        // Wrapped on the globe, every point of the patch lies at radius + distance.
        decal.SurfaceRadius = 5f;
        decal.GetCorners(c);
        // A flat patch would fail here: its corners lie at √(1² + 0.25² + 5.1²) ≈ 5.20 from the
        // centre, not 5.1.
        foreach (var p in c) Assert.Equal(5.1f, p.Length(), 4);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal within the tolerance can have different bits, so a constant
        /// is the one hash that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
