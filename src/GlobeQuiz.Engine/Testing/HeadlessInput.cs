using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// Input by name for headless runs: controls clicked, slid and chosen as a player's input would act on them, and taps
/// through the real pointer routing.
/// </summary>
public static class HeadlessInput
{
    /// <summary>
    /// Clicks the active, usable control of that object name as a player's click would act (a button fires, a toggle
    /// flips, a dropdown opens or closes); false when there is none. Blockers are not consulted: see <see cref="Tap"/>.
    /// </summary>
    public static bool Click(World world, string objectName)
    {
        var control = UiInputSystem.FindControl<UISelectable>(world, objectName, s => !s.HandlesDrag);
        if (control is null) return false;
        control.RaiseClick();
        return true;
    }

    /// <summary>Sets the value of the active, usable slider of that name as a player's drag would.</summary>
    public static bool SetSlider(World world, string objectName, float value)
    {
        var slider = UiInputSystem.FindControl<UISlider>(world, objectName, null);
        if (slider is null) return false;
        slider.Value = value;
        return true;
    }

    /// <summary>Chooses an option of the active, usable dropdown of that name as a player would.</summary>
    public static bool Choose(World world, string objectName, int index)
    {
        var dropdown = UiInputSystem.FindControl<UIDropdown>(world, objectName, null);
        if (dropdown is null || index < 0 || index >= dropdown.Options.Count) return false;
        dropdown.Choose(index);
        return true;
    }

    /// <summary>
    /// Taps the centre of the active object of that name through the real pointer routing (so blockers and covering
    /// panels apply): two steps, pointer down then up. False when there is no such object on an enabled canvas.
    /// </summary>
    public static bool Tap(World world, string objectName)
    {
        var obj = UiInputSystem.FindOnCanvas(world, objectName);
        if (obj is null) return false;
        UiInputSystem.Ensure(world);
        var frame = world.Get<InputFrame>();
        var r = RectTransform.ScreenRectOf(obj, frame.ScreenWidth, frame.ScreenHeight);
        TapAt(world, r.X + r.Width / 2f, r.Y + r.Height / 2f);
        return true;
    }

    /// <summary>A press and a release at a screen point, one step each.</summary>
    public static void TapAt(World world, float x, float y)
    {
        UiInputSystem.Ensure(world);
        var frame = world.Get<InputFrame>();
        frame.PointerX = x;
        frame.PointerY = y;
        frame.PointerDown = true;
        world.Step();
        frame.PointerDown = false;
        world.Step();
    }
}
