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

    /// <summary>The puppy's voice: two short, bright barks, each falling in pitch.</summary>
    public static SoundClip Bark { get; } = Make("bark", 0.5f, t =>
    {
        float local = t < 0.22f ? t : t - 0.26f;
        if (local < 0f || local > 0.18f)
            return 0f;
        float pitch = 520f - 900f * local;
        float tone = Harmonics(pitch, local, 0.9f, 0.5f, 0.3f) + Noise(t) * 0.25f;
        return tone * MathF.Min(1f, local * 120f) * MathF.Exp(-local * 16f) * 0.5f;
    });

    /// <summary>The kitten's voice: a meow that rises and falls, with its vowel changing as it goes.</summary>
    public static SoundClip Meow { get; } = Make("meow", 0.62f, t =>
    {
        float shape = MathF.Sin(MathF.PI * t / 0.62f);
        float pitch = 560f + 340f * shape - 120f * t;
        float tone = Harmonics(pitch, t, 0.8f, 0.35f + 0.3f * shape, 0.15f);
        return tone * MathF.Min(1f, t * 40f) * MathF.Min(1f, (0.62f - t) * 25f) * 0.42f;
    });

    /// <summary>The hit of a puppy: a soft, round bonk.</summary>
    public static SoundClip Bonk { get; } = Make("bonk", 0.22f, t =>
        (MathF.Sin(2f * MathF.PI * (240f - 500f * t) * t) * 0.8f + Noise(t) * MathF.Exp(-t * 80f) * 0.4f) * MathF.Exp(-t * 18f) * 0.6f);

    /// <summary>The hit of a kitten: a quick swipe, a hiss of air over a light tap.</summary>
    public static SoundClip Swipe { get; } = Make("swipe", 0.24f, t =>
        (Noise(t) * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.16f)) * 0.5f + MathF.Sin(2f * MathF.PI * 620f * t) * MathF.Exp(-MathF.Max(0f, t - 0.14f) * 60f) * (t > 0.14f ? 0.5f : 0f)) * 0.6f);

    private static float Harmonics(float pitch, float t, float first, float second, float third)
    {
        float phase = 2f * MathF.PI * pitch * t;
        return MathF.Sin(phase) * first + MathF.Sin(2f * phase) * second + MathF.Sin(3f * phase) * third;
    }

    // a repeatable hiss: the same sound on every run and every copy
    private static float Noise(float t)
    {
        float x = MathF.Sin(t * 12_989.8f) * 43_758.545f;
        return (x - MathF.Floor(x)) * 2f - 1f;
    }

    private static SoundClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((float)i / Rate), -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }
}
