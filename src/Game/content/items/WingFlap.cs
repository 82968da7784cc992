/*
 * Swings each registered wing about Z every frame, blending between rest and flight through beat,
 * which runs from 0 to 1.
 */
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Content;

/// <summary>Flaps a pair of wings: a slow flutter at rest, fast strokes while the wearer jumps or flies.</summary>
public sealed class WingFlap : Component
{
    private readonly List<(Transform Wing, float Side)> wings = new();
    private Animator? animator;
    private float clock;
    private float beat;

    public void Add(Transform wing, float side) => wings.Add((wing, side));

    protected override void LateUpdate()
    {
        animator ??= GameObject.GetComponentInParent<Animator>();
        bool airborne = animator is not null && (animator.GetBool(PetAnimatorFlags.Jump) || animator.GetBool(PetAnimatorFlags.Fly));
        float dt = Engine.Time.DeltaTime;
        // Eases towards the target by a share that depends on elapsed time, so the blend takes
        // equally long at any frame rate.
        beat += ((airborne ? 1f : 0f) - beat) * (1f - MathF.Exp(-8f * dt));
        clock += dt * (1.2f + 5f * beat);
        // Swings within 8 degrees either way at rest, and from -28 to 48 in full flight; side
        // mirrors it.
        float angle = (8f + 30f * beat) * MathF.Sin(clock * 2f * MathF.PI) + 10f * beat;
        foreach (var (wing, side) in wings)
            wing.LocalRotation = Rotation.Euler(0, 0, side * angle);
    }
}
