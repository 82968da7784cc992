namespace Pawland.Platform.Services;

/// <summary>The platform services a game reaches through its engine. Hosts fill in the real ones.</summary>
public sealed class EngineServices
{
    public ILog Log { get; set; } = new ConsoleLog();

    public DeviceInfo Device { get; set; } = new();

    public Rendering.RenderQuality Quality { get; set; } = new();
}
