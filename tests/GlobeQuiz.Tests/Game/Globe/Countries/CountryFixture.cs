/*
 * Builds a small round by hand for tests of countries, labels, arrows and scopes. The constructor
 * stores the game mode, creates the managers in a loaded scene, wires them to each other and then
 * adds one country per distance, using its index as the id. Countries report to whichever manager
 * the mode selects. The mode lives in static Load_Save, so the fixture resets it on creation and
 * on disposal, and tests must dispose it.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

/// <summary>
/// A few countries without meshes, each with its label object at a chosen distance from a camera at the origin, and
/// the World Tour and Random managers on the tagged holder (never stepped into their set-up unless asked).
/// </summary>
internal sealed class CountryFixture : IDisposable
{
    public CountryFixture(int mode, params float[] distances)
    {
        Load_Save.ResetForTests();
        // Has to be set before Manager is first read, because that property picks the manager from
        // this value.
        Load_Save.Playing_GameMode = mode;
        World = TestWorld.Create();
        World.LoadScene("countries", _ =>
        {
            Camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var holder = new GameObject(RoundTags.RoundManager) { Tag = RoundTags.RoundManager };
            GM = holder.AddComponent<GameManager>();
            RM = holder.AddComponent<GM_RM>();
            // Both managers stay disabled so that stepping the world does not run their set-up
            // over the hand-made state.
            GM.Enabled = RM.Enabled = false;
            Decals = new GameObject("DecalManager").AddComponent<DecalManager>();
            Arrows = new GameObject("root_Arrow").AddComponent<root_Arrow>();
            ScopeWm = holder.AddComponent<Btn_Scope_WM>();
            ScopeRm = holder.AddComponent<Btn_Scope_RM>();
        });
        // The references are joined after the load, when all the components exist.
        Arrows._Camera = ScopeWm._Camera = ScopeRm._Camera = Camera;
        Arrows._DecalManager = ScopeWm._DecalManager = ScopeRm._DecalManager = Decals;
        ScopeWm._GameManager = GM;
        ScopeRm._GM_RM = RM;
        GM._root_Arrow = RM._root_Arrow = Arrows;
        Arrows._GameManager = Manager;
        for (int id = 0; id < distances.Length; id++) Add(id, distances[id]);
    }

    public World World { get; }

    public Camera Camera { get; private set; } = null!;

    public GameManager GM { get; private set; } = null!;

    public GM_RM RM { get; private set; } = null!;

    public DecalManager Decals { get; private set; } = null!;

    public root_Arrow Arrows { get; private set; } = null!;

    public Btn_Scope_WM ScopeWm { get; private set; } = null!;

    public Btn_Scope_RM ScopeRm { get; private set; } = null!;

    /// <summary>
    /// Looked up on each read: mode 1 gives GM and any other value gives RM. Changing the mode
    /// during a test would send later calls to the other manager.
    /// </summary>
    public GlobeRoundManager Manager => Load_Save.Playing_GameMode == 1 ? GM : RM;

    /// <summary>A country of the round in the running mode's manager, its label <paramref name="distance"/> ahead of the camera.</summary>
    public Cnt_Object Add(int id, float distance)
    {
        var label = new GameObject("Decal_" + id);
        label.Transform.Position = new Vector3(0f, 0f, distance);
        // Labels start switched off, yet their position still serves for distance searches and
        // bursts.
        label.SetActive(false);
        Decals.array_Decal[id] = label;
        var cnt = World.Build(() =>
        {
            var obj = new GameObject("Cnt_" + id);
            obj.AddComponent<MeshRenderer>();
            obj.AddComponent<HighlightEffect>();
            var c = obj.AddComponent<Cnt_Object>();
            // The slots are used by index: 0 for the normal look, 1 while selected and 2 once
            // found.
            c._material = [new Material("base"), new Material("selected"), new Material("found")];
            return c;
        });
        cnt.Cnt_id = id;
        // Without this link, selecting the country would not reach the manager's selected_Cnt_id.
        cnt._Sink = Manager;
        Manager.array_Cnt_Prefab[id] = cnt.GameObject;
        // Marks the country as part of the round, as the fixture runs no set-up that would do so.
        Manager.array_In_Round[id] = true;
        return cnt;
    }

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
    }
}
