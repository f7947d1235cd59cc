using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Testing;

/// <summary>
/// The game without a window, for tests and scripted runs: a headless world with the game's scenes, a round started
/// by mode, area and level, and countries tapped the way a player taps them (the pointer, the gestures and the ray
/// picking). The hub's process-wide values and the default easing are reset at both ends, so one host runs at a time.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>How far from a country's label point a visible pixel of it is looked for.</summary>
    private const int SearchRadius = 12;

    private static string? _assets;

    public GameHost(string? assetRoot = null, IRandomSource? random = null, ISaveStore? save = null, ILocalization? localization = null,
        int width = 1280, int height = 720)
    {
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        Host = new HeadlessHost(assetRoot ?? AssetRoot, random, save, width, height);
        World.Localization = localization ?? new TableLocalization(World.Resources, World.Log, LocaleCodes.English, Languages.LocaleCodes);
        GameSetup.InstallLabels(World);
    }

    /// <summary>The repository's shipped asset folder.</summary>
    public static string AssetRoot =>
        _assets ??= GameSetup.FindAssetRoot(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("The assets folder was not found above " + AppContext.BaseDirectory);

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The round manager the mode switch started, or null.</summary>
    public GlobeRoundManager? Round =>
        World.FindWithTag(RoundTags.RoundManager)?.GetComponents<GlobeRoundManager>().FirstOrDefault(m => m.Enabled);

    /// <summary>The hub's start-up load from the world's save, as the title runs it on a launch (defaults on an empty save).</summary>
    public void LoadHub()
    {
        World.Build(() => new GameObject(nameof(Load_Save)).AddComponent<Load_Save>());
        World.Step();
    }

    /// <summary>Loads the play scene for a mode and runs its first step (the round manager's set-up); the title is a stand-in unless registered.</summary>
    public void StartPlay(int mode, int area = 0, int level = 0)
    {
        Load_Save.Playing_GameMode = mode;
        Load_Save.Playing_Area = area;
        Load_Save.GameLevel_WM = Load_Save.GameLevel_RM = level;
        if (!World.Scenes.IsRegistered(SceneNames.Title)) World.Scenes.Register(SceneNames.Title, _ => { });
        PlayScene.Register(World);
        World.Scenes.LoadSceneNow(SceneNames.Play);
        World.Step();
    }

    /// <summary>
    /// Taps a country as a player would: where it shows on screen, through the pointer and the gestures; a country on
    /// the far side or too small to hit is first brought into view by the game's own fly-to. True when the tap chose it.
    /// </summary>
    public bool TapCountry(int id)
    {
        if (Round is not { } round || round.Country(id) is not { } country) return false;
        if (Visible_Point(round, id) is not { } point)
        {
            var zoom = World.FindObjectOfType<Game.Globe.Motion.GlobeZoom>();
            zoom?.Move_to_Cnt(id);
            Host.StepSeconds(2.0);
            if (Visible_Point(round, id) is not { } near)
            {
                zoom?.Move_to_Cnt_Zoom(id);
                Host.StepSeconds(2.0);
                if (Visible_Point(round, id) is not { } close) return false;
                point = close;
            }
            else point = near;
        }
        Host.Tap(point.X, point.Y);
        return country.Cnt_selected || round.selected_Cnt_id == id;
    }

    /// <summary>A screen pixel near the country's label point whose ray picks the country, or null.</summary>
    private Vector2? Visible_Point(GlobeRoundManager round, int id)
    {
        if (Camera.MainOf(World) is not { } camera || round._DecalManager?.Position_Of(id) is not { } label) return null;
        var screen = camera.WorldToScreenPoint(label);
        if (screen.Z <= 0f) return null;
        var input = Host.Input;
        for (int r = 0; r <= SearchRadius; r++)
        {
            for (int dx = -r; dx <= r; dx++)
            {
                for (int dy = -r; dy <= r; dy++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != r) continue;
                    float x = screen.X + dx, y = screen.Y + dy;
                    if (x < 0 || y < 0 || x >= input.ScreenWidth || y >= input.ScreenHeight) continue;
                    if (Physics.Raycast(World, camera.ScreenPointToRay(x, y), out var hit) &&
                        hit.GameObject.GetComponent<Cnt_Object>()?.Cnt_id == id)
                        return new Vector2(x, y);
                }
            }
        }
        return null;
    }

    public void Dispose()
    {
        Host.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
