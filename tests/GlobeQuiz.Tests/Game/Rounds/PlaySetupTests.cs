/*
 * Compares what the round set-up builds with the shipped country table, then checks where the
 * globe faces and what a tap selects. Constructing a `PlayWorld` already runs the set-up, so the
 * tests start from its result. Expected values are worked out again from the rows of
 * `ContentAssets.Table`: column 2 is the name, 4 the size class, 5 the zoom level, 6 the region, 7
 * and 8 the coordinates. A country's id is its row index, and the same id indexes the manager's,
 * zoom's and label arrays.
 */
using System.Globalization;
using System.Numerics;
using GlobeQuiz.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Tests.Content;


namespace GlobeQuiz.Tests.Game.Rounds;

public class PlaySetupTests
{
    [Fact]
    public void Random_set_up_builds_the_whole_globe_from_the_shipped_data()
    {
        // A culture with a decimal comma must not change how the table's numbers read.
        var culture = CultureInfo.CurrentCulture;
        // In de-DE the point is a group separator, so a parse that followed the culture would read
        // "1.5" as 15.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Random_set_up();
        }
        finally
        {
            // Restored even after a failure, so that later code on this thread does not inherit
            // the German format.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Has no `[Fact]` of its own, so it runs just through the test above, under the changed
    /// culture.
    /// </summary>
    private static void Random_set_up()
    {
        using var play = new PlayWorld(mode: 2);
        var rm = play.RM;
        Assert.True(rm.Enabled);
        Assert.False(play.GM.Enabled);
        Assert.Empty(play.World.Warnings());

        // The globe has other children, such as the sea, so countries are recognised by their
        // `Cnt_Object`.
        var countries = rm.Root_Globe!.Children.Where(c => c.GetComponent<Cnt_Object>() is not null).ToList();
        Assert.Equal(196, countries.Count);
        Assert.Equal(196, rm.Cnt_Max_No);
        Assert.Equal("/ 196", rm._Max_seikai!.Text);
        Assert.Null(rm.array_Cnt_Prefab[196]);
        for (int id = 0; id < 196; id++)
        {
            var cnt = play.Country(id);
            Assert.Equal(id, cnt.Cnt_id);
            Assert.Equal(ContentAssets.Table[id][2], cnt.Cnt_name);
            Assert.True(cnt.GetComponent<HighlightEffect>()!.Enabled);
        }

        // A size class of 2 or more makes a country big, 0 or 1 small. The comparisons below are
        // sensitive to order, so the lists must hold ascending ids, and the `nokori` lists must
        // start out complete.
        var big = Enumerable.Range(0, 196).Where(i => ContentAssets.Int(ContentAssets.Table[i], 4) >= 2).ToList();
        var small = Enumerable.Range(0, 196).Where(i => ContentAssets.Int(ContentAssets.Table[i], 4) < 2).ToList();
        Assert.Equal(big, rm.list_Big_Cnt);
        Assert.Equal(big, rm.list_nokori_Big);
        Assert.Equal(small, rm.list_Small_Cnt);
        Assert.Equal(small, rm.list_nokori_Small);
        Assert.Equal(big, rm._Btn_Scope!.list_Big_Cnt);
        Assert.Equal(small, rm._Btn_Scope.list_Small_Cnt);
        Assert.Equal(small, play.Arrows.list_Small_Cnt);

        // China shows and is tapped through the mesh that includes Taiwan.
        var china = rm.array_Cnt_Prefab[GlobeRoundManager.Alt_Mesh_Cnt]!;
        var alt = play.World.Resources.Load<MeshData>(GlobeRoundManager.Alt_Mesh_Path);
        Assert.NotNull(alt);
        // `Same` demands the one loaded instance for both display and collider, not merely an
        // equal mesh.
        Assert.Same(alt, china.GetComponent<MeshFilter>()!.Mesh);
        Assert.Same(alt, china.GetComponent<MeshCollider>()!.SharedMesh);

        var globe = rm.Root_Globe.Transform.LocalRotation; // under the yaw pivot, turned since
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.99999 allows a deviation of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(globe, EulerMath.FromEuler(-90f, 0f, 90f))) > 0.99999f);
        Assert.Equal(197, play.Decals.array_Decal.Count(d => d is not null));
        Assert.All(play.Decals.array_Decal, d => Assert.False(d!.ActiveSelf));
        Assert.Contains(rm.Root_Globe.Children, c => c.Name == CountryTemplates.Sea_Name);

