namespace Pawland.Platform.Hosting;

public enum ScriptVerb
{
    Wait,
    Until,
    Frames,
    Press,
    See,
    Type,
    Key,
    Hold,
    Click,
    Screenshot,
    Quit,
}

/// <summary>
/// One line of a script: a verb with its argument and, for wait and hold, the seconds, of real time or, with
/// <paramref name="GameTime"/>, of the game's own time.
/// </summary>
public sealed record ScriptStep(int Line, ScriptVerb Verb, string Argument = "", float Seconds = 0f, bool GameTime = false);
