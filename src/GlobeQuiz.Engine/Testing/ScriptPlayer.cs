namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// Turns script commands into the input of each fixed step. A tap is down for one step and up the next; a drag goes
/// down at its start, moves evenly to its end over its frames, then lifts; the pointer stays where it was left.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IEnumerator<ScriptStep> _steps;

    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands) => _steps = Expand(commands).GetEnumerator();

    /// <summary>The next step, or null when the script is over (its end or a quit).</summary>
    public ScriptStep? Next() => _steps.MoveNext() ? _steps.Current : null;

    /// <summary>How many inputs (taps, drags, wheel turns and keys) have begun so far.</summary>
    public int Inputs { get; private set; }

    private IEnumerable<ScriptStep> Expand(IReadOnlyList<ScriptCommand> commands)
    {
        float x = 0, y = 0;
        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case ScriptCommandKind.Wait:
                    for (int i = 0; i < c.Frames; i++) yield return new ScriptStep(x, y, false);
                    break;
                case ScriptCommandKind.Tap:
                    Inputs++;
                    (x, y) = (c.X1, c.Y1);
                    yield return new ScriptStep(x, y, true);
                    yield return new ScriptStep(x, y, false);
                    break;
                case ScriptCommandKind.Drag:
                    Inputs++;
                    yield return new ScriptStep(c.X1, c.Y1, true);
                    for (int i = 1; i <= c.Frames; i++)
                    {
                        float t = i / (float)c.Frames;
                        yield return new ScriptStep(c.X1 + (c.X2 - c.X1) * t, c.Y1 + (c.Y2 - c.Y1) * t, true);
                    }
                    (x, y) = (c.X2, c.Y2);
                    yield return new ScriptStep(x, y, false);
                    break;
                case ScriptCommandKind.Wheel:
                    Inputs++;
                    yield return new ScriptStep(x, y, false, Wheel: c.Notches);
                    break;
                case ScriptCommandKind.Key:
                    Inputs++;
                    yield return new ScriptStep(x, y, false, Key: c.Text);
                    break;
                case ScriptCommandKind.Screenshot:
                    yield return new ScriptStep(x, y, false, ScreenshotPath: c.Text);
                    break;
                case ScriptCommandKind.Quit:
                    yield break;
            }
        }
    }
}
