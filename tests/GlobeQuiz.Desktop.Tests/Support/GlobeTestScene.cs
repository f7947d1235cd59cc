/*
 * Builds a world holding the sea, 196 country meshes and hidden label decals, in which a drawn
 * pixel can be traced back to a country. The constructor loads the tables, then registers and
 * loads a scene whose callback is Build, which fills Globe, Camera, Countries and Decals. ColorOf
 * and IdOf are a pair: Build paints unlit countries with the first, and the second turns a pixel
 * back into an id. Dispose releases the world the scene lives in.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>
/// A bare globe built from the shipped meshes, in the frame the game uses: a yaw pivot, the globe root at
/// Euler(−90, 0, 90) under it, the camera 340 units away on −z. Each country is unlit in a colour of its own that
/// encodes its id, so a pixel tells which country was drawn there.
/// </summary>
public sealed class GlobeTestScene : IDisposable
{
    public const float Distance = 340f;
    public static readonly ColorF SeaColor = new(0f, 0f, 0.5f);

    /// <summary>
    /// Rows and LabelPoints must be filled before the scene loads, because Build reads both.
    /// Component errors are thrown, so a broken component fails the test instead of only being
    /// logged.
    /// </summary>
    public GlobeTestScene(float yaw = 0f, float pitch = 0f, float fieldOfView = 1.68f, bool lit = false)
    {
        World = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Capture = true, Output = null }, new SystemRandomSource(5))
        {
            ThrowComponentErrors = true,
        };
        World.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        Rows = CountryTable.Of(World)!.Fields;
        GameSetup.InstallLabels(World);
        LabelPoints = LabelTable.Parse(World.Resources.LoadText(LabelTable.Path)!);
        World.Scenes.Register("GlobeTest", _ => Build(yaw, pitch, fieldOfView, lit));
        World.Scenes.LoadSceneNow("GlobeTest");
        World.Step();
    }

    public World World { get; }

    public List<string[]> Rows { get; }

    public LabelTable.Row[] LabelPoints { get; }

    /// <summary>The label texts as the game supplies them.</summary>
    public ITextAtlasSource Labels => World.Get<ITextAtlasSource>();

    public GameObject Globe { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public DecalAtlas Atlas { get; } = new("Labels", LabelAtlas.CreateMaterials()[0]);

    public GameObject?[] Countries { get; } = new GameObject?[196];

    /// <summary>
    /// Indexed by label id and one slot longer than Countries; a slot stays null when no label row
    /// carries its id.
    /// </summary>
    public GameObject?[] Decals { get; } = new GameObject?[197];

    /// <summary>The colour country id is drawn in (unlit); ids fit the red and green channels.</summary>
    public static ColorF ColorOf(int id) => new((40 + id % 8 * 25) / 255f, (30 + id / 8 * 9) / 255f, 0.9f);

    /// <summary>The country id a drawn colour stands for, or −1.</summary>
    public static int IdOf(byte r, byte g, byte b)
    {
        // A country's blue is 0.9 * 255 = 229.5, so the sea (about 128) and a black background
        // stop here.
        if (Math.Abs(b - 230) > 2) return -1;
        // Id 101 has column 101 % 8 = 5 and row 101 / 8 = 12, so it is drawn with red 165 and
        // green 138; (165 − 40) / 25 and (138 − 30) / 9 give 5 and 12 back.
        int col = (int)MathF.Round((r - 40) / 25f), row = (int)MathF.Round((g - 30) / 9f);
        // Rounding finds a nearest step for any colour, so red and green must also lie within 2 of
        // that step; a blended edge pixel that falls between steps gives −1.
        if (col < 0 || col > 7 || row < 0 || Math.Abs(r - (40 + col * 25)) > 2 || Math.Abs(g - (30 + row * 9)) > 2) return -1;
        int id = row * 8 + col;
        // The last row, 24, ends at id 195 in column 3; its columns 4 to 7 would give 196 to 199.
        return id < 196 ? id : -1;
    }

    /// <summary>
    /// Goes through the globe's current transform, so the result changes when the globe or a pivot
    /// above it turns.
    /// </summary>
    public Vector3 WorldPointOf(double lat, double lon) => Globe.Transform.TransformPoint(GlobeFrame.Point(lat, lon));

    private void Build(float yaw, float pitch, float fov, bool lit)
    {
        var yawPivot = new GameObject("Root_Yaw");
        yawPivot.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Globe = new GameObject("Root_Globe", yawPivot);
        var pitchPivot = new GameObject("Root_Pitch");
        pitchPivot.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        var cam = new GameObject("Main Camera", pitchPivot) { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        Camera = cam.AddComponent<Camera>();
        Camera.FieldOfView = fov;
        // The planes lie at 332.5 and 347.5, close around the globe's centre at 340, so depth
        // precision is not spread over the empty space before it.
        Camera.NearClip = Distance - 7.5f;
        Camera.FarClip = Distance + 7.5f;

        var sea = new GameObject("Sea", Globe);
        sea.AddComponent<MeshFilter>().Mesh = GlobeMeshes.Sphere(4.98f);
        sea.AddComponent<MeshRenderer>().SharedMaterial = new Material("Sea", SeaColor) { Lit = lit };
        sea.AddComponent<SphereCollider>().Radius = 4.98f;

        for (int id = 0; id < 196; id++)
        {
            using var stream = File.OpenRead(World.Resources.Resolve("meshes/" + Rows[id][2] + ".gqm")!);
            var mesh = MeshFile.Read(stream, Rows[id][2]);
            var obj = new GameObject("Cnt_" + Rows[id][2], Globe);
            obj.AddComponent<MeshFilter>().Mesh = mesh;
            // Lit countries share one pale colour, so IdOf can only tell countries apart in an
            // unlit scene.
            obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Country", lit ? new ColorF(0.8f, 0.82f, 0.78f) : ColorOf(id)) { Lit = lit };
            obj.AddComponent<MeshCollider>().SharedMesh = mesh;
            obj.AddComponent<HighlightEffect>();
            Countries[id] = obj;
        }

        var decalRoot = new GameObject("root_Decal", Globe);
        foreach (var label in LabelPoints)
        {
            var obj = new GameObject("Decal_" + label.Code, decalRoot);
            obj.Transform.LocalPosition = GlobeFrame.Point(label.Lat, label.Lon);
            obj.Transform.LocalRotation = GlobeFrame.SurfaceRotation(label.Lat, label.Lon);
            var decal = obj.AddComponent<Decal>();
            // Three quarters of the label's arc, held between 0.22 and 3: an arc of 2 gives 1.5,
            // 0.2 gives 0.22 and 5 gives 3. The height is taken from the clamped width, so the
            // proportions hold at either limit.
            decal.Width = Math.Clamp(0.75f * GlobeFrame.ArcLength(label.ExtentDeg), 0.22f, 3f);
            decal.Height = decal.Width * LabelAtlas.Aspect;
            decal.Region = LabelAtlas.RegionOf(label.Id);
            decal.Atlas = Atlas;
            decal.SurfaceRadius = GlobeFrame.Radius;
            // Labels start hidden; a test that wants one drawn must activate its object.
            obj.SetActive(false);
            Decals[label.Id] = obj;
        }
        Globe.Transform.EulerAngles = new Vector3(-90f, 0f, 90f);
    }

    public void Dispose() => World.Dispose();
}
