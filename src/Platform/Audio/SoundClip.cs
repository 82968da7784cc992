namespace Pawland.Platform.Audio;

/// <summary>A mono sound made in code: samples from -1 to 1 at <see cref="SampleRate"/>.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate = 22050)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => (float)Samples.Length / SampleRate;
}
