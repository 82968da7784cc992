namespace Pawland.Game.Content;

/// <summary>Resource paths of what the online scenes' pets show and play: emotions, voices, hit sounds and the hit effect.</summary>
public static class TownPaths
{
    public const string EmotionPrefix = "Emotions/";

    /// <summary>The pet's four sounds by number: the two races' voices, then the hits of an attacker of each race.</summary>
    public static readonly string[] Sounds = ["Sounds/PuppyVoice", "Sounds/KittenVoice", "Sounds/PuppyHit", "Sounds/KittenHit"];

    public const string HitEffect = "Effects/Hit";

    public static string Emotion(int emotion) => EmotionPrefix + emotion.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
