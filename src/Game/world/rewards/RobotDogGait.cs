/*
 * Poses the dog in LateUpdate from one phase, which advances while the animator's moving flag is
 * on and drives legs, body and antenna together; without an animator the dog stands.
 */
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.World;

/// <summary>The reward creature's trot: while its moving flag is on the legs swing in pairs, the body bobs and the antenna sways.</summary>
public sealed class RobotDogGait : Component
{
    public Transform? body;
    public Transform? antenna;
    public Transform[] legs = [];
    public float stepsPerSecond = 2.6f;

    private Animator? animator;
    /// <summary>
    /// In radians, and kept when the dog stops, so the next walk resumes mid-stride.
    /// </summary>
    private float phase;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        bool moving = animator?.GetBool(PetAnimatorFlags.Moving) ?? false;
        if (moving)
            phase += Engine.Time.DeltaTime * stepsPerSecond * MathF.Tau;
        // Standing straightens the legs at once, while the antenna holds its last angle.
        float swing = moving ? MathF.Sin(phase) * 28f : 0f;
        for (int i = 0; i < legs.Length; i++)
        {
            // diagonal pairs step together
            float sign = i is 0 or 3 ? 1f : -1f;
            legs[i].LocalRotation = Rotation.Euler(swing * sign, 0f, 0f);
        }
        // The absolute sine gives two bobs per leg cycle, between 0.42 and 0.45.
        if (body is not null)
            body.LocalPosition = new Vector3(0f, 0.42f + (moving ? MathF.Abs(MathF.Sin(phase)) * 0.03f : 0f), 0f);
        if (antenna is not null)
            antenna.LocalRotation = Rotation.Euler(MathF.Sin(phase * 0.5f) * 12f, 0f, MathF.Cos(phase * 0.5f) * 8f);
    }
}
