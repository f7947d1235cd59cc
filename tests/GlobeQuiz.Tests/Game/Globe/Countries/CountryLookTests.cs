/*
 * Checks how countries are coloured and how their look changes when selected, found or left out of
 * the region. CountryColorManager works out base colours from shared settings and tells its
 * listeners about a change during a world step, so tests change a setting, step and then read the
 * renderer. Selection passes from the country to the round manager, which keeps the selected id.
 * CountryFixture supplies both.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

public class CountryLookTests
{
    /// <summary>
    /// Saturation and brightness are each average + variation * factor. In the first row they are
    /// 0.08 + 0.04 = 0.12 and 0.68 + 0.10 = 0.78. In HSV the largest channel equals the brightness
    /// and the smallest is brightness * (1 - saturation), so the expected values hold for every hue
    /// in the palette.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 0.04f, 0.68f, 0.10f, 1f, 1f, 0.78f, 0.78f * (1f - 0.12f))]
    [InlineData(0.08f, 0.04f, 0.68f, 0.10f, -1f, -1f, 0.58f, 0.58f * (1f - 0.04f))]
    [InlineData(-0.5f, 0.04f, 2.5f, 0.10f, 1f, 1f, 1f, 1f)] // saturation below 0 and brightness above 1 are clamped
    [InlineData(3f, 0f, 0.5f, 0f, 0f, 0f, 0.5f, 0f)]
    public void Base_colours_clamp_saturation_and_brightness(float avgS, float varS, float avgV, float varV, float s, float v,
        float expectedMax, float expectedMin)
    {
        using var f = new CountryFixture(mode: 1);
        var m = CountryColorManager.Instance;
        (m.Average_Saturation, m.Saturation_Variation, m.Average_Brightness, m.Brightness_Variation) = (avgS, varS, avgV, varV);
        foreach (float hue in CountryColorManager.Hue_Palette)
        {
            var c = m.Base_Color(hue, s, v);
            float[] channels = [c.R, c.G, c.B];
            Assert.All(channels, x => Assert.InRange(x, 0f, 1f));
            Assert.Equal(expectedMax, channels.Max(), 4);
            Assert.Equal(expectedMin, channels.Min(), 4);
            Assert.Equal(1f, c.A);
        }
    }

    [Fact]
    public void Changed_settings_recolour_listening_countries_once_per_step()
    {
        using var f = new CountryFixture(mode: 1, 1f, 2f);
        var m = CountryColorManager.Instance;
        int raised = 0;
        m.Add_Listener(() => raised++);
        m.Average_Brightness += 1e-8f; // within the tolerance
        f.World.Step();
        Assert.Equal(0, raised);

        var before = f.GM.Country(0)!.Cnt_base_color;
        m.Average_Brightness = 0.9f;
        m.Brightness_Variation = 0f;
        f.World.Step();
        // Two settings changed before the step, but the listener is called once for both.
        Assert.Equal(1, raised);
        var after = f.GM.Country(0)!.Cnt_base_color;
        Assert.NotEqual(before, after);
        // With no variation the brightness is 0.9 whatever the country's own factor, and the
        // largest channel shows it directly.
        Assert.Equal(0.9f, MathF.Max(after.R, MathF.Max(after.G, after.B)), 4);
        Assert.Equal(after, f.GM.Country(0)!.GetComponent<MeshRenderer>()!.Color);
    }

    [Fact]
    public void One_manager_lives_on_and_a_second_one_removes_itself()
    {
        using var f = new CountryFixture(mode: 1, 1f);
        var first = CountryColorManager.Instance;
        Assert.True(first.GameObject.DontDestroyOnLoad);
        var second = new GameObject("Other").AddComponent<CountryColorManager>();
        // The second manager is gone as soon as it is added, with no step in between, and Instance
        // still points at the first.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, CountryColorManager.Instance);
    }

    [Fact]
    public void Looks_follow_selection_found_and_region()
    {
        using var f = new CountryFixture(mode: 1, 1f, 2f);
        f.GM.Array_Cnt_Color[0] = new ColorF(0.2f, 0.4f, 0.6f);
        // All 21 colours are made equal, so the expected found colour does not depend on which one
        // the country uses.
        for (int i = 1; i < 21; i++) f.GM.Array_Cnt_Color[i] = f.GM.Array_Cnt_Color[0];
        var cnt = f.GM.Country(0)!;
        var renderer = cnt.GetComponent<MeshRenderer>()!;
        Assert.Same(cnt._material[0], renderer.SharedMaterial);
        Assert.Equal(cnt.Cnt_base_color, renderer.Color);

        cnt.Select_Cnt();
        Assert.Same(cnt._material[1], renderer.SharedMaterial);
        Assert.False(renderer.HasOwnMaterial); // the selected material shows its own colour
        Assert.True(cnt.GetComponent<HighlightEffect>()!.Highlighted);
        Assert.Equal(0, f.GM.selected_Cnt_id);

        cnt.Set_Answered();
        Assert.Same(cnt._material[2], renderer.SharedMaterial);
        Assert.Equal(new ColorF(0.2f, 0.4f, 0.6f), renderer.Color);
        Assert.False(cnt.GetComponent<HighlightEffect>()!.Enabled);

        // A found country stays found: no new selection, no report, no recolouring.
        f.GM.selected_Cnt_id = -1;
        cnt.Select_Cnt();
        cnt.Deselect_Cnt();
        cnt.Refresh_Color();
        Assert.False(cnt.Cnt_selected);
        Assert.Equal(-1, f.GM.selected_Cnt_id);
        Assert.Same(cnt._material[2], renderer.SharedMaterial);
        Assert.Equal(new ColorF(0.2f, 0.4f, 0.6f), renderer.Color);

        var outside = f.GM.Country(1)!;
        outside.Set_Out_of_Area();
        CountryColorManager.Instance.Average_Brightness = 0.2f;
        // The step delivers the brightness change. A country outside the region must keep its
        // fixed colour through that, and through being selected and deselected.
        f.World.Step();
        outside.Select_Cnt();
        outside.Deselect_Cnt();
        Assert.Equal(Cnt_Object.Out_of_Area_Color, outside.GetComponent<MeshRenderer>()!.Color);
    }

    [Fact]
    public void Choosing_country_0_first_keeps_it_selected()
    {
        // Id 0 is a real country, so it must not be mistaken for having no selection. Choosing
        // country 1 then deselects it through the manager.
        using var f = new CountryFixture(mode: 2, 1f, 2f);
        f.RM.Country(0)!.Select_Cnt();
        Assert.True(f.RM.Country(0)!.Cnt_selected);
        f.RM.Country(1)!.Select_Cnt();
        Assert.False(f.RM.Country(0)!.Cnt_selected);
        Assert.Equal(1, f.RM.selected_Cnt_id);
    }
}
