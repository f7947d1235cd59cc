namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The timed all-countries mode's rotator.</summary>
public sealed class SphereRotator3_PR : LevelSpeedRotator
{
    public IScopeSearchFlags? _Btn_Scope2_PR;

    /// <summary>Held for the scene; the rotator does not use it.</summary>
    public Root_Camera_Manager_PR? _Root_Camera_Manager;

    protected override IScopeSearchFlags? Search => _Btn_Scope2_PR;
}
