namespace GlobeQuiz.Engine.Services;

/// <summary>Opens an external page (a web address) outside the game.</summary>
public interface IPageOpener
{
    /// <summary>
    /// True when the request was passed on; the opener refuses anything but an https address. A refusal or a
    /// failure is logged by the opener, once, with its reason.
    /// </summary>
    bool Open(string address);
}
