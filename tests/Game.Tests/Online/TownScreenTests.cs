/*
 * Plays the town scene with whole games that share one TownBed: each test puts a player in the
 * scene, feeds its host keys, button presses or time, and then reads the fields of the screen and
 * the pet. xUnit builds a new instance for each case, so each case has its own bed, which Dispose
 * ends. What depends on physics or on the room is polled with RunAll instead of being read after a
 * fixed number of frames.
 */
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Platform.Input;

namespace Pawland.Game.Tests.Online;

/// <summary>The town screen's movement controls and counts, on whole games in a room of a real server.</summary>
public sealed class TownScreenTests : IDisposable
{
    private readonly TownBed bed = new();

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_high_jump_button_shows_a_moment_after_arrival_only_to_a_pet_with_wings(int wings, bool shown)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Wings, 0), wings));
        var screen = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!;
        // Goes 0.05 s past the moment of the button check, since before it the panel says nothing
        // about the wings.
        rex.Host.RunSeconds(Manager_Online_Town.ButtonCheckSeconds + 0.05f);

        Assert.Equal(shown, screen.panels[TownPanels.FlyButton]!.ActiveSelf);
        Assert.Same(rex.MyPet!.GameObject, screen.myPet);
    }

    [Fact]
    public void Space_jumps_shift_dashes_and_the_fly_button_jumps_high()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Wings, 0), 2));
        var pet = rex.Controller!;
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));

        rex.Host.Input.Tap(Key.Space);
        rex.Host.RunFrames(1);
        Assert.True(pet.jumping);
        Assert.True(rex.Host.RunUntil(() => !pet.jumping && pet.controller!.IsGrounded, 120));

        rex.Host.Input.Tap(Key.LeftShift);
        rex.Host.RunFrames(1);
        Assert.True(pet.dashing);
        Assert.Equal(PetMover.DashSpeed, pet.moveSpeed);

        rex.Host.Press("Fly");
        Assert.True(pet.jumping);
        // Stops 0.3 s short of the high jump's full time. A plain jump is over by then, so a pet
        // still jumping tells the two apart.
        rex.Host.RunSeconds(PetMover.FlyJumpSeconds - 0.3f);
        Assert.True(pet.jumping, "the high jump ended as early as a plain one");
    }

    [Fact]
    public void The_player_count_follows_the_room_every_second()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var count = rex.Engine.Objects.FindObjectOfType<Manager_Online_Town>()!.texts[TownLabels.PlayerCount]!;
        Assert.True(bed.RunAll(() => count.Text == rex.Engine.Texts().textsC[12] + "1"));

        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // Rex's own label must change when Tom enters and again when he leaves, with no input from
        // Rex.
        Assert.True(bed.RunAll(() => count.Text == rex.Engine.Texts().textsC[12] + "2"));
        tom.Client.LeaveRoom();
        Assert.True(bed.RunAll(() => count.Text == rex.Engine.Texts().textsC[12] + "1"));
    }

    public void Dispose() => bed.Dispose();
}
