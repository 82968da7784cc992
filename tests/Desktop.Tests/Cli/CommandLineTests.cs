/*
 * Pins how the desktop program's command line is read: which lines parse, to which options, and
 * the exact error text for those that do not. Most cases are single strings that Split cuts into
 * arguments before CommandLine.Parse sees them; good ones are compared through a one-line summary
 * of the options. A last test takes the flags from the parser's own lists and looks for each in
 * the usage text and in the README found above the test folder.
 */
using Pawland.Desktop.Cli;

namespace Pawland.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The second string is the summary the test builds, so an option left unset shows as nothing
    /// after its equals sign. The empty line therefore also pins the defaults, 1280x720 and both
    /// switches off. A locale is cut to its language: pt_BR.UTF-8 gives pt.
    /// </summary>
    public static TheoryData<string, string> GoodLines => new()
    {
        { "", "data= lang= frames= shot= script= 1280x720 timings=False help=False" },
        { "--data-dir /tmp/p --lang ru", "data=/tmp/p lang=ru frames= shot= script= 1280x720 timings=False help=False" },
        { "--lang=pt_BR.UTF-8 --frames=240", "data= lang=pt frames=240 shot= script= 1280x720 timings=False help=False" },
        { "--frames 1 --screenshot out/a.png --timings", "data= lang= frames=1 shot=out/a.png script= 1280x720 timings=True help=False" },
        { "--script walk.txt --width 1920 --height 1080", "data= lang= frames= shot= script=walk.txt 1920x1080 timings=False help=False" },
        { "--width 320 --height 240 --help", "data= lang= frames= shot= script= 320x240 timings=False help=True" },
    };

    /// <summary>
    /// The messages are compared whole. In "--frames --timings" the second flag is not taken as a
    /// value, so the value counts as missing, while in "--frames -5" the -5 is taken and then fails
    /// the range. A number too large for an int, 99999999999, gets the same message as 0.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "--fast", "unknown flag '--fast'" },
        { "-frames 3", "unexpected argument '-frames'" },
        { "play", "unexpected argument 'play'" },
        { "--frames", "--frames needs a value" },
        { "--frames --timings", "--frames needs a value" },
        { "--frames=", "--frames needs a value" },
        { "--frames 0", "--frames takes a whole number of at least 1, not '0'" },
        { "--frames -5", "--frames takes a whole number of at least 1, not '-5'" },
        { "--frames 2.5", "--frames takes a whole number of at least 1, not '2.5'" },
        { "--frames 99999999999", "--frames takes a whole number of at least 1, not '99999999999'" },
        { "--width 100", "--width takes a whole number from 320 to 16384, not '100'" },
        { "--height abc", "--height takes a whole number from 240 to 16384, not 'abc'" },
        { "--lang 42", "--lang takes a language code such as en or ru, not '42'" },
        { "--lang C", "--lang takes a language code such as en or ru, not 'C'" },
        { "--timings=yes", "--timings takes no value" },
        { "--frames 5 --frames 6", "--frames is given twice" },
        { "--screenshot out/", "--screenshot needs a file name, not 'out/'" },
        { "--clock 24:00", "--clock takes a time of day from 00:00 to 23:59, not '24:00'" },
        { "--clock 7.30", "--clock takes a time of day from 00:00 to 23:59, not '7.30'" },
        { "--clock 12:5", "--clock takes a time of day from 00:00 to 23:59, not '12:5'" },
        { "--clock 12:60", "--clock takes a time of day from 00:00 to 23:59, not '12:60'" },
        { "--pets 0", "--pets takes a whole number from 1 to 2000, not '0'" },
    };

    /// <summary>
    /// The clock has its own test because the summary used for the good lines leaves it out. An
    /// hour of one digit is accepted, as in 7:05, while the bad lines refuse minutes of one digit,
    /// as in 12:5.
    /// </summary>
    [Theory]
    [InlineData("--clock 7:05", 7, 5)]
    [InlineData("--clock=00:00", 0, 0)]
    [InlineData("--clock 23:59", 23, 59)]
    public void Parse_ReadsTheClockAsATimeOfDay(string line, int hours, int minutes) =>
        Assert.Equal(new TimeSpan(hours, minutes, 0), CommandLine.Parse(Split(line)).Options!.Clock);

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Parse_ReadsEveryFlag_InBothForms(string line, string expected)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.Null(result.Error);
        var o = Assert.IsType<DesktopOptions>(result.Options);
        // Labels, order and spacing must match the strings in GoodLines exactly, so an option
        // added here has to be added to each row there.
        Assert.Equal(expected, $"data={o.DataDir} lang={o.Language} frames={o.Frames} shot={o.ScreenshotPath} script={o.ScriptPath} " +
            $"{o.Width}x{o.Height} timings={o.Timings} help={o.Help}");
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void Parse_NamesTheProblem_OfABadLine(string line, string error)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.False(result.IsValid);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// The arguments are passed as an array because Split would cut the values at their spaces.
    /// </summary>
    [Fact]
    public void Parse_KeepsSpacesInsideAValue()
    {
        var result = CommandLine.Parse(new[] { "--data-dir", "/tmp/my pets", "--screenshot=shots/first frame.png" });

        Assert.Equal("/tmp/my pets", result.Options!.DataDir);
        Assert.Equal("shots/first frame.png", result.Options.ScreenshotPath);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into no arguments at all, rather than one empty
    /// argument. Quotes have no meaning here.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Built from the parser's own lists, so a new flag is checked without a change here. The names
    /// come without their leading dashes, which the test adds.
    /// </summary>
    public static TheoryData<string> Flags => new(CommandLine.ValueFlags.Concat(CommandLine.SwitchFlags));

    [Theory]
    [MemberData(nameof(Flags))]
    public void Every_flag_the_program_takes_is_in_its_usage_and_in_the_readme(string flag)
    {
        Assert.Contains("--" + flag, CommandLine.Usage, StringComparison.Ordinal);
        // The closing backtick is left out so that a README entry showing the flag with a value
        // still matches.
        Assert.Contains($"`--{flag}", File.ReadAllText(Readme()), StringComparison.Ordinal);
    }

    private static string Readme()
    {
        // Climbs from the test output folder towards the root of the disk; Parent is null at the
        // top, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var readme = Path.Combine(folder.FullName, "README.md");
            // Asking for the solution file too passes over a README that lies in some folder
            // further down.
            if (File.Exists(readme) && File.Exists(Path.Combine(folder.FullName, "Pawland.sln")))
                return readme;
        }
        throw new FileNotFoundException("No README.md beside Pawland.sln above the tests.");
    }
}
