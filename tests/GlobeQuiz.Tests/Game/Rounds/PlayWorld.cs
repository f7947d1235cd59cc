using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds;

/// <summary>
/// The real play scene on the shipped data, headless, after its first step (the round manager's set-up), on the
/// <see cref="GameHost"/>.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public PlayWorld(int mode, int area = 0, int foundNames = 1, int equator = 0, int width = 1280, int height = 720)
    {
        Host = new GameHost(localization: new FakeLocalization(), width: width, height: height);
        Load_Save.Disp_Seikai = foundNames;
        Load_Save.Disp_Equator = equator;
        Host.StartPlay(mode, area);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public InputFrame Input => World.Get<InputFrame>();

    public GameObject Holder => World.FindWithTag(RoundTags.RoundManager)!;

    public GameManager GM => Holder.GetComponent<GameManager>()!;

    public GM_RM RM => Holder.GetComponent<GM_RM>()!;

    public GlobeRoundManager Manager => Load_Save.Playing_GameMode == 1 ? GM : RM;

    public Camera Camera => Camera.MainOf(World)!;

    public DecalManager Decals => World.Find(PlayScene.DecalManagerName)!.GetComponent<DecalManager>()!;

    public root_Arrow Arrows => World.Find(PlayScene.ArrowRootName)!.GetComponent<root_Arrow>()!;

    public Cnt_Object Country(int id) => Manager.Country(id)!;

    /// <summary>Picks at the middle of the view: the screen's middle, or where a lens shift draws what lies straight ahead.</summary>
    public RaycastHit? PickCentre()
    {
        var ahead = Camera.WorldToScreenPoint(Camera.Transform.Position + Camera.Transform.Forward * GlobeQuiz.Game.Scenes.GlobeRig.Distance);
        return Pick(ahead.X, ahead.Y);
    }

    public RaycastHit? Pick(float x, float y) =>
        Physics.Raycast(World, Camera.ScreenPointToRay(x, y), out var hit) ? hit : null;

    /// <summary>The id of the country a hit belongs to, or -1 (sea, nothing).</summary>
    public static int CountryOf(RaycastHit? hit) => hit?.GameObject.GetComponent<Cnt_Object>()?.Cnt_id ?? -1;

    /// <summary>Press and release at a screen point, one step each, as a tap.</summary>
    public void Tap(float x, float y) => Host.Host.Tap(x, y);

    /// <summary>The direction of the surface point in the middle of the view, in the globe's mesh frame.</summary>
    public Vector3 ViewCentreInMeshFrame()
    {
        var globe = Manager.Root_Globe!.Transform;
        return Vector3.Normalize(globe.InverseTransformDirection(Camera.Transform.Position));
    }

    public void Dispose() => Host.Dispose();
}
