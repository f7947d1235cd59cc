/*
 * Builds the play scene from code and wires its parts together for the mode chosen beforehand.
 * Build makes the globe rig first, then the labels, arrows, shared materials, sound and round
 * managers, since each later step takes references to the earlier ones. Both quiz managers are
 * wired alike in each mode, and only the last part branches: Random, World Tour and study each get
 * their own HUD, any other mode the plain one. Missing label or country data leaves out names or
 * arrows here without stopping the build. The internal helpers hand back finished pieces that
 * Build passes on.
 */
using System.Numerics;
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The play scene of World Tour, Random and study: the globe rig, the round managers (all off until the mode switch
/// picks one), the name labels, the arrows, the sound players and a small HUD. The round manager builds the countries
/// in its set-up.
/// </summary>
public static class PlayScene
{
    /// <summary>
    /// The round HUD looks up the zoom buttons and the big scope button again by these names after
    /// creating them, so creation and lookup must go through the same constants.
    /// </summary>
    public const string DecalManagerName = "DecalManager";
    public const string DecalRootName = "root_Decal";
    public const string ArrowRootName = "root_Arrow";
    public const string EquatorName = "root_Equator";
    public const string BgmName = "BGM_Manager";
    public const string SeName = "SE_Manager";
    public const string HudName = "PlayHud";
    public const string BigButtonName = "Btn_Scope_Big";
    public const string SmallButtonName = "Btn_Scope_Small";
    public const string ArrowButtonName = "Btn_Arrow_Search";
    public const string ZoomInButtonName = "Btn_ZoomIn";
    public const string ZoomOutButtonName = "Btn_ZoomOut";
    public const string BackButtonName = "Btn_Back";

    /// <summary>Smallest and largest label width in world units; the label spans most of its country in between.</summary>
    public const float MinLabelWidth = 0.22f;
    public const float MaxLabelWidth = 3f;
    public const float LabelShare = 0.75f;

    /// <summary>Room between a small country and its raised name, in world units.</summary>
    public const float Small_Name_Gap = 0.04f;

    /// <summary>
    /// The position in this array becomes the clip's index in BGM_Manager: 0 World Tour, 1 Random,
    /// 2 study. Reordering the paths changes which music an index plays.
    /// </summary>
    public static readonly string[] MusicPaths = ["music/world_tour.wav", "music/random.wav", "music/study.wav"];

    public static readonly ColorF Equator_Color = ColorF.FromHex("E8553A");
    public static readonly ColorF Arrow_Color = ColorF.FromHex("FF5A36");

    /// <summary>
    /// Colours of found countries: strong mid tones (lightness 42 to 52) in greens, oranges, magentas and violets, with
    /// no blue (the sea), no yellow or red (the selected look), so a found country reads apart from the light base
    /// colours above it, the sea and the dark out-of-area teal below it.
    /// </summary>
    public static readonly ColorF[] Found_Colors =
    [
        ColorF.FromHex("2E8B3E"), ColorF.FromHex("3D7F2A"), ColorF.FromHex("258A40"), ColorF.FromHex("4A8A1C"),
        ColorF.FromHex("5A8416"), ColorF.FromHex("2D7A45"), ColorF.FromHex("6A8414"), ColorF.FromHex("C8561F"),
        ColorF.FromHex("B8621A"), ColorF.FromHex("C0501A"), ColorF.FromHex("A85A14"), ColorF.FromHex("C4502F"),
        ColorF.FromHex("C0407A"), ColorF.FromHex("B83A8E"), ColorF.FromHex("C84890"), ColorF.FromHex("B040A0"),
        ColorF.FromHex("A83870"), ColorF.FromHex("9E3FB0"), ColorF.FromHex("A8409E"), ColorF.FromHex("A04AC0"),
        ColorF.FromHex("8C44B8"),
    ];

    /// <summary>
    /// May be called more than once: the check keeps the scene from being registered twice, for
    /// example when the play option and the normal start both call it.
    /// </summary>
    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(SceneNames.Play)) world.Scenes.Register(SceneNames.Play, Build);
        // A clear may lead to the special clear scene.
        ClearScene.Register(world);
    }

    /// <summary>
    /// Needs a running world and the mode already set in GameModes, which is read once below and
    /// decides the rig and the HUD.
    /// </summary>
    public static void Build(Scene scene)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        // Comes before the reads of labels, land mesh and sounds further down, which go through
        // the world's resources.
        GameResources.Register(world);
        Tweening.Init();
        GestureSystem.Of(world);

        // The scene is built for the chosen mode; below this line nothing asks the hub which mode runs.
        int mode = GameModes.Current;
        var rig = GlobeRig.Build(scene, mode);
        var table = CountryTable.Of(world); // the round manager reports a refused table when it loads it
        // Null when the label text is absent or malformed; the scene is then built without names
        // and arrows.
        var labels = Read_Labels(world);

        // The band sits 0.006 above the globe's radius so that it does not share a surface with
        // what lies at that radius. It is unlit, starts hidden, and is handed to the round
        // managers and the study to switch.
        var equator = new GameObject(EquatorName, rig.RootGlobe);
        equator.AddComponent<MeshFilter>().Mesh = GlobeMeshes.Band(0.0, 0.15, GlobeFrame.Radius + 0.006f);
        equator.AddComponent<MeshRenderer>().SharedMaterial = new Material("Equator", Equator_Color) { Lit = false };
        equator.SetActive(false);

        // The decals come before the arrows because the arrow root keeps a reference to the decal
        // manager.
        var decals = Build_Decals(rig.RootGlobe, labels);
        var arrows = Build_Arrows(rig.RootGlobe, table, labels, rig.Camera, decals);

        // Materials and meshes from here on are made once and captured by the factories below, so
        // the countries and seas they build share them. Changing one of these materials at run
        // time changes everything drawn with it.
        var countryMaterials = CountryTemplates.Country_Materials();
        var seaMaterial = new Material("Sea", CountryTemplates.Sea_Color);
        var landMaterial = new Material("Land", CountryTemplates.Land_Color);
        var seaMesh = GlobeMeshes.Sphere(CountryTemplates.Sea_Radius);
        var landMesh = world.Resources.Load<MeshData>(GlobeMergeSet.Land_Path);

        var (bgm, se) = Build_Sound(world);

        // The tag lets other code find the object that carries the managers, the scope components
        // and the mode switch.
        var holder = new GameObject(RoundTags.RoundManager) { Tag = RoundTags.RoundManager };
        var gm = holder.AddComponent<GameManager>();
        var rm = holder.AddComponent<GM_RM>();
        var pr = holder.AddComponent<GM_PR2>();
        // Switched off before the references below are filled in, so that no manager runs half
        // wired.
        gm.Enabled = rm.Enabled = pr.Enabled = false;
        var scopeWm = holder.AddComponent<Btn_Scope_WM>();
        var scopeRm = holder.AddComponent<Btn_Scope_RM>();
        holder.AddComponent<GameMode_Switch>();

        // World Tour's and Random's managers get the same pieces whatever the mode, because the
        // shared HUD and panels refer to both. The study's manager is not in this loop; it
        // receives its pieces through StudyHud.
        foreach (GlobeRoundManager m in new GlobeRoundManager[] { gm, rm })
        {
            // A factory, not an object: nothing is built here, and each call makes a new country.
            m.Cnt_Prefab = () => CountryTemplates.Country(world, countryMaterials);
            m.Sea_Prefab = () => CountryTemplates.Sea(world, seaMaterial, landMaterial, seaMesh, landMesh);
            m.root_Equator = equator;
            m._Camera = rig.Camera;
            m._DecalManager = decals;
            m._root_Arrow = arrows;
            m._BGM_Manager = bgm;
            m._SE_Manager = se;
            m._Cloud_Move = rig.Clouds;
            // Each manager gets its own copy of the 21 colours. Array.Copy throws if the target is
            // shorter, so a colour added to Found_Colors needs room in Array_Cnt_Color too.
            Array.Copy(Found_Colors, m.Array_Cnt_Color, Found_Colors.Length);
        }
        // The rig holds the zoom of the scene's mode: Random's for Random, World Tour's otherwise.
        if (rig.Zoom is Zoom zoom)
        {
            // Zoom, manager and scope are linked both ways. If the type test does not match, these
            // fields stay unset, so code running in another mode must not count on them.
            zoom._GameManager = gm;
            gm._Zoom = scopeWm._Zoom = zoom;
        }
        if (rig.Zoom is Zoom_RM zoomRm)
        {
            zoomRm._GM_RM = rm;
            rm._Zoom_RM = scopeRm._Zoom = zoomRm;
        }
        gm._Btn_Scope = scopeWm;
        rm._Btn_Scope = scopeRm;
        scopeWm._Camera = scopeRm._Camera = rig.Camera;
        scopeWm._DecalManager = scopeRm._DecalManager = decals;
        scopeWm._GameManager = gm;
        scopeRm._GM_RM = rm;

        // The arrow button of the HUDs calls this component's Push_Btn, which works on the arrow
        // root given here.
        var search = holder.AddComponent<Btn_Arrow_Search>();
        search._root_Arrow = arrows;
        // Each branch builds one HUD and returns, so just one HUD is made. A new mode without a
        // branch falls through to the plain HUD at the end.
        if (mode == GameModes.Random)
        {
            PlayHud.Build_Random(world, rig, holder, gm, rm, scopeRm, search, bgm, se);
            return;
        }
        if (mode == GameModes.WorldTour)
        {
            PlayHud.Build_WorldTour(world, rig, holder, gm, rm, scopeWm, search, bgm, se);
            return;
        }
        if (mode == GameModes.Study)
        {
            // Only the study raises the names; in the other modes they stay centred on their
            // countries.
            Raise_Small_Names(decals, table, labels);
            // The study's globe hangs in a dark night: no sky, so no clouds over the small islands it looks up.
            rig.CloudHolder.GameObject.SetActive(false);
            // The study's countries come from a template of its own with tapSelects off, while its
            // sea uses the same materials and meshes as the other modes.
            StudyHud.Build_Study(world, rig, holder, pr, new StudyHud.StudyPieces(
                () => StudyCountryTemplate.Country(world, countryMaterials, tapSelects: false),
                () => CountryTemplates.Sea(world, seaMaterial, landMaterial, seaMesh, landMesh),
                equator, decals, arrows, bgm, se));
            return;
        }
        Build_Hud(world, gm, rm, search, rig.Zoom);
    }

    /// <summary>
    /// The study looks a country up by its name: a small country's name stands just north of it, its lower edge clear
    /// of the country, so the name never covers what it points at.
    /// </summary>
    internal static void Raise_Small_Names(DecalManager decals, CountryTable? table, LabelTable.Row[]? labels)
    {
        // Without the table there are no sizes, and without labels no names, so there is nothing
        // to raise.
        if (table is null || labels is null) return;
        foreach (var label in labels)
        {
            // The id is checked against the table's count before the table is indexed, so a label
            // beyond the table is skipped rather than throwing. Countries of size 2 and up, and
            // labels without a decal, keep their place.
            if (label.Id >= table.Count || table[label.Id].Size >= 2 || decals.Decal_Of(label.Id)?.GetComponent<Decal>() is not { } decal) continue;
            // Half the country's extent reaches its edge, and the gap is added to that: an arc
            // length of 0.2 gives 0.1 + 0.04 = 0.14. The half label height on the next line then
            // puts the name's lower edge there, not its middle.
            decal.Raise = GlobeFrame.ArcLength(label.ExtentDeg) / 2f + Small_Name_Gap;
            decal.RaiseHeights = 0.5f;
        }
    }

    /// <summary>
    /// Gives null in two cases: silently when there is no text, and with a logged error when the
    /// text does not parse. Only FormatException is caught; any other exception stops the build.
    /// </summary>
    internal static LabelTable.Row[]? Read_Labels(World world)
    {
        var text = world.Resources.LoadText(LabelTable.Path);
        if (text is null) return null;
        try
        {
            return LabelTable.Parse(text);
        }
        catch (FormatException ex)
        {
            world.Log.Error($"The names are not shown on the globe: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Returns a usable manager even without labels, just with no decals in it. The manager object
    /// stands apart from the globe, while the decals hang under a root on the globe and so turn
    /// with it.
    /// </summary>
    internal static DecalManager Build_Decals(GameObject globe, LabelTable.Row[]? labels)
    {
        var manager = new GameObject(DecalManagerName).AddComponent<DecalManager>();
        manager._DecalMaterial = LabelAtlas.CreateMaterials();
        // The atlas takes the first material, so CreateMaterials must return at least one.
        manager._DecalAtlas = new DecalAtlas("Labels", manager._DecalMaterial[0]);
        var root = new GameObject(DecalRootName, globe);
        manager._root_Decal = root;
        // Makes a burst only when the effect is called for, in the world of the decal root.
        manager.breakEffect = () => CountryTemplates.Burst(root.World);
        var minimum = manager.GameObject.AddComponent<LabelMinimumSize>();
        minimum._DecalManager = manager;
        minimum._Globe = globe;
        if (labels is null) return manager;
        foreach (var label in labels)
        {
            var obj = new GameObject("Decal_" + label.Code, root);
            // Position and rotation are local to the globe, from the label's latitude and
            // longitude, so the name lies on the surface at its country.
            obj.Transform.LocalPosition = GlobeFrame.Point(label.Lat, label.Lon);
            obj.Transform.LocalRotation = GlobeFrame.SurfaceRotation(label.Lat, label.Lon);
            var decal = obj.AddComponent<Decal>();
            // Takes three quarters of the country's arc length and keeps it in range: a length of
            // 2 gives 1.5, a length of 0.2 gives 0.15 and is lifted to 0.22, and a length of 5
            // gives 3.75 and is cut to 3.
            decal.Width = Math.Clamp(LabelShare * GlobeFrame.ArcLength(label.ExtentDeg), MinLabelWidth, MaxLabelWidth);
            // Derived from the clamped width, so the lettering keeps its proportions at both
            // limits.
            decal.Height = decal.Width * LabelAtlas.Aspect;
            decal.Distance = Decal_Pop.Rest_Distance;
            decal.Region = LabelAtlas.RegionOf(label.Id);
            decal.Atlas = manager._DecalAtlas;
            decal.SurfaceCenter = Vector3.Zero;
            decal.SurfaceRadius = GlobeFrame.Radius;
            obj.AddComponent<Decal_Pop>();
            // Names start hidden; showing one means activating its object.
            obj.SetActive(false);
            // Stored by country id, not by row position, so Decal_Of finds it whatever the order
            // of the rows.
            manager.array_Decal[label.Id] = obj;
        }
        return manager;
    }

    /// <summary>
    /// Makes one hidden arrow for each small country. With no table or labels it still returns the
    /// root, with an empty list of small countries, so callers need no null check.
    /// </summary>
    internal static root_Arrow Build_Arrows(GameObject globe, CountryTable? table, LabelTable.Row[]? labels, Camera camera, DecalManager decals)
    {
        var root = new GameObject(ArrowRootName, globe);
        var arrows = root.AddComponent<root_Arrow>();
        arrows._Camera = camera;
        arrows._DecalManager = decals;
        if (table is null || labels is null) return arrows;
        var mesh = GlobeMeshes.Arrow();
        var material = new Material("Arrow", Arrow_Color) { Lit = false };
        // Covers ids 0 to 195 and takes labels[id] by position, so the label rows must stand in id
        // order, and both the table and the labels need at least 196 entries.
        for (int id = 0; id < 196; id++)
        {
            // The same limit as for raised names: sizes below 2 count as small, size 2 and up get
            // no arrow.
            if (table[id].Size >= 2) continue;
            var label = labels[id];
            var obj = new GameObject("Arrow_" + label.Code, root);
            obj.Transform.LocalPosition = GlobeFrame.Point(label.Lat, label.Lon);
            obj.Transform.LocalRotation = GlobeFrame.SurfaceRotation(label.Lat, label.Lon);
            // One mesh and one material serve all the arrows; only position and rotation differ.
            obj.AddComponent<MeshFilter>().Mesh = mesh;
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
            obj.SetActive(false);
            // The array is indexed by country id and has gaps where a country is too large for an
            // arrow. The list beside it holds only the ids that have one, in ascending order, so
            // go through the list to visit arrows.
            arrows.array_Arrow[id] = obj;
            arrows.list_Small_Cnt.Add(id);
        }
        return arrows;
    }

    /// <summary>
    /// Creates two separate objects, one for music and one for effects, so that each manager has an
    /// audio source to itself.
    /// </summary>
    internal static (BGM_Manager, SE_Manager) Build_Sound(World world)
    {
        AudioClip? Clip(string path) => world.Resources.Load<AudioClip>(path);

        var music = new GameObject(BgmName);
        // Only the music loops; the effects' source is left as it is created.
        music.AddComponent<AudioSource>().Loop = true;
        var bgm = music.AddComponent<BGM_Manager>();
        // ToList loads the clips now instead of at each enumeration. A clip that comes back null
        // still takes its place in the list, so the indexes do not shift.
        bgm._AudioClips = MusicPaths.Select(Clip).ToList();

        var effects = new GameObject(SeName);
        effects.AddComponent<AudioSource>();
        var se = effects.AddComponent<SE_Manager>();
        // Each effect has its own field, so a sound is exchanged by changing the path here and not
        // the code that plays it.
        se.SE0 = Clip("sounds/se0_highscore.wav");
        se.SE1 = Clip("sounds/se1_right.wav");
        se.SE2 = Clip("sounds/se2_big_tap.wav");
        se.SE3 = Clip("sounds/se3_card.wav");
        se.SE4 = Clip("sounds/se4_wrong.wav");
        se.SE5 = Clip("sounds/se5_timeup.wav");
        se.SE6 = Clip("sounds/se6_clear.wav");
        se.SE7 = Clip("sounds/se7_card_slide.wav");
        se.SE_GameOver = Clip("sounds/se_gameover.wav");
        se.SE_serch = Clip("sounds/se_search.wav");
        se.Get_coin = Clip("sounds/se_coin.wav");
        return (bgm, se);
    }

    /// <summary>The HUD of the modes without a round yet: the globe buttons (the scope buttons do nothing there) and the way back.</summary>
    private static void Build_Hud(World world, GameManager gm, GM_RM rm, Btn_Arrow_Search search, GlobeZoom zoom)
    {
        var canvas = UiFactory.Canvas(HudName, sortOrder: 10);
        canvas.Rect().Stretch();
        var hud = canvas.GameObject;

        var count = UiFactory.Text(hud, "Max_seikai", "", 44f, ColorF.White);
        count.Rect().SetAnchored(UiAnchor.Top, 0f, 28f, 400f, 60f);
        // Both managers write to the same text, so the count appears whichever of them is running.
        gm._Max_seikai = rm._Max_seikai = count;

        var big = Round_Button(hud, BigButtonName, UiAnchor.Right, -40f, -300f, 150f, UiTheme.Accent, () => { });
        GlobeButtonLook.Apply(big, GlobeButtonLook.Big, 112f);
        var small = Round_Button(hud, SmallButtonName, UiAnchor.Right, -40f, -120f, 150f, UiTheme.Accent, () => { });
        GlobeButtonLook.Apply(small, GlobeButtonLook.Small, 112f);
        var arrow = Round_Button(hud, ArrowButtonName, UiAnchor.Right, -55f, 50f, 120f, Arrow_Color, search.Push_Btn);
        GlobeButtonLook.Apply(arrow, GlobeButtonLook.Next, 92f);
        // ZoomIn and ZoomOut are taken from the GlobeZoom base type, so these buttons work with
        // either mode's zoom.
        var zoomIn = Round_Button(hud, ZoomInButtonName, UiAnchor.Right, -60f, 200f, 110f, ColorF.White, zoom.ZoomIn);
        GlobeButtonLook.Apply(zoomIn, GlobeButtonLook.ZoomIn, 80f);
        var zoomOut = Round_Button(hud, ZoomOutButtonName, UiAnchor.Right, -60f, 330f, 110f, ColorF.White, zoom.ZoomOut);
        GlobeButtonLook.Apply(zoomOut, GlobeButtonLook.ZoomOut, 80f);
        var back = Round_Button(hud, BackButtonName, UiAnchor.TopLeft, 40f, 40f, 110f, ColorF.White,
            () => world.Scenes.LoadScene(SceneNames.Title));
        Label(back.GameObject, "<", 60f, UiTheme.Text);
    }

    /// <summary>
    /// Used by the round HUD's right column as well as by the plain HUD. A corner radius of half
    /// the size turns the square into a circle: 150 across gives 75. Colour and radius are set only
    /// when the button's graphic is a UIImage.
    /// </summary>
    internal static UIButton Round_Button(GameObject parent, string name, Vector2 anchor, float x, float y, float size, ColorF color, Action onClick)
    {
        var button = UiFactory.Button(parent, name, null, onClick);
        button.Rect().SetAnchored(anchor, x, y, size, size);
        if (button.TargetGraphic is UIImage image)
        {
            image.Color = color;
            image.CornerRadius = size / 2f;
        }
        return button;
    }

    /// <summary>
    /// Without a colour the text takes the one meant for accent backgrounds; a white button, such
    /// as the way back, must pass a dark one.
    /// </summary>
    internal static void Label(GameObject button, string text, float size, ColorF? color = null) =>
        UiFactory.Text(button, "Label", text, size, color ?? UiTheme.TextOnAccent);
}
