/*
 * Gives UI tests a world holding one canvas, with helpers that play pointer input and collect draw
 * commands. Build creates the world, lets the caller fill the canvas while the scene loads, then
 * sets the screen size on the input frame. Each pointer call writes that shared frame and steps
 * the world once. The scene owns its world, so callers must dispose it.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.UI;

/// <summary>A headless world with one canvas and a pointer driven step by step; at 1920x1080 pixels equal reference units.</summary>
internal sealed class UiScene : IDisposable
{
    private UiScene(World world, Canvas canvas)
    {
        World = world;
        Canvas = canvas;
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public InputFrame Input => World.Get<InputFrame>();

    public UiInputSystem System => World.GetSystem<UiInputSystem>()!;

    /// <summary>
    /// The canvas is made inside the load callback so that it and the caller's objects belong to
    /// the loaded scene; the local variable carries it out.
    /// </summary>
    public static UiScene Build(Action<GameObject> build, int screenWidth = 1920, int screenHeight = 1080)
    {
        var world = TestWorld.Create();
        Canvas? canvas = null;
        world.LoadScene("ui", _ =>
        {
            canvas = UiFactory.Canvas();
            build(canvas.GameObject);
        });
        var scene = new UiScene(world, canvas!);
        scene.Input.ScreenWidth = screenWidth;
        scene.Input.ScreenHeight = screenHeight;
        return scene;
    }

    /// <summary>
    /// Keeps the button as it was, so a move after Down is a drag and a move after Up is a hover.
    /// </summary>
    public void Move(float x, float y) => Pointer(x, y, Input.PointerDown);

    public void Down(float x, float y) => Pointer(x, y, true);

    public void Up(float x, float y) => Pointer(x, y, false);

    /// <summary>Press at one point, release at another.</summary>
    public void Click(float x, float y, float? upX = null, float? upY = null)
    {
        Down(x, y);
        Up(upX ?? x, upY ?? y);
    }

    public List<UiDrawCommand> Draw(int width = 1920, int height = 1080)
    {
        var list = new List<UiDrawCommand>();
        UiCanvasSet.Of(World).BuildDrawList(width, height, list);
        return list;
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// The position and button are set before the step, so the UI sees both together. A Click is
    /// therefore two steps, with the press and release on separate frames.
    /// </summary>
    private void Pointer(float x, float y, bool down)
    {
        Input.PointerX = x;
        Input.PointerY = y;
        Input.PointerDown = down;
        World.Step();
    }
}
