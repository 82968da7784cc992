using Pawland.Platform.Core;

namespace Pawland.Platform.Rendering;

/// <summary>
/// One picture of a model asked of the renderer: <see cref="Build"/> makes the object tree to photograph
/// (it is destroyed right after), seen from <see cref="Yaw"/> and <see cref="Pitch"/> degrees in front of
/// it, framed to fit; the pixels land in <see cref="Target"/>.
/// </summary>
public sealed class IconRequest(Func<Engine, GameObject?> build, Texture target, float yaw, float pitch)
{
    public Func<Engine, GameObject?> Build { get; } = build;

    public Texture Target { get; } = target;

    public float Yaw { get; } = yaw;

    public float Pitch { get; } = pitch;

    /// <summary>Set by the painter once the pixels are in (or the model had nothing to draw).</summary>
    public bool Done { get; set; }
}
