/*
 * Checks that a seeded run repeats and that particle effects do not disturb game logic. Run builds
 * three walkers with trails, steps 120 frames with scripted input, and boils the outcome down to
 * two hashes, one for the game state and one for the looks. The tests compare hashes from two runs
 * in the same process; HashCode is seeded per process, so these values cannot be stored as
 * constants.
 */
using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Effects;
using Pawland.Platform.Hosting;
using Pawland.Platform.Input;
using Pawland.Platform.Scenes;

namespace Pawland.Platform.Tests.Core;

public sealed class SeededRunTests
{
    /// <summary>Game logic: walks while the right arrow is held and jitters by the game's random source.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Takes one number from the shared Engine.Random per call, so positions depend on the
        /// order of the walkers and on how many numbers anything else draws. With the key held, x
        /// moves at 0.5 to 1.5 units per second; z only jitters.
        /// </summary>
        protected internal override void Update()
        {
            float push = Engine.Input.IsDown(Key.Right) ? 1f : 0f;
            float jitter = (float)Engine.Random.NextDouble() - 0.5f;
            Transform.Position += new Vector3(push + jitter, 0, jitter) * Engine.Time.DeltaTime;
        }
    }

    private sealed record RunResult(string Game, string Looks);

    // a walker with a trail, held right for a second and released; the game state and the looks are hashed apart
    private static RunResult Run(float trailRate)
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(new SceneDefinition("Walk", 30, context =>
        {
            for (int i = 0; i < 3; i++)
            {
                var walker = context.Create("walker" + i);
                walker.AddComponent<Walker>();
                walker.AddComponent(new ParticleEmitter { Rate = trailRate, Spread = 1f });
            }
        }));
        host.Engine.Scenes.LoadNow("Walk");
        host.Input.Hold(Key.Right);
        host.RunFrames(60);
        host.Input.Release(Key.Right);
        host.RunFrames(60);

        var game = new HashCode();
        var looks = new HashCode();
        foreach (var walker in host.Engine.Objects.FindObjectsOfType<Walker>())
        {
            game.Add(walker.Transform.Position);
            foreach (var particle in walker.GetComponent<ParticleEmitter>()!.Particles)
                looks.Add(particle.Position);
        }
        // The next number of each source goes into its hash too, so an extra draw shows even when
        // it moved nothing.
        game.Add(host.Engine.Random.Next());
        looks.Add(host.Engine.CosmeticRandom.Next());
        return new RunResult(game.ToHashCode().ToString("x8"), looks.ToHashCode().ToString("x8"));
    }

    [Fact]
    public void A_seeded_scripted_run_repeats_exactly()
    {
        Assert.Equal(Run(trailRate: 30f), Run(trailRate: 30f));
    }

    [Fact]
    public void Trails_draw_from_their_own_random_source_and_leave_the_game_unchanged()
    {
        var plain = Run(trailRate: 0f);
        var trailed = Run(trailRate: 60f);
        Assert.Equal(plain.Game, trailed.Game);
        // Guards the check above: had the trail emitted nothing, equal game hashes would prove
        // little.
        Assert.NotEqual(plain.Looks, trailed.Looks);
    }
}
