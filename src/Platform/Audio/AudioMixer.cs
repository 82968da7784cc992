using Pawland.Platform.Core;

namespace Pawland.Platform.Audio;

/// <summary>
/// The master volume and mute switch, and the clock of playback: each frame it moves every playing source on,
/// so a source's IsPlaying ends on time whether or not a device exists.
/// </summary>
public sealed class AudioMixer(ComponentSet<AudioSource> sources) : IFrameHook
{
    /// <summary>The live sources, which the host's audio output plays.</summary>
    public ComponentSet<AudioSource> Sources => sources;

    /// <summary>0 mutes everything.</summary>
    public float MasterVolume { get; set; } = 1f;

    public int Order => 50;

    public void BeforeDraw(Engine engine)
    {
        float dt = engine.Time.UnscaledDeltaTime;
        foreach (var source in sources.Items)
            source.Advance(dt);
    }
}