        var zoom = rm._Zoom_RM!;
        for (int id = 0; id < 196; id++)
        {
            var row = ContentAssets.Table[id];
            Assert.Equal((float)ContentAssets.Decimal(row[7]), zoom.array_Cnt_x[id]);
            Assert.Equal((float)ContentAssets.Decimal(row[8]), zoom.array_Cnt_y[id]);
            Assert.Equal(ContentAssets.Int(row, 5), zoom.array_Zoom_Level[id]);
        }
    }

    /// <summary>
    /// The managers exist on the holder in these modes too, but stay disabled, and therefore no
    /// country is built.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(100)]
    public void A_mode_without_a_manager_switches_nothing_on(int mode)
    {
        using var play = new PlayWorld(mode);
        Assert.False(play.GM.Enabled);
        Assert.False(play.RM.Enabled);
        Assert.False(play.Holder.GetComponent<GM_PR2>()!.Enabled);
        Assert.DoesNotContain(play.World.Objects, o => o.GetComponent<Cnt_Object>() is not null);
    }

    [Fact]
    public void World_Tour_with_a_region_shows_every_country_but_only_the_region_can_be_tapped()
    {
        using var play = new PlayWorld(mode: 1, area: 3);
        var gm = play.GM;
        var inRegion = Enumerable.Range(0, 196).Where(i => ContentAssets.Int(ContentAssets.Table[i], 6) == 3).ToList();
        Assert.Equal(inRegion.Count, gm.Cnt_Max_No);
        // Big ids followed by small ids are not in ascending order, so they are sorted before the
        // comparison. Equality then also rules out a missing or doubled country.
        Assert.Equal(inRegion, gm.list_Big_Cnt.Concat(gm.list_Small_Cnt).Order());
        Assert.Equal(inRegion, gm.list_Answer_Cnt.Order());

        int albania = 1;
        // Guards the premise that Albania lies outside region 3. If the table changed, the test
        // would stop here and not at a misleading collider check.
        Assert.Equal(1, ContentAssets.Int(ContentAssets.Table[albania], 6));
        var obj = gm.array_Cnt_Prefab[albania]!;
        Assert.NotNull(obj.GetComponent<MeshFilter>()!.Mesh);
        Assert.True(obj.GetComponent<MeshRenderer>()!.IsDrawn);
        // A collider without a mesh gives a ray nothing to hit, so the country is drawn but cannot
        // be picked.
        Assert.Null(obj.GetComponent<MeshCollider>()!.SharedMesh);
        Assert.Equal(Cnt_Object.Out_of_Area_Color, obj.GetComponent<MeshRenderer>()!.Color);
        Assert.DoesNotContain(albania, gm.list_Big_Cnt.Concat(gm.list_Small_Cnt));

        // China lies outside Africa: its alternative mesh is shown but gives it no collider.
        var china = gm.array_Cnt_Prefab[GlobeRoundManager.Alt_Mesh_Cnt]!;
        Assert.Null(china.GetComponent<MeshCollider>()!.SharedMesh);
        Assert.NotNull(china.GetComponent<MeshFilter>()!.Mesh);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_region_starts_looking_at_a_country_of_that_region(int area)
    {
        using var play = new PlayWorld(mode: 1, area: area);
        // The rotator read the pivots after the set-up turned them, so the first drag starts from here.
        var rotator = play.World.FindObjectOfType<SphereRotator3>()!;
        var (yaw, pitch) = GlobeRoundManager.Start_Angles[area];
        Assert.Equal(pitch, rotator.pitchAngle, 3);
        // The rotator holds its yaw wrapped, so the table's angle is wrapped before comparing; the
        // pitch is compared as it stands.
        Assert.Equal(EulerMath.Wrap(yaw), rotator.yawAngle, 3);
        var view = play.ViewCentreInMeshFrame();
        // The label point nearest the middle of the view belongs to the region...
        var labels = LabelTable.Parse(File.ReadAllText(ContentAssets.PathOf(LabelTable.Path)));
        // Both vectors have unit length, so the largest dot product means the smallest angle to
        // the view centre.
        int nearest = Enumerable.Range(0, 196)
            .MaxBy(i => Vector3.Dot(view, Vector3.Normalize(GlobeFrame.Point(labels[i].Lat, labels[i].Lon))));
        int region = ContentAssets.Int(ContentAssets.Table[nearest], 6);
        // Area 0 is not tied to a region of the table, so just areas 1 to 4 are compared.
        if (area != 0) Assert.Equal(area, region);
        // ...and whatever the centre ray meets is that region's country or the sea.
        int hit = PlayWorld.CountryOf(play.PickCentre());
        if (hit >= 0 && area != 0) Assert.Equal(area, ContentAssets.Int(ContentAssets.Table[hit], 6));
        // In areas 1 and 2 the centre may fall on the sea, where `CountryOf` gives -1. Areas 0, 3
        // and 4 must meet a country.
        if (area != 1 && area != 2) Assert.True(hit >= 0, $"region {area}: the centre ray meets no country");
    }

    /// <summary>
    /// Area 100 must leave both pivots unturned, unlike areas 0 to 4, which take their angles from
    /// `Start_Angles`.
    /// </summary>
    [Fact]
    public void Review_keeps_the_scene_s_start_orientation()
    {
        using var play = new PlayWorld(mode: 1, area: 100);
        Assert.Equal(Quaternion.Identity, play.GM.Root_Yaw!.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, play.GM.Root_Pitch!.Transform.Rotation);
    }

    [Fact]
    public void A_tap_on_the_ocean_in_front_of_a_far_side_country_selects_nothing()
    {
        using var play = new PlayWorld(mode: 2);
        var rm = play.RM;
        // Face the open Pacific at 150° W on the equator; Uganda lies straight behind it on the far side.
        rm.Root_Yaw!.Transform.EulerAngles = new Vector3(0f, -190f, 0f);
        rm.Root_Pitch!.Transform.EulerAngles = Vector3.Zero;
        float x = play.Input.ScreenWidth / 2f, y = play.Input.ScreenHeight / 2f;
        // Establishes that the sea is the first thing the ray meets at the very point tapped
        // later.
        Assert.Equal(CountryTemplates.Sea_Name, play.Pick(x, y)?.GameObject.Name);

        var sea = rm.Root_Globe!.FindChild(CountryTemplates.Sea_Name)!.GetComponent<SphereCollider>()!;
        // With the sea's collider off, the same ray must reach a country on the far side.
        // Otherwise the tap below would select nothing for the wrong reason.
        sea.Enabled = false;
        int behind = PlayWorld.CountryOf(play.Pick(x, y));
        Assert.True(behind >= 0, "no country on the far side: the case proves nothing");
        // Must be on again before the tap, or the ray would pass through the globe and select the
        // country behind.
        sea.Enabled = true;

        play.Tap(x, y);
        Assert.Equal(-1, rm.selected_Cnt_id);
        Assert.DoesNotContain(Enumerable.Range(0, 196), i => play.Country(i).Cnt_selected);
    }

    [Fact]
    public void A_tap_on_a_country_selects_it_and_reports_it()
    {
        using var play = new PlayWorld(mode: 2, area: 3);
        float x = play.Input.ScreenWidth / 2f, y = play.Input.ScreenHeight / 2f;
        // Picks before tapping, so the expected id comes from the ray and not from the selection
        // being tested. The check that follows stops the test if the middle of the screen shows no
        // country.
        int id = PlayWorld.CountryOf(play.Pick(x, y));
        Assert.True(id >= 0);
        play.Tap(x, y);
        Assert.Equal(id, play.RM.selected_Cnt_id);
        var cnt = play.Country(id);
        Assert.True(cnt.Cnt_selected);
        Assert.True(cnt.GetComponent<HighlightEffect>()!.IsShowing);
    }
}
