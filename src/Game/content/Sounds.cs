using Pawland.Platform.Audio;

namespace Pawland.Game.Content;

/// <summary>Short sounds made in code.</summary>
public static class Sounds
{
    private const int Rate = 22050;

    /// <summary>A soft, round click: a falling pitch under a quick fade.</summary>
    public static SoundClip Click { get; } = Make("click", 0.07f, t => MathF.Sin(2f * MathF.PI * (900f - 2500f * t) * t) * MathF.Exp(-t * 55f) * 0.5f);

    private static SoundClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((float)i / Rate), -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }
}
