using System.Globalization;
using Pawland.Platform.Input;

namespace Pawland.Platform.Hosting;

/// <summary>
/// A list of steps that drives the game as a person would. One step a line; '#' starts a comment:
/// <code>
/// wait 2.5            seconds of real time
/// frames 10           a number of frames
/// press Play          click the on-screen control of that name (or a path "Panel/Play")
/// type Rex            type the text into the focused field
/// key Enter           tap a key (names as in the Key list: A, Space, Escape, Enter, Left ...)
/// hold W 1.5          hold a key for seconds
/// click 960 540       click at a point of the 1920x1080 reference screen
/// screenshot a.png    save what the window shows
/// quit
/// </code>
/// </summary>
public static class GameScript
{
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
                return new ScriptStep(line, ScriptVerb.Wait, Seconds: Number(line, rest));
            case "frames":
                return new ScriptStep(line, ScriptVerb.Frames, Seconds: MathF.Max(1, MathF.Round(Number(line, rest))));
            case "press":
                return new ScriptStep(line, ScriptVerb.Press, Need(line, verb, rest));
            case "type":
                return new ScriptStep(line, ScriptVerb.Type, rest);
            case "key":
                return new ScriptStep(line, ScriptVerb.Key, KeyName(line, rest));
            case "hold":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2)
                    throw Error(line, "hold takes a key and seconds, e.g. 'hold W 1.5'");
                return new ScriptStep(line, ScriptVerb.Hold, KeyName(line, parts[0]), Number(line, parts[1]));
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
