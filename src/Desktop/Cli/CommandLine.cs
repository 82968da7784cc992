/*
 * Turns the program's arguments into DesktopOptions, or into one error sentence. Parse walks the
 * list once, splits an argument into a name and an optional value, checks the name against the two
 * flag lists, then hands it to Switch or WithValue, which return a changed copy of the options
 * record. The first mistake ends the walk through Fail, and the options gathered so far are
 * dropped. A new flag needs a place in one of the lists, a case in the matching method and a line
 * in Usage, as none of these is derived from another.
 */
using System.Globalization;
using Pawland.Platform.Services;
using Pawland.Platform.Services.Ads;

namespace Pawland.Desktop.Cli;

/// <summary>Reads the program's flags: "--name value" or "--name=value", each at most once.</summary>
internal static class CommandLine
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    /// <summary>
    /// Upper limit for the width and the height alike; the lower limits differ.
    /// </summary>
    public const int MaxSide = 16384;
    public const int MaxPets = 2000;

    /// <summary>
    /// The defaults quoted here are typed in by hand, so a change to DesktopOptions.DefaultWidth or
    /// DefaultHeight has to be repeated in this text.
    /// </summary>
    public const string Usage =
        """
        Usage: Pawland [options]
          --data-dir DIR       folder of the stored settings (default: the user's data folder)
          --lang CODE          language of the texts, e.g. en, ru, pt (default: from the environment)
          --scene NAME         start in this scene (e.g. Title, HomeWorld, PetGallery) instead of the splash
          --demo               open the renderer's test scene instead of the game
          --pets N             pets in the PetCrowd stress scene (--scene PetCrowd; default 100)
          --frames N           quit after N frames
          --screenshot FILE    save the last frame as a PNG before quitting
          --script FILE        play a script of steps (press, type, key, hold, click, wait, frames, screenshot, quit)
          --width N            window width in pixels (default 1280)
          --height N           window height in pixels (default 720)
          --server HOST:PORT   the room service to join (default: host one on this machine, or join this machine's)
          --ads KINDS          adverts on offer: none, all, or banner,interstitial,rewarded (kind:fail fails when shown)
          --clock HH:MM        start the game's clock at this time of day, e.g. 19:30 (default: the real clock)
          --unlimited          do not cap the frame rate
          --timings            print at exit the time to the first frame and to the title screen, the frame
                               rate, and per scene the p50/p95/p99/max of frame, update, draw and present
                               times, of the frame limiter's wait and of draw calls and uploads a frame,
                               and the first frames over 50 ms one by one
          --help               show this text
        """;

    /// <summary>
    /// WithValue names a case for these except "height", which falls to its default; a name added
    /// here without a case would be read as a height.
    /// </summary>
    internal static readonly string[] ValueFlags = { "data-dir", "lang", "frames", "screenshot", "script", "width", "height", "ads", "server", "scene", "clock", "pets" };
    internal static readonly string[] SwitchFlags = { "timings", "help", "demo", "unlimited" };

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // There are no positional arguments, and a bare "--" is refused too.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return Fail($"unexpected argument '{arg}'");
            string name = arg[2..];
            string? value = null;
            // The first "=" splits, so a value may hold more of them: "--data-dir=a=b" gives
            // "a=b".
            int equals = name.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                value = name[(equals + 1)..];
                name = name[..equals];
            }
            bool takesValue = ValueFlags.Contains(name);
            if (!takesValue && !SwitchFlags.Contains(name))
                return Fail($"unknown flag '--{name}'");
            // The name is bare by now, so "--lang en --lang=ru" counts as given twice.
            if (!seen.Add(name))
                return Fail($"--{name} is given twice");
            if (!takesValue)
            {
                if (value is not null)
                    return Fail($"--{name} takes no value");
                // Even --help is just recorded here: parsing goes on, and a mistake later in the
                // line still fails the whole of it.
                options = Switch(options, name);
                continue;
            }
            if (value is null)
            {
                // A next word with "--" in front means the value was forgotten: "--scene --demo"
                // is an error, not a scene called "--demo". A value that does start that way can
                // be given as "--name=value".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"--{name} needs a value");
                // Steps past the value, or the loop would read it as the next flag.
                value = args[++i];
            }
            var (next, error) = WithValue(options, name, value);
            if (error is not null)
                return Fail(error);
            options = next;
        }
        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// The last arm stands for "unlimited"; a new name in SwitchFlags needs its own arm above it,
    /// or it would set Unlimited.
    /// </summary>
    private static DesktopOptions Switch(DesktopOptions options, string name) => name switch
    {
        "timings" => options with { Timings = true },
        "help" => options with { Help = true },
        "demo" => options with { Demo = true },
        _ => options with { Unlimited = true },
    };

    private static (DesktopOptions Options, string? Error) WithValue(DesktopOptions options, string name, string value)
    {
        // Catches "--width=" and an empty argument after the flag, both of which reach this point
        // as an empty string.
        if (value.Length == 0)
            return (options, $"--{name} needs a value");
        switch (name)
        {
            case "scene":
                return (options with { Scene = value }, null);
            case "clock":
                return TimeOfDay(value, out var clock)
                    ? (options with { Clock = clock }, null)
                    : (options, $"--clock takes a time of day from 00:00 to 23:59, not '{value}'");
            case "pets":
                return Number(value, 1, MaxPets, out int pets)
                    ? (options with { Pets = pets }, null)
                    : (options, $"--pets takes a whole number from 1 to {MaxPets}, not '{value}'");
            case "server":
                // Parsed just to check the form; the text itself is stored.
                return Hosting.ServerAddress.TryParse(value, out _, out _) ? (options with { Server = value }, null) : (options, $"'{value}' is not HOST:PORT");
            case "ads":
                return AdSupply.TryParse(value, out var ads, out var adsError) ? (options with { Ads = ads }, null) : (options, adsError);
            case "data-dir":
                return (options with { DataDir = value }, null);
            case "screenshot":
                // A path that ends in a separator, such as "shots/", has no file name and is
                // refused before anything runs.
                return Path.GetFileName(value).Length == 0
                    ? (options, $"--screenshot needs a file name, not '{value}'")
                    : (options with { ScreenshotPath = value }, null);
            case "script":
                return (options with { ScriptPath = value }, null);
            case "lang":
            {
                // The parsed code is stored, not the text as typed; an empty result means no
                // language was recognised.
                string code = DeviceInfo.ParseLanguage(value);
                return code.Length == 0
                    ? (options, $"--lang takes a language code such as en or ru, not '{value}'")
                    : (options with { Language = code }, null);
            }
            case "frames":
                return Number(value, 1, int.MaxValue, out int frames)
                    ? (options with { Frames = frames }, null)
                    : (options, $"--frames takes a whole number of at least 1, not '{value}'");
            case "width":
                return Number(value, MinWidth, MaxSide, out int width)
                    ? (options with { Width = width }, null)
                    : (options, $"--width takes a whole number from {MinWidth} to {MaxSide}, not '{value}'");
            default:
                return Number(value, MinHeight, MaxSide, out int height)
                    ? (options with { Height = height }, null)
                    : (options, $"--height takes a whole number from {MinHeight} to {MaxSide}, not '{value}'");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-5", "+5", " 5" and "1,000" fail, as does a
    /// number too big for an int. When this returns false, value may hold 0 or the number out of
    /// range and must not be used.
    /// </summary>
    private static bool Number(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Takes one or two digits for the hour but exactly two for the minutes: "7:05" gives 7 h 5
    /// min, while "7:5", "24:00" and "07:05:00" are refused. On failure time is zero, which equals
    /// midnight, so callers must look at the result.
    /// </summary>
    private static bool TimeOfDay(string text, out TimeSpan time)
    {
        time = default;
        var parts = text.Split(':');
        if (parts.Length != 2 || parts[0].Length is < 1 or > 2 || parts[1].Length != 2)
            return false;
        if (!Number(parts[0], 0, 23, out int hours) || !Number(parts[1], 0, 59, out int minutes))
            return false;
        time = new TimeSpan(hours, minutes, 0);
        return true;
    }

    private static CommandLineResult Fail(string error) => new(null, error);
}
