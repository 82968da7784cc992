using Pawland.Platform.Core;

namespace Pawland.Platform.Audio;

/// <summary>Plays a clip; the host's audio output mixes every playing source (or none, when silent).</summary>
public sealed class AudioSource : Component
{
    private float pitch = 1f;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 4f) : 1f;
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip; the audio output advances it.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Counts Play calls, so an output notices a restart of the same clip.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip is null)
            return;
        PlaybackTime = 0f;
        IsPlaying = true;
        PlayCount++;
    }

    public void PlayOneShot(SoundClip clip)
    {
        Clip = clip;
        Play();
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnDisable() => IsPlaying = false;

    /// <summary>Advances playback by real seconds; the audio output calls this, or the engine when there is none.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null)
            return;
        PlaybackTime += seconds * pitch;
        if (PlaybackTime >= Clip.Length)
        {
            if (Loop && Clip.Length > 0)
                PlaybackTime %= Clip.Length;
            else
                IsPlaying = false;
        }
    }
}
