using System.Diagnostics;
using System.Globalization;

namespace Pawland.Desktop.Hosting;

/// <summary>
/// Milliseconds from the process's start to the first drawn frame and to the first frame of the title scene,
/// and the frame rates over the run and within the title scene.
/// </summary>
internal sealed class FrameTimings
{
    public const string TitleScene = "Title";

    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private double? firstFrameMs;
    private double? titleMs;
    private double lastFrameMs;
    private long frames;
    private long titleFrames;
    private double titleSeconds;
    private double previousFrameMs;

    public void OnFrameDrawn(string sceneName)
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
        previousFrameMs = now;
        lastFrameMs = now;
    }

    public string Report()
    {
        var text = CultureInfo.InvariantCulture;
        double runSeconds = firstFrameMs is { } first ? (lastFrameMs - first) / 1000.0 : 0;
        string Fps(long count, double seconds) => count > 1 && seconds > 0 ? ((count - 1) / seconds).ToString("0.0", text) : "n/a";
        string Ms(double? value) => value is { } ms ? ms.ToString("0", text) + " ms" : "never";
        return string.Join(Environment.NewLine,
            $"timings: first frame {Ms(firstFrameMs)}",
            $"timings: title scene {Ms(titleMs)}",
            $"timings: average fps {Fps(frames, runSeconds)} over {frames} frames",
            $"timings: title fps {Fps(titleFrames, titleSeconds)} over {titleFrames} frames");
    }
}
