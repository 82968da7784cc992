using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Minigames.Catching;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Input;
using Pawland.Platform.Physics;
using Pawland.Platform.Ui;

namespace Pawland.Game.Tests.Minigames;

/// <summary>The two games steered by the screen's stick: the ball game and the catching game.</summary>
public sealed class StickGameTests
{
    [Theory]
    // dragged down: the ball game's pet runs toward the camera, clear of the balls
    [InlineData(SceneNames.GoalGame, 0f, 1f, 0f, -1f)]
    // dragged right: the catching pet runs across the field toward +x
    [InlineData(SceneNames.CatchGame, 1f, 0f, 1f, 0f)]
    public void The_screen_stick_runs_the_landed_pet_at_run_speed_and_stops_it_when_let_go(string scene, float dragX, float dragY, float alongX, float alongZ)
    {
        using var bed = new MinigameTestBed(scene);
        bed.Host.RunSeconds(1f);
        var controller = bed.Pet.GetComponent<CharacterController>()!;
        var animator = bed.Pet.GetComponent<Animator>()!;
        Assert.True(controller.IsGrounded, $"the pet hangs at y {bed.Pet.Transform.Position.Y}");
        var stick = bed.Engine.Objects.Find(PetControlNames.Joystick)!.GetComponent<UiJoystick>()!;
        // bottom left, where the thumb rests in the home world too
        Assert.InRange(stick.Rect.Box.Center.X, 0f, 480f);
        Assert.InRange(stick.Rect.Box.Center.Y, 700f, 1080f);

        var start = bed.Pet.Transform.Position;
        bed.Host.Input.MousePosition = stick.Rect.Box.Center + new Vector2(dragX, dragY) * stick.Radius;
        bed.Host.Input.SetMouseButton(MouseButton.Left, true);
        bed.Host.RunSeconds(0.5f);
        Assert.True(animator.GetBool(PetAnimatorFlags.Run));
        bed.Host.Input.SetMouseButton(MouseButton.Left, false);
        bed.Host.RunFrames(2);
        var moved = bed.Pet.Transform.Position - start;
        Assert.Equal(PetMover.RunSpeed * 0.5f * alongX, moved.X, 1);
        Assert.Equal(PetMover.RunSpeed * 0.5f * alongZ, moved.Z, 1);
        Assert.Equal(0f, moved.Y, 2);
        Assert.False(animator.GetBool(PetAnimatorFlags.Run));
    }

    [Fact]
    public void The_catcher_rides_on_the_pet_that_the_home_worlds_controller_moves_by_the_keys()
    {
        using var bed = new MinigameTestBed(SceneNames.CatchGame);
        var catcher = bed.Engine.Objects.FindObjectOfType<MinigameA_Pickup>()!.Transform;
        Assert.NotNull(bed.Pet.GetComponent<Pet_Controller>());
        Assert.Same(bed.Pet.Transform, catcher.Parent);
        float reach = Vector3.Distance(catcher.Position, bed.Pet.Transform.Position);
        float before = bed.Pet.Transform.Position.X;
        bed.Host.Input.Hold(Key.A);
        bed.Host.RunSeconds(0.5f);
        bed.Host.Input.Release(Key.A);
        Assert.Equal(before - PetMover.RunSpeed * 0.5f, bed.Pet.Transform.Position.X, 1);
        // it turned with the pet toward the run and kept its place in front of it
        Assert.Equal(reach, Vector3.Distance(catcher.Position, bed.Pet.Transform.Position), 3);
        Assert.True(catcher.Position.X < bed.Pet.Transform.Position.X);
    }
}
