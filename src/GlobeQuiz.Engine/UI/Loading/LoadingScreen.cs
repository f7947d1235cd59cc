using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI.Loading;

/// <summary>
/// A scene change behind a cover: the cover fades in over the old scene with a progress bar and a tip, the new scene is
/// built, its first frame runs under the cover, then the cover fades out and goes. The cover takes every pointer event
/// from the moment it is shown until it has gone. It lives outside the scenes, so the change does not take it along.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const int CoverSortOrder = 1000;
    public const string ObjectName = "LoadingScreen";
    public const string TipObjectName = "LoadingTip";
    public const string BarObjectName = "LoadingBar";

    private float _time;
    private bool _built;

    public static readonly ColorF CoverColor = ColorF.FromHex("0E3A6E");

    public float FadeInSeconds { get; set; } = 0.2f;

    public float FadeOutSeconds { get; set; } = 0.3f;

    public string SceneName { get; private set; } = "";

    public LoadingPhase Phase { get; private set; }

    /// <summary>0 until the new scene is built, 1 once it is.</summary>
    public float Progress { get; private set; }

    public UISlider? Bar { get; private set; }

    public UIText? TipText { get; private set; }

    public UIGroup? Group { get; private set; }

    /// <summary>Runs last in a step, so the new scene's first frame is over when it looks.</summary>
    public override int ExecutionOrder => 10_000;

    /// <summary>The cover now on screen, if any.</summary>
    public static LoadingScreen? Active(World world) => world.FindObjectOfType<LoadingScreen>();

    /// <summary>
    /// Changes to the named scene behind a cover showing <paramref name="tip"/>. While a change is under way another
    /// request is ignored (one cover at a time) and the running one is returned.
    /// </summary>
    public static LoadingScreen Load(World world, string sceneName, string tip = "")
    {
        if (Active(world) is { } running)
        {
            world.Log.Warning($"A scene change to '{running.SceneName}' is under way; '{sceneName}' is not loaded.");
            return running;
        }
        var root = new GameObject(ObjectName);
        root.MarkDontDestroyOnLoad();
        root.AddComponent<RectTransform>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CoverSortOrder;
        var group = root.AddComponent<UIGroup>();
        group.Alpha = 0f;
        // The blocker paints the whole window, whatever its shape.
        root.AddComponent<UIBlocker>().Color = CoverColor;

        var bar = UiFactory.Slider(root, BarObjectName, 0f, 1f, 0f, interactable: false);
        bar.Rect().SetAnchored(UiAnchor.Center, new Vector2(0f, 120f), new Vector2(900f, 24f));
        var tipText = UiFactory.Text(root, TipObjectName, tip, 40f, ColorF.White);
        tipText.Wrap = true;
        tipText.Rect().SetAnchored(UiAnchor.Center, new Vector2(0f, -40f), new Vector2(1400f, 220f));

        var screen = root.AddComponent<LoadingScreen>();
        screen.SceneName = sceneName;
        screen.Group = group;
        screen.Bar = bar;
        screen.TipText = tipText;
        return screen;
    }

    protected internal override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        switch (Phase)
        {
            case LoadingPhase.FadeIn:
                _time += dt;
                SetAlpha(FadeInSeconds > 0f ? _time / FadeInSeconds : 1f);
                if (_time >= FadeInSeconds) BeginBuild();
                break;
            case LoadingPhase.Building:
                // The load was asked for last step; a missing scene leaves the old one, and the cover goes.
                if (!_built) World.Log.Warning($"The scene '{SceneName}' did not load.");
                Phase = LoadingPhase.FirstFrame;
                break;
            case LoadingPhase.FirstFrame:
                Phase = LoadingPhase.FadeOut;
                _time = 0f;
                break;
            case LoadingPhase.FadeOut:
                _time += dt;
                SetAlpha(FadeOutSeconds > 0f ? 1f - _time / FadeOutSeconds : 0f);
                if (_time >= FadeOutSeconds) Destroy(GameObject);
                break;
        }
        if (Bar is not null) Bar.Value = Progress;
    }

    protected internal override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    private void BeginBuild()
    {
        Phase = LoadingPhase.Building;
        SetAlpha(1f);
        World.Scenes.SceneLoaded += OnSceneLoaded;
        World.Scenes.LoadScene(SceneName);
    }

    private void OnSceneLoaded(Scene scene)
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        _built = scene.Name == SceneName;
        Progress = 1f;
        if (Bar is not null) Bar.Value = 1f;
    }

    private void SetAlpha(float alpha)
    {
        if (Group is not null) Group.Alpha = alpha;
    }
}
