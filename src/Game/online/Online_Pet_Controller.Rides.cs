using System.Collections;
using System.Numerics;
using Pawland.Game.Pet;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Routines;

namespace Pawland.Game.Online;

/// <summary>
/// What the town's places do with the pet: a jump pad lifts it, a slide glides it from point to point until
/// the slide's end lets it go facing east, the cable car carries it (the ride places it each frame), and a
/// ride's seat holds it where the seat is, so a moving seat carries it. A pet that glides, rides or sits is
/// held up: nothing under a chute, a cable or a seat would stop its fall.
/// </summary>
public sealed partial class Online_Pet_Controller
{
    public const float JumpPadSeconds = 0.3f;
    public const float GlideSpeed = 10f;

    /// <summary>How long the pet sits at a slide's top before it glides.</summary>
    public const float SlideStartSeconds = 1f;

    /// <summary>Where a slide or a ride lets the pet go: looking along +x.</summary>
    public static readonly Quaternion ReleaseRotation = Rotation.Euler(0f, 90f, 0f);

    private RoutineHandle? slideStartRoutine;

    /// <summary>Held in place by a glide, a ride or a seat: no gravity.</summary>
    public bool HeldUp => heldByRide || slidingToTarget || (seated && seat.Exists());

    /// <summary>A jump pad's lift: up at <see cref="JumpPadSpeed"/> for a moment, on top of any jump.</summary>
    public void StartJumpPadLift() => StartRoutine(JumpPadRoutine());

    /// <summary>The first slide: the pet is put on its top on the apartment block's roof, and glides from there after a moment.</summary>
    public void StartSlide1()
    {
        if (driving)
            return;
        BeginSlide(TownPoints.Slide1FirstTarget);
        controller!.Teleport(TownPoints.Slide1Top);
        Transform.LookAt(slideTarget);
    }

    /// <summary>The second slide: from where the pet stands, up the moving staircase to the tower's top first.</summary>
    public void StartSlide2()
    {
        if (driving)
            return;
        BeginSlide(TownPoints.Slide2FirstTarget);
        Transform.LookAt(slideTarget);
    }

    /// <summary>A point of a slide's chain: the glide goes on to it.</summary>
    public void SetSlideTarget(Transform target) => slideTarget = target.Position;

    /// <summary>The slide's end: the pet is free again, looking along +x.</summary>
    public void EndSlide()
    {
        StopRoutine(slideStartRoutine);
        ShowPose(null);
        canMove = true;
        jumping = false;
        slidingToTarget = false;
        commandsAllowed = true;
        Transform.Rotation = ReleaseRotation;
        controller?.StopFall();
    }

    /// <summary>The cable car takes the pet: it sits, held up, and the ride places it each frame.</summary>
    public void StartCableRide()
    {
        if (driving)
            return;
        ShowPose(PetAnimatorFlags.Sit);
        canMove = false;
        jumping = false;
        heldByRide = true;
        commandsAllowed = false;
    }

    /// <summary>The cable car's last stop: the pet is let go where it is, looking along +x.</summary>
    public void EndCableRide()
    {
        ShowPose(null);
        canMove = true;
        jumping = false;
        slidingToTarget = false;
        commandsAllowed = true;
        heldByRide = false;
        Transform.Rotation = ReleaseRotation;
        controller?.StopFall();
    }

    /// <summary>Sits down on the seat the pet stands at, or stands up from it; nothing without a seat.</summary>
    public void ToggleSeat()
    {
        if (!seat.Exists())
            return;
        if (seated)
        {
            ShowPose(null);
            seated = false;
            canMove = true;
            commandsAllowed = true;
            Transform.Rotation = Quaternion.Identity;
            controller?.StopFall();
        }
        else
        {
            ShowPose(PetAnimatorFlags.Sit);
            seated = true;
            canMove = false;
            commandsAllowed = false;
            Transform.SetPositionAndRotation(seat.Transform.Position, seat.Transform.Rotation);
        }
    }

    private void BeginSlide(Vector3 firstTarget)
    {
        StopRoutine(slideStartRoutine);
        slideStartRoutine = StartRoutine(SlideStartRoutine());
        mover.SetFlag(PetAnimatorFlags.Run, false);
        ShowPose(PetAnimatorFlags.Sit);
        canMove = false;
        jumping = false;
        commandsAllowed = false;
        slideTarget = firstTarget;
    }

    // the frame's held steps, while the stick is off: the glide, then the seat
    private void HoldInPlace(float dt)
    {
        if (slidingToTarget)
        {
            Transform.Position = VectorMath.MoveTowards(Transform.Position, slideTarget, GlideSpeed * dt);
            Transform.LookAt(slideTarget);
        }
        if (seated && seat.Exists())
            Transform.SetPositionAndRotation(seat.Transform.Position, seat.Transform.Rotation);
        if (HeldUp)
            controller?.StopFall();
    }

    private IEnumerator SlideStartRoutine()
    {
        yield return Wait.Seconds(SlideStartSeconds);
        slidingToTarget = true;
    }

    private IEnumerator JumpPadRoutine()
    {
        lifting = true;
        yield return Wait.Seconds(JumpPadSeconds);
        lifting = false;
    }
}
