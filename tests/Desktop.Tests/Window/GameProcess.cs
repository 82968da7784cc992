using System.Diagnostics;

namespace Pawland.Desktop.Tests.Window;

/// <summary>Runs the real game program, under a virtual display (xvfb-run) when there is no display.</summary>
internal static class GameProcess
{
    // long enough for a road through the whole town on a busy machine
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        HasDisplay || XvfbRun is not null ? null : "needs a display: DISPLAY is unset and xvfb-run is not installed (apt package xvfb)";

    public static string Program
    {
        get
        {
            var local = Path.Combine(AppContext.BaseDirectory, "Pawland.dll");
            if (File.Exists(local) && File.Exists(Path.Combine(AppContext.BaseDirectory, "Pawland.runtimeconfig.json")))
                return local;
            throw new FileNotFoundException("Pawland.dll and its runtime config are not beside the tests.", local);
        }
    }

    /// <summary>Runs the game where it can open its window.</summary>
    public static Result RunInWindow(params string[] args) => Run(args, window: true);

    /// <summary>
    /// Runs several copies of the game at once, each in its own window on one display (a single xvfb-run for
    /// all of them when there is no display), and waits for them all.
    /// </summary>
    public static Result[] RunInWindowTogether(params string[][] runs)
    {
        foreach (var args in runs)
            KeepLinksLocal(args);
        // a second apart: a display asked for two windows in one instant may refuse one
        if (HasDisplay)
        {
            var started = runs.Select((args, i) => Task.Run(async () =>
            {
                await Task.Delay(TimeSpan.FromSeconds(i));
                return Run(args, window: true);
            })).ToArray();
            return Task.WhenAll(started).GetAwaiter().GetResult();
        }
        // one virtual display for every copy: parallel xvfb-run calls race for a display number
        var folder = Directory.CreateTempSubdirectory("pawland-together-").FullName;
        var lines = new List<string> { "#!/bin/sh" };
        for (int i = 0; i < runs.Length; i++)
        {
            string command = string.Join(' ', new[] { "dotnet", Program }.Concat(runs[i]).Select(Quote));
            lines.Add($"{command} > {Quote(Path.Combine(folder, $"out{i}"))} 2> {Quote(Path.Combine(folder, $"err{i}"))} &");
            lines.Add($"p{i}=$!");
            lines.Add("sleep 1");
        }
        for (int i = 0; i < runs.Length; i++)
            lines.Add($"wait $p{i}; echo $? > {Quote(Path.Combine(folder, $"rc{i}"))}");
        var script = Path.Combine(folder, "together.sh");
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        var all = Run([script], window: true, command: "sh");
        return [.. Enumerable.Range(0, runs.Length).Select(i => new Result(
            int.TryParse(ReadOr(Path.Combine(folder, $"rc{i}")).Trim(), out int code) ? code : all.ExitCode,
            ReadOr(Path.Combine(folder, $"out{i}")), ReadOr(Path.Combine(folder, $"err{i}")) + all.Errors))];
    }

    /// <summary>Runs the game for a failure that comes before any window opens.</summary>
    public static Result RunWithoutWindow(params string[] args) => Run(args, window: false);

    /// <summary>Runs the game where no display can be had at all.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(args, window: false, hideDisplay: true);

    /// <summary>
    /// Where the title's version check reaches: a closed local port, so no test run looks up an outside name.
    /// </summary>
    public const string LocalVersionCheck = "http://127.0.0.1:1/version.txt";

    private static string Quote(string text) => "'" + text.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static string ReadOr(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <param name="command">Another program to run in the window's place (a script that starts several copies).</param>
    private static Result Run(string[] args, bool window, bool hideDisplay = false, string? command = null)
    {
        KeepLinksLocal(args);
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (hideDisplay)
            start.Environment["DISPLAY"] = "";
        string program = command ?? "dotnet";
        if (HasDisplay || !window)
        {
            start.FileName = program;
        }
        else
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException(Unavailable);
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", program })
                start.ArgumentList.Add(arg);
        }
        if (command is null)
            start.ArgumentList.Add(Program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game ran longer than {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Gives the data folder a links file that points the version check at <see cref="LocalVersionCheck"/>, unless the test wrote its own.</summary>
    private static void KeepLinksLocal(string[] args)
    {
        int at = Array.IndexOf(args, "--data-dir");
        if (at < 0 || at + 1 >= args.Length)
            return;
        Directory.CreateDirectory(args[at + 1]);
        var links = Path.Combine(args[at + 1], "links.json");
        if (!File.Exists(links))
            File.WriteAllText(links, $$"""{"VersionCheck": "{{LocalVersionCheck}}"}""");
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
    }
}
