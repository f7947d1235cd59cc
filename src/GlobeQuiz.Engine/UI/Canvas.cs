using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out on a 1920x1080 reference canvas (y down from the top left) and scaled to fit the
/// screen: scale = min(width / 1920, height / 1080), centred, so the UI grows with the window. A canvas that
/// <see cref="FillsScreen"/> keeps that scale and centre but reaches out to the window's edges, so what is anchored
/// to an edge stays at that edge on a screen of another shape. Canvases draw in <see cref="SortOrder"/> (lower first,
/// ties in creation order); a canvas under another draws on its own.
/// </summary>
public sealed class Canvas : Component, IUiDrawSource
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private readonly CanvasWalker _walker = new();

    public static UiRect ReferenceRect => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }

    /// <summary>The root spans the whole window, not only the centred 1920x1080 area (see the class summary).</summary>
    public bool FillsScreen { get; set; }

    /// <summary>The root's rect in reference units on a screen of this size: the reference canvas, or with <see cref="FillsScreen"/> the whole window.</summary>
    public UiRect RootRect(int screenWidth, int screenHeight)
    {
        if (!FillsScreen) return ReferenceRect;
        var m = ScreenMappingFor(screenWidth, screenHeight);
        if (m.ScaleX <= 0f) return ReferenceRect;
        return new UiRect(-m.OffsetX / m.ScaleX, -m.OffsetY / m.ScaleY, screenWidth / m.ScaleX, screenHeight / m.ScaleY);
    }

    /// <summary>The root's rect on the screen the game runs at now.</summary>
    public UiRect RootRect()
    {
        var (w, h) = IsAttached ? CurrentScreenSize(World) : (1280, 720);
        return RootRect(w, h);
    }

    /// <summary>Pixels per reference unit at the screen size last drawn (or hit-tested).</summary>
    public float Scale { get; private set; } = ScaleFor(1280, 720);

    /// <summary>The reference canvas's area on the screen last drawn, in pixels.</summary>
    public UiRect ScreenArea { get; private set; } = ScreenAreaFor(1280, 720);

    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Max(0f, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight));

    public static UiRect ScreenAreaFor(int screenWidth, int screenHeight) =>
        ScreenMappingFor(screenWidth, screenHeight).Apply(ReferenceRect);

    /// <summary>A point in screen pixels as reference-canvas units.</summary>
    public static Vector2 ScreenToReference(float x, float y, int screenWidth, int screenHeight)
    {
        var m = ScreenMappingFor(screenWidth, screenHeight);
        return m.ScaleX > 0f ? new Vector2((x - m.OffsetX) / m.ScaleX, (y - m.OffsetY) / m.ScaleY) : Vector2.Zero;
    }

    public static UiRect ReferenceToScreen(UiRect reference, int screenWidth, int screenHeight) =>
        ScreenMappingFor(screenWidth, screenHeight).Apply(reference);

    public void BuildDrawList(int screenWidth, int screenHeight, List<UiDrawCommand> into)
    {
        into.Clear();
        AppendDrawList(screenWidth, screenHeight, into);
    }

    internal void AppendDrawList(int screenWidth, int screenHeight, List<UiDrawCommand> into)
    {
        Remember(screenWidth, screenHeight);
        if (IsActiveAndEnabled) _walker.Run(this, screenWidth, screenHeight, into, null);
    }

    internal void AppendHits(int screenWidth, int screenHeight, List<UiHit> into)
    {
        Remember(screenWidth, screenHeight);
        if (IsActiveAndEnabled) _walker.Run(this, screenWidth, screenHeight, null, into);
    }

    protected internal override void OnEnable()
    {
        UiCanvasSet.Of(World).Add(this);
        UiInputSystem.Ensure(World);
    }

    protected internal override void OnDisable() => UiCanvasSet.Of(World).Remove(this);

    internal long Order => CreationIndex;

    internal static UiMapping ScreenMappingFor(int screenWidth, int screenHeight)
    {
        float s = ScaleFor(screenWidth, screenHeight);
        return new UiMapping((screenWidth - ReferenceWidth * s) / 2f, (screenHeight - ReferenceHeight * s) / 2f, s, s);
    }

    /// <summary>The screen size the game runs at now: the input frame's, else a 1280x720 window.</summary>
    internal static (int Width, int Height) CurrentScreenSize(World world) =>
        world.TryGet<InputFrame>() is { } f ? (f.ScreenWidth, f.ScreenHeight) : (1280, 720);

    private void Remember(int screenWidth, int screenHeight)
    {
        Scale = ScaleFor(screenWidth, screenHeight);
        ScreenArea = ScreenAreaFor(screenWidth, screenHeight);
    }
}
