/*
 * Runs one seeded physics scene twice and compares the end states as text. Run builds a fresh
 * scene, drives it for 240 frames, then writes each crate's position and rotation and the
 * controller's position into one string, so any drift between the runs shows as a string mismatch.
 */
using System.Numerics;

namespace Pawland.Platform.Tests.Physics;

public sealed class RepeatabilityTests
{
    [Fact]
    public void The_same_seeded_scene_ends_in_the_same_state_twice()
    {
        Assert.Equal(Run(7), Run(7));
    }

    // crates tumble onto a pile and a controller wanders among them
    private static string Run(int seed)
    {
        using var scene = new PhysicsScene();
        // Must come before the crates are made, because their start positions are drawn from this
        // generator.
        scene.Engine.Random = new Random(seed);
        var random = scene.Engine.Random;
        scene.Ground();
        // ToList creates the crates once; a lazy query would create them again when the loop below
        // enumerates it. Heights run from 0.5 to 7.1.
        var crates = Enumerable.Range(0, 12)
            .Select(i => scene.Crate(new Vector3(random.NextSingle() * 2, 0.5f + i * 0.6f, random.NextSingle() * 2)))
            .ToList();
        var pet = scene.Controller(new Vector3(-3, 0, 1));
        // The sideways speed depends on the current z, so a small difference in one frame feeds
        // into the next.
        scene.Frames(240, () => pet.GravityMove(new Vector3(MathF.Cos(pet.Transform.Position.Z), 0, 1.5f)));

        var state = new System.Text.StringBuilder();
        foreach (var crate in crates)
            state.Append(crate.Transform.Position.ToString("R", null)).Append(crate.Transform.Rotation.ToString()).Append(';');
        state.Append(pet.Transform.Position.ToString("R", null));
        return state.ToString();
    }
}
