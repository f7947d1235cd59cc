/*
 * Keeps the shared colours and sizes in one place, all fixed once the type is initialised.
 */
namespace GlobeQuiz.Engine.UI;

/// <summary>The default look of the factory's controls: white rounded panels, one blue accent, dark text.</summary>
public static class UiTheme
{
    public static readonly ColorF Panel = ColorF.White;
    public static readonly ColorF Accent = ColorF.FromHex("2F80ED");
    public static readonly ColorF AccentLight = ColorF.FromHex("D6E6FB");
    public static readonly ColorF Text = ColorF.FromHex("1F2933");
    public static readonly ColorF TextOnAccent = ColorF.White;
    public static readonly ColorF Track = ColorF.FromHex("DDE3EA");
    public static readonly ColorF Hover = ColorF.FromHex("EEF3F9");
    public static readonly ColorF Right = ColorF.FromHex("2EAA5C");
    public static readonly ColorF Wrong = ColorF.FromHex("E0453A");

    /// <summary>
    /// Constants are compiled into the code that uses them, so another assembly sees a changed size
    /// only after it is rebuilt; the colours above are readonly fields, read at run time.
    /// </summary>
    public const float CornerRadius = 24f;
    public const float SmallCornerRadius = 12f;
    public const float ShadowSize = 16f;
    public const float FontSize = 36f;
}
