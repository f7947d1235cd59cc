namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The tilt dial of World Tour's camera root.</summary>
public sealed class Root_Camera_Manager : TiltDial
{
    public Zoom? _Zoom;
    public IScopeSearchFlags? _Btn_Scope2;

    protected override int ZoomLevel => _Zoom?.fov_Level ?? -1;

    protected override IScopeSearchFlags? Search => _Btn_Scope2;
}
