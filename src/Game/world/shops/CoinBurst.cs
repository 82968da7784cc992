/*
 * Animates a row of UI coins from a single age: Play sets it to 0, Update advances it, moves and
 * fades the coins, and hides them once it reaches Seconds.
 */
using System.Numerics;
using Pawland.Platform.Audio;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Ui;

namespace Pawland.Game.World;

/// <summary>A purchase's small coin effect: a handful of gold coins that hop up from the buy button and fade, with the coin sound.</summary>
public sealed class CoinBurst : Component
{
    public const float Seconds = 0.7f;

    public readonly List<UiRect> coins = new();
    public AudioSource? sound;
    /// <summary>
    /// Starts as finished, so the coins stay hidden until the first Play.
    /// </summary>
    private float age = Seconds;

    public void Play()
    {
        age = 0f;
        sound?.Play();
    }

    protected override void Update()
    {
        bool running = age < Seconds;
        if (running)
            age += Engine.Time.DeltaTime;
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            coin.GameObject.SetActive(running);
            if (!running)
                continue;
            // Centres the row: five coins get -92, -46, 0, 46 and 92, which the factor below
            // widens from 0.4 to 1.4 times.
            float spread = (i - (coins.Count - 1) / 2f) * 46f;
            // The sine part is over by t 0.77; the linear part still leaves the coins 60 away at
            // the end.
            float hop = MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.3f)) * 90f + t * 60f;
            coin.Position = new Vector2(spread * (0.4f + t), -hop);
            if (coin.GetComponent<UiText>() is { } text)
                text.Color = text.Color with { A = 1f - t * t };
        }
    }
}
