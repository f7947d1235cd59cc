namespace GlobeQuiz.Engine.Testing;

/// <summary>A script line that is not understood; the message names the line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message)
    {
    }
}
