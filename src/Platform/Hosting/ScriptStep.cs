namespace Pawland.Platform.Hosting;

public enum ScriptVerb
{
    Wait,
    Frames,
    Press,
    Type,
    Key,
    Hold,
    Click,
    Screenshot,
    Quit,
}

/// <summary>One line of a script: a verb with its argument and, for hold, the seconds.</summary>
public sealed record ScriptStep(int Line, ScriptVerb Verb, string Argument = "", float Seconds = 0f);
