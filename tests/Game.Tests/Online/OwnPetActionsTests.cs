/*
 * Covers what the own pet does on request, namely eating, showing commands and attacking, and what
 * the other game sees of it. Tests act on Rex's controller or pet directly, then advance time and
 * read the movement flags and animator. Where a result must reach the room, Tom's copy of Rex is
 * awaited first and then watched, since it follows only after a trip through the server. The
 * timing constants belong to the pet classes, and the waits are built around them.
 */
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Platform.Animation;

namespace Pawland.Game.Tests.Online;

/// <summary>The own pet's meals, commands and attack pose between whole games in a room of a real server.</summary>
public sealed class OwnPetActionsTests : IDisposable
{
    private readonly TownBed bed = new();

    /// <summary>
    /// A stopAfter of 0 means the meal is left to finish. Only the first row heals, from 50 to 60.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.OnlineTown, 0f, 10)]
    [InlineData(SceneNames.OnlineTown, 2f, 0)]
    [InlineData(SceneNames.OnlinePark, 0f, 0)]
    public void A_full_meal_in_the_town_heals_once_for_everybody_and_a_meal_stopped_early_or_in_the_park_heals_nothing(
        string scene, float stopAfter, int healed)
    {
        var rex = bed.InScene("Rex", PetRaces.First, scene);
        var tom = bed.InScene("Tom", PetRaces.Second, scene);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        var own = rex.MyPet!;
        var pet = rex.Controller!;
        // Set below full so that a gain of 10 can show.
        own.hp = 50;

        pet.ToggleEating();
        Assert.True(pet.eating);
        Assert.False(pet.canMove);
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Eat));
        if (stopAfter > 0f)
        {
            bed.RunSeconds(stopAfter);
            // The same call starts and stops a meal.
            pet.ToggleEating();
        }
        // Waits past a whole meal even if it was stopped, so that a heal still pending or given
        // twice would show in the hit points.
        bed.RunSeconds(Online_Pet_Controller.EatSeconds + 2f);

        Assert.Equal(50 + healed, own.hp);
        Assert.False(pet.eating);
        Assert.True(pet.canMove && pet.commandsAllowed);
        Assert.False(pet.animator.GetBool(PetAnimatorFlags.Eat));
        if (healed > 0)
        {
            Assert.Equal(60, rex.Host.Store.GetInt(StoredKeys.HitPoints(0)));
            Assert.True(bed.RunAll(() => tom.CopyOf(rex)!.hp == 60 && tom.CopyOf(rex)!.nameTag!.Text.StartsWith(tom.Engine.Texts().textsC[23] + "60", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_command_during_a_jump_shows_nothing_but_still_blocks_the_commands_for_three_seconds()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        var animator = pet.animator!;
        // A jump is accepted only from the ground, so the pet has to land after spawning.
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));

        pet.DoJump();
        pet.DoCommand(Online_Pet_Controller.CommandWave);
        Assert.False(animator.GetBool(PetAnimatorFlags.PoseA));
        Assert.True(pet.canMove);
        Assert.False(pet.commandsAllowed);

        // Still inside the three seconds, so the command is refused. The refusal must not restart
        // the block: 2.5 + 0.6 = 3.1 seconds after the wave, commands are free again.
        rex.Host.RunSeconds(2.5f);
        pet.DoCommand(Online_Pet_Controller.CommandSit);
        Assert.False(animator.GetBool(PetAnimatorFlags.Sit));

        rex.Host.RunSeconds(0.6f);
        Assert.True(pet.commandsAllowed);
        pet.DoCommand(Online_Pet_Controller.CommandSit);
        Assert.True(animator.GetBool(PetAnimatorFlags.Sit));
        Assert.False(pet.canMove);
        // Sitting blocks the commands as well, so standing up has to wait its own three seconds.
        rex.Host.RunSeconds(3.1f);
        pet.DoCommand(Online_Pet_Controller.CommandStand);
        Assert.False(animator.GetBool(PetAnimatorFlags.Sit));
        Assert.True(pet.canMove);
    }

    [Fact]
    public void The_attack_pose_shows_on_every_copy_for_as_long_as_the_race_holds_it()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        var own = rex.Controller!.animator!;
        var seen = tom.CopyOf(rex)!.GetComponent<Animator>()!;

        rex.MyPet!.Attack();
        Assert.True(own.GetBool(PetAnimatorFlags.Attack));
        Assert.True(bed.RunAll(() => seen.GetBool(PetAnimatorFlags.Attack)));
        // The frames spent waiting for Tom's copy count too, so by now the pose has lasted at
        // least its full time for the first race.
        bed.RunSeconds(Online_Pet.AttackPoseFirstRace);
        Assert.False(own.GetBool(PetAnimatorFlags.Attack));
        Assert.True(bed.RunAll(() => !seen.GetBool(PetAnimatorFlags.Attack)));
    }

    public void Dispose() => bed.Dispose();
}
