using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pawland.Game.Core;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Milliseconds from the process's start to the first drawn frame and to the first frame of the title scene,
/// the frame rates over the run and within the title scene, and for each scene the p50, p95, p99 and maximum
/// of the frame time, of its update, draw and present parts and of the frame limiter's wait, and of the draw
/// calls and uploads per frame, and the processor time a frame took on all the game's threads (the software
/// renderer's among them), which moves far less than wall-clock times on a busy machine, and the first frames
/// over <see cref="LongFrameMs"/> one by one, with their parts. A scene's first
/// second is left out of its figures: it holds the load and the first uploads, which the start-up lines
/// already tell.
/// </summary>
internal sealed class FrameTimings
{
    public const string TitleScene = SceneNames.Title;

    /// <summary>Seconds of each scene's start that its percentiles leave out.</summary>
    public const double SettleSeconds = 1.0;

    /// <summary>A frame longer than this (ms) after a scene's first second is listed on its own, with its parts.</summary>
    public const double LongFrameMs = 50.0;

    /// <summary>Long frames listed a scene at most: the first ones, where a hitch usually starts.</summary>
    public const int LongFramesListed = 12;

    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<SceneSamples> scenes = new();
    private double? firstFrameMs;
    private double? titleMs;
    private double lastFrameMs;
    private long frames;
    private long titleFrames;
    private double titleSeconds;
    private double previousFrameMs;
    private SceneSamples? current;

    /// <summary>Records one frame: its scene, and the milliseconds its update, drawing and presenting took.</summary>
    public void OnFrameDrawn(string sceneName, FrameParts parts = default)
    {
        double now = (DateTime.Now - processStart).TotalMilliseconds;
        frames++;
        firstFrameMs ??= now;
        if (sceneName == TitleScene)
        {
            if (titleMs is null)
                titleMs = now;
            else
                titleSeconds += (now - previousFrameMs) / 1000.0;
            titleFrames++;
        }
        if (current is null || current.Name != sceneName)
        {
            current = scenes.Find(s => s.Name == sceneName);
            if (current is null)
            {
                current = new SceneSamples(sceneName);
                scenes.Add(current);
            }
            current.EnteredMs = now;
        }
        else if (now - current.EnteredMs >= SettleSeconds * 1000.0)
        {
            current.Add(now - previousFrameMs, parts, Environment.CpuUsage.TotalTime, (now - current.EnteredMs) / 1000.0);
        }
        previousFrameMs = now;
        lastFrameMs = now;
    }

    public string Report()
    {
        var text = CultureInfo.InvariantCulture;
        double runSeconds = firstFrameMs is { } first ? (lastFrameMs - first) / 1000.0 : 0;
        string Fps(long count, double seconds) => count > 1 && seconds > 0 ? ((count - 1) / seconds).ToString("0.0", text) : "n/a";
        string Ms(double? value) => value is { } ms ? ms.ToString("0", text) + " ms" : "never";
        var report = new StringBuilder();
        report.AppendJoin(Environment.NewLine,
            $"timings: first frame {Ms(firstFrameMs)}",
            $"timings: title scene {Ms(titleMs)}",
            $"timings: average fps {Fps(frames, runSeconds)} over {frames} frames",
            $"timings: title fps {Fps(titleFrames, titleSeconds)} over {titleFrames} frames");
        foreach (var scene in scenes)
        {
            if (scene.Frame.Count == 0)
                continue;
            report.AppendLine();
            report.Append(text, $"timings: {scene.Name}: {scene.Frame.Count} frames after its first second, ms (counts a frame)  p50 / p95 / p99 / max");
            Row(report, "frame", scene.Frame);
            Row(report, "update", scene.Update);
            Row(report, "draw", scene.Draw);
            Row(report, "present", scene.Present);
            Row(report, "wait", scene.Wait);
            Row(report, "draws", scene.DrawCalls);
            Row(report, "uploads", scene.Uploads);
            Row(report, "reupload", scene.Reuploads);
            if (scene.ProcessorMsPerFrame is { } cpu)
                report.Append(text, $"{Environment.NewLine}timings:   cpu      {cpu,6:0.0} ms a frame");
            foreach (var (at, ms, parts) in scene.Long)
                report.Append(text, $"{Environment.NewLine}timings:   long     {ms,6:0.0} ms at {at:0.00} s: update {parts.UpdateMs:0.0}, draw {parts.DrawMs:0.0}, present {parts.PresentMs:0.0}, {parts.DrawCalls} draws, {parts.Uploads} uploads");
            if (scene.LongCount > scene.Long.Count)
                report.Append(text, $"{Environment.NewLine}timings:   long     and {scene.LongCount - scene.Long.Count} more");
        }
        return report.ToString();
    }

    /// <summary>The value that <paramref name="fraction"/> of the samples do not exceed (nearest rank).</summary>
    public static double Percentile(List<double> sorted, double fraction)
    {
        if (sorted.Count == 0)
            return double.NaN;
        int rank = (int)Math.Ceiling(fraction * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    private static void Row(StringBuilder report, string part, List<double> samples)
    {
        var sorted = new List<double>(samples);
        sorted.Sort();
        var text = CultureInfo.InvariantCulture;
        report.AppendLine();
        report.Append(text, $"timings:   {part,-8} {Percentile(sorted, 0.50),6:0.0} {Percentile(sorted, 0.95),6:0.0} {Percentile(sorted, 0.99),6:0.0} {sorted[^1],6:0.0}");
    }

    private sealed class SceneSamples(string name)
    {
        public string Name { get; } = name;

        public double EnteredMs { get; set; }

        public List<double> Frame { get; } = new(4096);

        public List<double> Update { get; } = new(4096);

        public List<double> Draw { get; } = new(4096);

        public List<double> Present { get; } = new(4096);

        public List<double> Wait { get; } = new(4096);

        public List<double> DrawCalls { get; } = new(4096);

        public List<double> Uploads { get; } = new(4096);

        public List<double> Reuploads { get; } = new(4096);

        private TimeSpan? firstCpu;
        private TimeSpan lastCpu;
        private int cpuFrames;

        /// <summary>Processor milliseconds a frame over the frames after the first one counted, or null before two.</summary>
        public double? ProcessorMsPerFrame => cpuFrames > 0 && firstCpu is { } first ? (lastCpu - first).TotalMilliseconds / cpuFrames : null;

        /// <summary>The first long frames: seconds into the scene, milliseconds, parts.</summary>
        public List<(double At, double Ms, FrameParts Parts)> Long { get; } = new();

        public int LongCount { get; private set; }

        public void Add(double frame, FrameParts parts, TimeSpan cpu, double secondsIn)
        {
            if (frame > LongFrameMs && LongCount++ < LongFramesListed)
                Long.Add((secondsIn, frame, parts));
            if (firstCpu is null)
                firstCpu = cpu;
            else
                cpuFrames++;
            lastCpu = cpu;
            Frame.Add(frame);
            Update.Add(parts.UpdateMs);
            Draw.Add(parts.DrawMs);
            Present.Add(parts.PresentMs);
            Wait.Add(parts.WaitMs);
            DrawCalls.Add(parts.DrawCalls);
            Uploads.Add(parts.Uploads);
            Reuploads.Add(parts.Reuploads);
        }
    }
}
