using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Raylib_cs;

namespace Pawland.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources on the sound device. Each clip becomes a device sound once; each source
/// plays through its own alias of it, so several sources can play one clip at once. Without a device nothing
/// is opened and every call does nothing: the game runs silent.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private readonly Dictionary<SoundClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);

    private AudioOutput(bool ready)
    {
        IsReady = ready;
    }

    public bool IsReady { get; }

    /// <summary>Opens the default device; the sound library's complaints about a missing one are kept off the console.</summary>
    public static AudioOutput Open()
    {
        // the caller says it in its own words when there is no device
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietStandardError.Begin())
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return new AudioOutput(Raylib.IsAudioDeviceReady());
    }

    /// <summary>Once a frame, after the engine moved playback on: starts, retunes and stops voices to match.</summary>
    public void Update(Engine engine)
    {
        if (!IsReady)
            return;
        float master = Math.Clamp(engine.Audio.MasterVolume, 0f, 1f);
        seen.Clear();
        foreach (var source in engine.Audio.Sources.Items)
        {
            seen.Add(source);
            voices.TryGetValue(source, out var voice);
            if (!source.IsPlaying || source.Clip is null)
            {
                if (voice is not null && Raylib.IsSoundPlaying(voice.Sound))
                    Raylib.StopSound(voice.Sound);
                continue;
            }
            if (voice is null || voice.Clip != source.Clip)
            {
                if (voice is not null)
                    Release(voice);
                voice = new Voice(source.Clip, Raylib.LoadSoundAlias(ClipSound(source.Clip)), -1);
                voices[source] = voice;
            }
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(source.Volume, 0f, 1f) * master);
            Raylib.SetSoundPitch(voice.Sound, source.Pitch);
            bool restarted = voice.PlayCount != source.PlayCount;
            // a looping source starts over when the device finishes the clip
            if (restarted || (source.Loop && !Raylib.IsSoundPlaying(voice.Sound)))
            {
                Raylib.PlaySound(voice.Sound);
                voice.PlayCount = source.PlayCount;
            }
        }
        if (voices.Count == seen.Count)
            return;
        foreach (var (source, voice) in voices.ToArray())
        {
            if (!seen.Contains(source))
            {
                Release(voice);
                voices.Remove(source);
            }
        }
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        foreach (var voice in voices.Values)
            Release(voice);
        voices.Clear();
        foreach (var sound in clips.Values)
            Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private unsafe Sound ClipSound(SoundClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
            return sound;
        // an empty clip still needs a frame for the device to accept it
        var samples = clip.Samples.Length > 0 ? clip.Samples : new float[1];
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)Math.Max(1, clip.SampleRate), SampleSize = 32, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private sealed class Voice(SoundClip clip, Sound sound, int playCount)
    {
        public SoundClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public int PlayCount { get; set; } = playCount;
    }
}
