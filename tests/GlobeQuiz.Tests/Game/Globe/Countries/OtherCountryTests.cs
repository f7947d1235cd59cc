/*
 * Runs the challenge country (Cnt_Object_CL) and the study country (Cnt_Object_PR) through
 * selecting, answering, resetting and tapping. Country<T> builds one with renderer, collider,
 * highlight and three known materials, then steps the world so that its look is set. Receiver
 * takes the place of the round and records the calls a country makes, while the tests read colour,
 * material, collider and highlight from the components. Static save state is cleared before and
 * after each test.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

/// <summary>The challenge and study countries on the shared country base, each with its own materials and a collider.</summary>
public class OtherCountryTests : IDisposable
{
    private readonly World _world;
    /// <summary>
    /// Index 0 is the base look, 1 the selected and 2 the found one. Tests compare these instances
    /// by reference, so the material a country shows reveals its state.
    /// </summary>
    private readonly Material[] _materials = [new("base"), new("selected"), new("found")];

    public OtherCountryTests()
    {
        Load_Save.ResetForTests();
        _world = TestWorld.Create();
        _world.LoadScene("countries", _ => { });
    }

    public void Dispose()
    {
        _world.Dispose();
        Load_Save.ResetForTests();
    }

    private T Country<T>(int id) where T : CountryObject, new()
    {
        var c = _world.Build(() =>
        {
            var obj = new GameObject("Cnt_" + id);
            obj.AddComponent<MeshRenderer>();
            obj.AddComponent<MeshCollider>();
            obj.AddComponent<HighlightEffect>();
            var cnt = obj.AddComponent<T>();
            // Copies the array but not the materials in it, which keeps the reference comparisons
            // valid.
            cnt._material = [.. _materials];
            return cnt;
        });
        // The id is set after the build and before the first step, so the calls a country sends to
        // its receiver carry this number.
        c.Cnt_id = id;
        _world.Step(); // the look is set before the first frame
        return c;
    }

    private static ColorF Color(CountryObject c) => c.GetComponent<MeshRenderer>()!.Material.Color;

    /// <summary>The palette is not clamped; the material clamps what it draws.</summary>
    private static ColorF Clamped(ColorF c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), c.A);

    private static bool Tappable(CountryObject c) => c.GetComponent<MeshCollider>()!.Enabled;

    private sealed class Receiver : IStudySelectionSink
    {
        /// <summary>
        /// Doubles as the state behind Is_Name_Shown: the last call for an id decides, so "pop 5"
        /// means shown and a later "hide 5" or "select 5" means not shown. The space before the id
        /// keeps 5 from matching 15.
        /// </summary>
        public readonly List<string> Calls = new();

        public int Count_Select { get; set; }

        public void Set_Selected_Cnt(int id) => Calls.Add("select " + id);

        public void Touch_Cnt_Effect(int id) => Calls.Add("pop " + id);

        public void Hide_Cnt_Decal(int id) => Calls.Add("hide " + id);

        /// <summary>A name stays until hidden.</summary>
        public bool Is_Name_Shown(int id) => Calls.LastOrDefault(c => c.EndsWith(" " + id, StringComparison.Ordinal))?.StartsWith("pop", StringComparison.Ordinal) == true;

        public Cnt_Object_PR? Country(int id) => null;
    }

    [Fact]
    public void Each_country_draws_its_own_found_palette_a_little_darker_than_the_bases()
    {
        var a = Country<Cnt_Object_PR>(1);
        var b = Country<Cnt_Object_CL>(2);
        for (int i = 0; i < FoundPalette.Count; i++)
        {
            var basis = FoundPalette.Bases[i];
            foreach (var c in new[] { a.Color_Rnd[i], b.Color_Rnd[i] })
            {
                // The range is one-sided: a drawn channel may equal its base or lie below it by up
                // to Max_Darkening, but never above it.
                Assert.InRange(basis.R - c.R, 0f, FoundPalette.Max_Darkening);
                Assert.InRange(basis.G - c.G, 0f, FoundPalette.Max_Darkening);
                Assert.InRange(basis.B - c.B, 0f, FoundPalette.Max_Darkening);
                Assert.Equal(1f, c.A);
            }
        }
        // xUnit compares the two palettes by content, so a single differing colour is enough to
        // show that they were drawn separately.
        Assert.NotEqual(a.Color_Rnd, b.Color_Rnd);
    }

    [Fact]
    public void A_located_challenge_country_stays_grey_and_untappable_until_its_reset()
    {
        var c = Country<Cnt_Object_CL>(3);
        var received = new Receiver();
        c._GM_CL = received;
        c.Select_Cnt();
        c.Select_Cnt();
        // The second Select_Cnt reached the receiver no more than once in total: selecting a
        // selected country is ignored.
        Assert.Equal(["select 3"], received.Calls);
        Assert.Same(_materials[1], c.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.False(c.GetComponent<HighlightEffect>()!.Highlighted); // no highlight in the challenge

        c.Set_Located();
        // Deselecting would normally bring the base look back; a located country must keep its
        // grey and its disabled collider through it.
        c.Deselect_Cnt();
        Assert.Equal(Cnt_Object_CL.Gray_Color, Color(c));
        Assert.False(Tappable(c));
        Assert.True(c.Cnt_answered);
        // Changes the shared brightness and runs a frame, which must not recolour a located
        // country. The new value also feeds the base colour checked after the reset.
        CountryColorManager.Instance.Average_Brightness = 0.3f;
        _world.Step();
        Assert.Equal(Cnt_Object_CL.Gray_Color, Color(c));

        c.Reset_Cnt();
        Assert.True(Tappable(c));
        Assert.False(c.Cnt_answered || c.Cnt_selected);
        Assert.Equal(c.Cnt_base_color, Color(c));
        // The reset colour has to match what the manager computes now, after the brightness
        // change, from the country's own hue, saturation and value.
        Assert.Equal(CountryColorManager.Instance.Base_Color(c.Cnt_hue, c.Cnt_sat_rnd, c.Cnt_val_rnd), c.Cnt_base_color);

        c.Set_Answered();
        // Clamped is needed because a darkened palette channel may fall below 0 while the material
        // reports the clamped value.
        Assert.Equal(Clamped(c.Color_Rnd[c.Color_Rnd_No]), Color(c));
        Assert.Same(_materials[2], c.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.False(Tappable(c));
    }

    [Fact]
    public void A_study_country_is_highlighted_while_selected_and_its_deselection_hides_its_name()
    {
        var c = Country<Cnt_Object_PR>(4);
        var received = new Receiver();
        c._GM_PR = received;
        c.Select_Cnt();
        Assert.True(c.GetComponent<HighlightEffect>()!.Highlighted);
        // Receiver does not count selections, so the test supplies the number a round with one
        // selected country would give.
        received.Count_Select = 1;
        c.Deselect_Cnt();
        Assert.False(c.GetComponent<HighlightEffect>()!.Highlighted);
        Assert.Equal(["select 4", "hide 4"], received.Calls);

        // Found (the timed mode): its found colour, the tap collider left to the round.
        c.Set_Answered();
        // A found country must keep its found colour through a deselection, instead of returning
        // to the base look.
        c.Deselect_Cnt();
        Assert.Equal(Clamped(c.Color_Rnd[c.Color_Rnd_No]), Color(c));
        // Unlike the challenge country, whose collider Set_Answered switches off, this one leaves
        // it on.
        Assert.True(Tappable(c));
        Assert.False(c.GetComponent<HighlightEffect>()!.Enabled);
    }

    [Fact]
    public void Taps_on_a_study_country_alternate_between_its_name_and_none_and_leave_its_selection()
    {
        var c = Country<Cnt_Object_PR>(5);
        var received = new Receiver();
        c._GM_PR = received;
        for (int i = 0; i < 4; i++) c.Touch_Cnt();
        // Each tap asks Is_Name_Shown, which Receiver answers from these same calls, so the
        // alternation comes from the recorded state and needs no selection.
        Assert.Equal(["pop 5", "hide 5", "pop 5", "hide 5"], received.Calls);
        Assert.False(c.Cnt_selected);
        Assert.Same(_materials[0], c.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.True(c.GetComponent<HighlightEffect>()!.IsFlashing);
    }
}
