namespace GlobeQuiz.Engine.Services;

/// <summary>Opens an external page (a web address) outside the game.</summary>
public interface IPageOpener
{
    /// <summary>True when the request was passed on; the opener refuses anything but an https address.</summary>
    bool Open(string address);
}
