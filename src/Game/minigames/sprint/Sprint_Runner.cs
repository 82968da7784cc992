/*
 * Moves a runner along +z on each update while it is running, its speed falling steadily to a
 * floor. Begin and End switch the run and keep the animator's run flag in step with the running
 * field, which is the one Update reads.
 */
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>What the player's pet and the rivals share: a straight run along +z whose speed decays to a floor.</summary>
public abstract class Sprint_Runner : Component
{
    public const string SpeedParameter = "speed";

    public Animator? animator;
    public CharacterController? controller;
    public bool running;
    public float speed = SprintSpeeds.Start;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
    }

    protected override void Update()
    {
        if (!running)
            return;
        float dt = Engine.Time.DeltaTime;
        // Speed drops before the move, so this frame's distance already uses the lower value; the
        // clamp also caps a speed set above Highest.
        speed = Math.Clamp(speed - SprintSpeeds.DecayPerSecond * dt, SprintSpeeds.Lowest, SprintSpeeds.Highest);
        controller?.Move(Vector3.UnitZ * speed * dt);
        animator?.SetFloat(SpeedParameter, speed);
    }

    /// <summary>
    /// The animator's flag decides when there is an animator; without one, the running field does.
    /// </summary>
    protected bool RunFlag => animator?.GetBool(PetAnimatorFlags.Run) ?? running;

    /// <summary>
    /// True only when this call started the run; a repeat changes nothing and returns false.
    /// </summary>
    protected bool Begin()
    {
        if (RunFlag)
            return false;
        animator?.SetBool(PetAnimatorFlags.Run, true);
        running = true;
        return true;
    }

    protected bool End()
    {
        if (!RunFlag)
            return false;
        animator?.SetBool(PetAnimatorFlags.Run, false);
        running = false;
        return true;
    }
}
