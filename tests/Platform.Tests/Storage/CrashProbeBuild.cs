using System.Diagnostics;
using Pawland.Platform.Storage;

namespace Pawland.Platform.Tests.Storage;

/// <summary>
/// Finds the crash probe built in this test assembly's configuration, and builds it first when it
/// is missing or out of date (as when only this test project was built).
/// </summary>
internal static class CrashProbeBuild
{
    private const string ProjectFolder = "StoreCrashProbe";
    private const string ProjectFile = "Pawland.StoreCrashProbe.csproj";
    private const string AssemblyFile = "Pawland.StoreCrashProbe.dll";
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(3);
    private static readonly Lazy<string> Dll = new(FindOrBuild);

    public static string DllPath => Dll.Value;

    /// <summary>The dotnet host this test runs under, which also runs the probe.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string StoreAssembly => typeof(SettingsStore).Assembly.Location;

    private static string FindOrBuild()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)); // bin/<configuration>/<framework>
        var configuration = output.Parent!.Name;
        var repo = FindRepositoryRoot(output);
        var project = Path.Combine(repo, "tests", ProjectFolder);
        var dll = Path.Combine(project, "bin", configuration, output.Name, AssemblyFile);

        if (!IsCurrent(dll, project))
        {
            Build(Path.Combine(project, ProjectFile), configuration);
        }

        return dll;
    }

    /// <summary>
    /// Current when the probe carries the very store assembly this test loaded and was compiled
    /// after its own sources (which include <see cref="CrashProbeGenerations"/>).
    /// </summary>
    private static bool IsCurrent(string dll, string project)
    {
        var probeStore = Path.Combine(Path.GetDirectoryName(dll)!, Path.GetFileName(StoreAssembly));
        if (!File.Exists(dll) || !File.Exists(probeStore)
            || !File.ReadAllBytes(probeStore).AsSpan().SequenceEqual(File.ReadAllBytes(StoreAssembly)))
        {
            return false;
        }

        var sharedSource = Path.Combine(project, "..", "Platform.Tests", "Storage", nameof(CrashProbeGenerations) + ".cs");
        var newestSource = Directory.EnumerateFiles(project, "*.cs").Append(sharedSource).Max(File.GetLastWriteTimeUtc);
        return File.GetLastWriteTimeUtc(dll) >= newestSource;
    }

    private static string FindRepositoryRoot(DirectoryInfo start)
    {
        for (var folder = start; folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Pawland.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Pawland.sln above {start.FullName}.");
    }

    private static void Build(string projectPath, string configuration)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            ArgumentList = { "build", projectPath, "-c", configuration, "--nologo", "-v", "q", "-nodeReuse:false" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var build = Process.Start(start)!;
        var stdout = build.StandardOutput.ReadToEndAsync();
        var stderr = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(BuildTimeout))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException($"Building {projectPath} took over {BuildTimeout}.");
        }

        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"Building {projectPath} failed:\n{stdout.Result}\n{stderr.Result}");
        }
    }
}
