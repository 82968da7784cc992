using System.Globalization;
using Pawland.Platform.Input;

namespace Pawland.Platform.Hosting;

/// <summary>
/// A list of steps that drives the game as a person would. One step a line; '#' starts a comment:
/// <code>
/// wait 2.5            seconds of real time
/// wait 1.5 game       seconds of the game's own time (slowed with a loaded machine, frozen while paused)
/// until Canvas/Play   wait until an object of that name (or a path "Canvas/Play") shows
/// frames 10           a number of frames
/// press Play          click the on-screen control of that name (or a path "Panel/Play")
/// see Hello           wait until a label on the screen shows that text (within 10 s)
/// type Rex            type the text into the focused field
/// key Enter           tap a key (names as in the Key list: A, Space, Escape, Enter, Left ...)
/// hold W 1.5          hold a key for seconds (of the game's own time with "game" after them)
/// click 960 540       click at a point of the 1920x1080 reference screen
/// screenshot a.png    save what the window shows
/// quit
/// </code>
/// </summary>
public static class GameScript
{
    private const string GameTimeWord = "game";

    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            line = line.Trim();
            if (line.Length == 0)
                continue;
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            string verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            steps.Add(ParseStep(i + 1, verb, rest));
        }
        return steps;
    }

    private static ScriptStep ParseStep(int line, string verb, string rest)
    {
        switch (verb)
        {
            case "wait":
            {
                var parts = Split(rest);
                if (parts.Length is < 1 or > 2 || (parts.Length == 2 && parts[1] != GameTimeWord))
                    throw Error(line, "wait takes seconds, and 'game' for the game's own time, e.g. 'wait 1.5 game'");
                return new ScriptStep(line, ScriptVerb.Wait, Seconds: Number(line, parts[0]), GameTime: parts.Length == 2);
            }
            case "until":
                return new ScriptStep(line, ScriptVerb.Until, Need(line, verb, rest));
            case "frames":
                return new ScriptStep(line, ScriptVerb.Frames, Seconds: MathF.Max(1, MathF.Round(Number(line, rest))));
            case "press":
                return new ScriptStep(line, ScriptVerb.Press, Need(line, verb, rest));
            case "see":
                return new ScriptStep(line, ScriptVerb.See, Need(line, verb, rest));
            case "type":
                return new ScriptStep(line, ScriptVerb.Type, rest);
            case "key":
                return new ScriptStep(line, ScriptVerb.Key, KeyName(line, rest));
            case "hold":
            {
                var parts = Split(rest);
                if (parts.Length is < 2 or > 3 || (parts.Length == 3 && parts[2] != GameTimeWord))
                    throw Error(line, "hold takes a key and seconds, and 'game' for the game's own time, e.g. 'hold W 1.5'");
                return new ScriptStep(line, ScriptVerb.Hold, KeyName(line, parts[0]), Number(line, parts[1]), parts.Length == 3);
            }
            case "click":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2)
                    throw Error(line, "click takes x and y of the 1920x1080 screen, e.g. 'click 960 540'");
                Number(line, parts[0]);
                Number(line, parts[1]);
                return new ScriptStep(line, ScriptVerb.Click, rest);
            }
            case "screenshot":
                return new ScriptStep(line, ScriptVerb.Screenshot, Need(line, verb, rest));
            case "quit":
                return new ScriptStep(line, ScriptVerb.Quit);
            default:
                throw Error(line, $"unknown step '{verb}'");
        }
    }

    private static string[] Split(string rest) => rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Need(int line, string verb, string rest) =>
        rest.Length > 0 ? rest : throw Error(line, $"{verb} needs an argument");

    private static string KeyName(int line, string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None
            ? key.ToString()
            : throw Error(line, $"'{name}' is not a key name");

    private static float Number(int line, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && float.IsFinite(value)
            ? value
            : throw Error(line, $"'{text}' is not a number");

    private static FormatException Error(int line, string message) => new($"script line {line}: {message}");
}
