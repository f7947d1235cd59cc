namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The challenge's rotator.</summary>
public sealed class SphereRotator3_CL : LevelSpeedRotator
{
    public IScopeSearchFlags? _Btn_Scope2_CL;

    /// <summary>Held for the scene; the rotator does not use it.</summary>
    public Root_Camera_Manager? _Root_Camera_Manager;

    protected override IScopeSearchFlags? Search => _Btn_Scope2_CL;
}
