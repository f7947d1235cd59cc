namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The tilt dial of the timed mode's camera root.</summary>
public sealed class Root_Camera_Manager_PR : TiltDial
{
    public Zoom_PR? _Zoom_PR;
    public IScopeSearchFlags? _Btn_Scope2_PR;

    protected override int ZoomLevel => _Zoom_PR?.fov_Level ?? -1;

    protected override IScopeSearchFlags? Search => _Btn_Scope2_PR;
}
