using Pawland.Platform.Audio;

namespace Pawland.Game.Content;

/// <summary>
/// The three music loops, made in code: a soft plucked melody over a slow chord pad, each bar ending where it
/// began so the loop joins without a click. 0 plays on the title screen, 1 at home and in the first
/// minigames, 2 in the other minigames and online.
/// </summary>
public static class MusicClips
{
    public const int Count = 3;
    private const int Rate = 22050;

    // melodies in semitones above middle C, one per eighth note; -99 is a rest
    private static readonly int[] TitleMelody = [7, 4, 0, 4, 7, 9, 7, -99, 5, 4, 2, 4, 5, 7, 5, -99, 4, 2, 0, 2, 4, 7, 4, 2, 0, 2, 4, 2, 0, -99, -99, -99];
    private static readonly int[][] TitleChords = [[-12, -5, 0], [-19, -10, -3], [-17, -8, -5], [-12, -5, 0]];
    private static readonly int[] HomeMelody = [0, 4, 7, 12, 11, 7, 9, 7, 5, 9, 12, 9, 7, -99, 4, 5, 4, 7, 12, 7, 9, 11, 12, 9, 7, 5, 4, 2, 0, -99, -99, -99];
    private static readonly int[][] HomeChords = [[-12, -8, -5], [-7, -3, 0], [-15, -12, -8], [-10, -5, -1]];
    private static readonly int[] PlayMelody = [12, 7, 9, 12, 14, 12, 9, 7, 5, 7, 9, 7, 4, 2, 4, 7, 12, 14, 16, 14, 12, 9, 12, 14, 12, 9, 7, 4, 7, -99, 12, -99];
    private static readonly int[][] PlayChords = [[-12, -5, 0], [-7, -3, 2], [-15, -8, -3], [-10, -5, 2]];

    private static readonly Lazy<SoundClip>[] clips =
    [
        new(() => Make("music-title", 96f, TitleMelody, TitleChords)),
        new(() => Make("music-home", 108f, HomeMelody, HomeChords)),
        new(() => Make("music-play", 126f, PlayMelody, PlayChords)),
    ];

    public static SoundClip Get(int index) => clips[Math.Clamp(index, 0, Count - 1)].Value;

    private static SoundClip Make(string name, float beatsPerMinute, int[] melody, int[][] chords)
    {
        float eighth = 30f / beatsPerMinute;
        int noteSamples = (int)(eighth * Rate);
        int total = noteSamples * melody.Length;
        var samples = new float[total];
        int chordSamples = total / chords.Length;
        for (int c = 0; c < chords.Length; c++)
        {
            foreach (int semitone in chords[c])
                AddPad(samples, c * chordSamples, chordSamples, Frequency(semitone));
        }
        for (int n = 0; n < melody.Length; n++)
        {
            if (melody[n] > -50)
                AddPluck(samples, n * noteSamples, noteSamples * 2, Frequency(melody[n]));
        }
        for (int i = 0; i < total; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }

    private static float Frequency(int semitonesFromMiddleC) => 261.63f * MathF.Pow(2f, semitonesFromMiddleC / 12f);

    // a bell-like pluck: fast attack, gentle decay, a touch of its octave; wraps round the loop's end
    private static void AddPluck(float[] samples, int start, int length, float frequency)
    {
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Rate;
            float envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 5f) * (1f - (float)i / length);
            float wave = MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4f * MathF.PI * frequency * t);
            samples[(start + i) % samples.Length] += wave * envelope * 0.22f;
        }
    }

    // a soft sustained chord note that swells in and out over its bar
    private static void AddPad(float[] samples, int start, int length, float frequency)
    {
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Rate;
            float swell = MathF.Sin(MathF.PI * i / length);
            float wave = MathF.Sin(2f * MathF.PI * frequency * t) + 0.15f * MathF.Sin(6f * MathF.PI * frequency * t);
            samples[start + i] += wave * swell * 0.07f;
        }
    }
}
