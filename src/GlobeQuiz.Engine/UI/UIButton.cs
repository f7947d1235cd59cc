namespace GlobeQuiz.Engine.UI;

/// <summary>A press and a release on the button fire <see cref="OnClick"/>.</summary>
public sealed class UIButton : UISelectable
{
    public UiEvent OnClick { get; } = new();

    protected override void OnPointerClick() => OnClick.Invoke();
}
