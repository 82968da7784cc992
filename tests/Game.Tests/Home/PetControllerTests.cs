/*
 * Drives the pet through held keys, mouse drags on the stick and direct calls to its controller,
 * then reads position, animator flags, speed and collider shape. Input takes effect when frames
 * run, so a test sets it, advances the bed with Seconds or Frames, and then asserts. Drag and
 * Release are the two halves of one stick gesture. Stored values such as the worn vehicle or the
 * size go in through HomeBed's slot callback, because they must be there before the world loads.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Input;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Home;

/// <summary>The pet controller in the real home world, driven by the keys that feed the on-screen stick.</summary>
public sealed class PetControllerTests
{
    [Fact]
    public void Running_moves_the_pet_toward_the_stick_at_run_speed_and_turns_it()
    {
        using var bed = new HomeBed();
        var start = bed.PetPosition;

        bed.Host.Input.Hold(Key.D);
        bed.Seconds(1f);
        bed.Host.Input.Release(Key.D);

        var moved = bed.PetPosition - start;
        // One second of running covers 3.4 to 4.0 units along X; the range leaves room for frame
        // steps and for getting up to speed.
        Assert.InRange(moved.X, 3.4f, 4.0f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.05f);
        Assert.True(bed.Pet.Transform.Forward.X > 0.95f, $"the pet faces {bed.Pet.Transform.Forward}");
        var animator = bed.Controller.animator!;
        // The key is already released, but no frame has run since, so the flag still shows the
        // last running frame. The two frames below let the controller see the stick at rest.
        Assert.True(animator.GetBool(PetAnimatorFlags.Run));
        bed.Frames(2);
        Assert.False(animator.GetBool(PetAnimatorFlags.Run));
    }

    [Fact]
    public void Dragging_the_on_screen_stick_moves_the_pet_like_the_keys()
    {
        using var bed = new HomeBed();
        var start = bed.PetPosition;

        // The stick's radius is 110, so this is a full push to the right, equal to holding D.
        Drag(bed, new Vector2(110, 0));
        bed.Seconds(1f);
        Release(bed);

        Assert.InRange(bed.PetPosition.X - start.X, 3.3f, 4f);
    }

    [Fact]
    public void A_slight_push_of_the_stick_while_steering_turns_and_creeps_forward_keeping_the_flags()
    {
        using var bed = new HomeBed();
        var pet = bed.Controller;
        pet.controlMode = PetControlMode.Steer;
        pet.steerSpeed = PetMover.RunSpeed;
        // Five frames of W switch the run flag on, which the slight push later has to keep.
        bed.Host.Input.Hold(Key.W);
        bed.Frames(5);
        var turnBefore = bed.Pet.Transform.Rotation;
        var start = bed.PetPosition;

        // half right, and a two-hundredth forward: the radius is 110 reference pixels
        Drag(bed, new Vector2(55, -0.55f));
        // No frame runs between the drag and this release. A frame with the stick at rest would
        // clear the flags, and the test could no longer tell whether the slight push keeps them.
        bed.Host.Input.Release(Key.W);
        bed.Seconds(0.5f);
        bool running = pet.animator!.GetBool(PetAnimatorFlags.Run);
        Release(bed);

        // The angle is in degrees; in radians no turn could exceed 20.
        Assert.True(Platform.Mathematics.Rotation.Angle(turnBefore, bed.Pet.Transform.Rotation) > 20f);
        Assert.True(running, "the run flag went off");
        // Height is left out, so settling on the ground does not count as creeping. Full running
        // covers about 3.7 units a second, so a two-hundredth of it for half a second is roughly
        // 0.01, well within the range below.
        float crept = Vector3.Distance(new Vector3(start.X, 0, start.Z), new Vector3(bed.PetPosition.X, 0, bed.PetPosition.Z));
        Assert.InRange(crept, 0.002f, 0.05f);
    }

    [Fact]
    public void Steering_at_rest_clears_the_move_flags()
    {
        using var bed = new HomeBed();
        var pet = bed.Controller;
        pet.controlMode = PetControlMode.Steer;
        bed.Host.Input.Hold(Key.W);
        bed.Frames(10);
        bed.Host.Input.Release(Key.W);
        // Still set after the release because no frame has run; this proves there is a flag for
        // the next frame to clear.
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Run));

        bed.Frames(1);

        foreach (var flag in new[] { PetAnimatorFlags.Walk, PetAnimatorFlags.Run, PetAnimatorFlags.Dash, PetAnimatorFlags.Backwards })
            Assert.False(pet.animator.GetBool(flag), flag);
    }

    [Fact]
    public void Walking_slows_the_pet_refuses_a_dash_and_a_dash_refuses_the_walk_toggle()
    {
        using var bed = new HomeBed();
        var pet = bed.Controller;

        pet.ToggleWalk();
        Assert.Equal(PetMover.WalkSpeed, pet.moveSpeed);
        // Refused because the pet is walking; walking has to be switched off before the dash below
        // can start.
        pet.Dash();
        Assert.False(pet.isDashing);
        pet.ToggleWalk();
        Assert.Equal(PetMover.RunSpeed, pet.moveSpeed);
        pet.Dash();
        // Comes right after an accepted dash with no time passed, so the pet is still dashing and
        // the toggle must do nothing.
        pet.ToggleWalk();
        Assert.False(pet.isWalking);
    }

    [Fact]
    public void A_dash_runs_at_six_for_three_seconds_and_locks_for_two_more()
    {
        using var bed = new HomeBed();
        var pet = bed.Controller;

        pet.Dash();
        Assert.Equal(PetMover.DashSpeed, pet.moveSpeed);
        // At 3.1 seconds the speed is back to running, but isDashing stays set until second 5 as a
        // lock. The dash tried here must leave the speed alone, and at 5.1 seconds the lock is
        // gone.
        bed.Seconds(3.1f);
        Assert.Equal(PetMover.RunSpeed, pet.moveSpeed);
        Assert.True(pet.isDashing);
        pet.Dash();
        Assert.Equal(PetMover.RunSpeed, pet.moveSpeed);
        bed.Seconds(2f);
        Assert.False(pet.isDashing);
    }

    [Fact]
    public void A_jump_in_the_air_is_ignored()
    {
        using var bed = new HomeBed();
        bed.Pet.Transform.Position = new Vector3(-2f, 8f, 120f);
        // One frame lets the controller notice that it no longer stands on ground before the jump
        // is tried.
        bed.Frames(1);

        bed.Controller.Jump();

        Assert.False(bed.Controller.isJumping);
    }

    [Fact]
    public void Poses_hold_the_pet_still_and_driving_refuses_them()
    {
        using var bed = new HomeBed();
        var pet = bed.Controller;
        pet.StartSleep();
        var start = bed.PetPosition;

        bed.Host.Input.Hold(Key.W);
        bed.Seconds(0.5f);
        bed.Host.Input.Release(Key.W);

        // X and Z are compared but not Y, since the pose has to stop walking, not settling on the
        // ground.
        Assert.Equal(start.X, bed.PetPosition.X, 3);
        Assert.Equal(start.Z, bed.PetPosition.Z, 3);
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Sleep));
        pet.ToggleDrive();
        Assert.False(pet.isDriving);
        // The pose has to end first, because a sleeping pet has just refused the same toggle.
        pet.StopSleep();
        pet.ToggleDrive();
        pet.StartEat();
        Assert.False(pet.isEating);
    }

    [Theory]
    [InlineData(PetRaces.First, 4, true, 1.3f, 10f)]
    [InlineData(PetRaces.Second, 2, false, 0.5f, 8f)]
    public void Mounting_seats_the_pet_and_shapes_the_controller_for_the_vehicle(string race, int vehicle, bool flying, float height, float speed)
    {
        // The vehicle must be stored before the world loads, as the drive panel is expected to be
        // up already when HomeBed returns.
        using var bed = new HomeBed(race, store => store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), vehicle));
        var pet = bed.Controller;
        var controller = bed.Pet.GetComponent<CharacterController>()!;
        Assert.True(bed.Shown(HomePanels.Drive));

        pet.ToggleDrive();

        Assert.True(pet.isDriving);
        Assert.Equal(GameTags.Driving, bed.Pet.Tag);
        Assert.Equal(flying, pet.isFlyingVehicle);
        // Height and speed depend on the vehicle, while the radius is the same constant for both
        // rows.
        Assert.Equal((Pet_Controller.RideRadius, height, speed), (controller.Radius, controller.Height, pet.moveSpeed));
        Assert.Equal(0.15f, controller.Center.Y, 3);
        Assert.True(pet.appearance!.vehicleItem!.ActiveSelf);
        Assert.Equal(flying, bed.Ui.moveImageA!.Enabled);
        Assert.Equal(flying, bed.Ui.moveButtons[0]!.Enabled);

        // Getting off must undo the whole change: tag, radius, height, speed, flying state and the
        // fly controls.
        pet.ToggleDrive();

        Assert.Equal(GameTags.Pet, bed.Pet.Tag);
        Assert.Equal((Pet_Controller.FootRadius, Pet_Controller.FootHeight, PetMover.RunSpeed), (controller.Radius, controller.Height, pet.moveSpeed));
        Assert.False(pet.isFlyingVehicle);
        Assert.False(bed.Ui.moveImageA!.Enabled);
    }

    [Theory]
    [InlineData(0, 0.45f, 0.265f)]
    [InlineData(2, 0.32f, 0.13f)]
    public void The_stored_size_sets_the_controller_centre_on_foot_and_riding(int size, float foot, float ride)
    {
        using var bed = new HomeBed(slot: store =>
        {
            store.SetInt(StoredKeys.Size(0), size);
            store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1);
        });
        var controller = bed.Pet.GetComponent<CharacterController>()!;
        Assert.Equal(foot, controller.Center.Y, 3);

        // Two toggles show that the foot centre is restored rather than shifted step by step. For
        // size 0 it goes 0.45, 0.265, 0.45.
        bed.Controller.ToggleDrive();
        Assert.Equal(ride, controller.Center.Y, 3);
        bed.Controller.ToggleDrive();
        Assert.Equal(foot, controller.Center.Y, 3);
    }

    [Fact]
    public void Flying_up_holds_at_the_height_cap_and_hovers_without_the_buttons()
    {
        using var bed = new HomeBed(slot: store => store.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 5));
        bed.Controller.ToggleDrive();

        bed.Host.Input.Hold(Key.E);
        // Long enough to reach the cap with up still held, so the check sees the pet being held
        // there and not merely passing.
        bed.Seconds(3.5f);
        bed.Host.Input.Release(Key.E);
        Assert.Equal(Pet_Controller.HeightCap, bed.PetPosition.Y, 3);

        // With no key held the height must stay the same, so gravity may not pull a flying pet
        // down.
        bed.Seconds(0.5f);
        Assert.Equal(Pet_Controller.HeightCap, bed.PetPosition.Y, 3);
        bed.Host.Input.Hold(Key.Q);
        bed.Seconds(0.5f);
        Assert.True(bed.PetPosition.Y < 29f, $"the pet stays at {bed.PetPosition.Y} with down held");
    }

    /// <summary>
    /// Presses the left button at an offset from the stick's centre and leaves it down. The caller
    /// runs the frames and must then call Release. The position is set before the button so that
    /// the press lands on the intended point.
    /// </summary>
    private static void Drag(HomeBed bed, Vector2 tilt)
    {
        var stick = bed.Engine.Objects.Find(PetControlNames.Joystick)!.GetComponent<Platform.Ui.UiJoystick>()!;
        bed.Host.Input.MousePosition = stick.Rect.Box.Center + tilt;
        bed.Host.Input.SetMouseButton(Platform.Input.MouseButton.Left, true);
    }

    /// <summary>
    /// Runs one frame after letting go, so the stick and the controller see the button up before
    /// the test goes on.
    /// </summary>
    private static void Release(HomeBed bed)
    {
        bed.Host.Input.SetMouseButton(Platform.Input.MouseButton.Left, false);
        bed.Frames(1);
    }

    /// <summary>
    /// The rows cover a level push, a slanted one, a push straight down and a kinematic body.
    /// Direction (0.6, -0.3, 0.8) gives velocity (1.2, 0, 1.6): X and Z are doubled and Y is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, false, true)]
    [InlineData(0.6f, -0.3f, 0.8f, false, true)]
    [InlineData(0f, -1f, 0f, false, false)]
    [InlineData(1f, 0f, 0f, true, false)]
    public void A_move_pushes_a_loose_body_but_not_from_above_nor_a_kinematic_one(float x, float y, float z, bool kinematic, bool pushed)
    {
        using var bed = new HomeBed();
        var crate = bed.Engine.CreateObject("Crate").AddComponent(new Rigidbody { IsKinematic = kinematic });

        bool result = PetMover.Push(crate, new Vector3(x, y, z));

        Assert.Equal(pushed, result);
        // No frame has run since the push, so gravity and drag have not touched the velocity and
        // it can be compared exactly.
        Assert.Equal(pushed ? new Vector3(2f * x, 0, 2f * z) : Vector3.Zero, crate.Velocity);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_pet_but_the_buttons_still_work()
    {
        using var bed = new HomeBed();
        bed.Engine.Time.TimeScale = 0f;
        var start = bed.PetPosition;

        bed.Host.Input.Hold(Key.D);
        bed.Seconds(0.5f);
        bed.Host.Input.Release(Key.D);
        bed.Host.Press("Menu");
        bed.Frames(2);

        // Compared exactly, without a tolerance: at time scale zero the pet may not even settle.
        Assert.Equal(start, bed.PetPosition);
        Assert.True(bed.Shown(HomePanels.Places));
    }
}
