namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>The settings sliders' even steps and the rotation-step table.</summary>
public static class SettingSteps
{
    /// <summary>2 x round(v / 2), halves to even: 1 gives 0, 3 gives 4, 5 gives 4, 7 gives 8, 9 gives 8.</summary>
    public static int Snap(float value) => 2 * (int)MathF.Round(value / 2f, MidpointRounding.ToEven);

    /// <summary>The rotation speed of a step 0, 2, 4, 6 or 8; false for any other step.</summary>
    public static bool TryGetRotationSpeed(int step, out int speed)
    {
        speed = step switch
        {
            0 => 25,
            2 => 37,
            4 => 50,
            6 => 75,
            8 => 100,
            _ => 0,
        };
        return speed > 0;
    }
}
