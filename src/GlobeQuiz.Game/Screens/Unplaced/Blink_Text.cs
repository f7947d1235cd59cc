/*
 * Advances a phase by 5 times Blink_Speed radians a second, 10 by default, and maps its sine to an
 * alpha between 0 and 1, about 1.6 pulses a second.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Pulses the transparency of the text on its object.</summary>
public sealed class Blink_Text : Component
{
    public float Blink_Speed = 2f;
    public float Blink_Phase;
    public UIText? Blink_Label;

    protected override void Start() => Blink_Label = GetComponent<UIText>();

    protected override void Update()
    {
        if (Blink_Label is null) return;
        Blink_Phase += World.Time.DeltaTime * 5f * Blink_Speed;
        Blink_Label.Color = Blink_Label.Color.WithAlpha(0.5f + 0.5f * MathF.Sin(Blink_Phase));
    }
}
