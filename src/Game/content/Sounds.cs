using Pawland.Platform.Audio;

namespace Pawland.Game.Content;

/// <summary>Short sounds made in code.</summary>
public static class Sounds
{
    private const int Rate = 22050;

    /// <summary>A soft, round click: a falling pitch under a quick fade.</summary>
    public static SoundClip Click { get; } = Make("click", 0.07f, t => MathF.Sin(2f * MathF.PI * (900f - 2500f * t) * t) * MathF.Exp(-t * 55f) * 0.5f);

    /// <summary>A bright two-note chime for coins spent or won.</summary>
    public static SoundClip Coin { get; } = Make("coin", 0.32f, t =>
        (MathF.Sin(2f * MathF.PI * (t < 0.08f ? 1318f : 1760f) * t) * 0.7f + MathF.Sin(2f * MathF.PI * 2637f * t) * 0.2f) * MathF.Exp(-t * 12f) * 0.45f);

    private static SoundClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((float)i / Rate), -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }
}
