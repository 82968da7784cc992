/*
 * Drives the own pet with keys and stick input and measures the distance covered, comparing it
 * with PetMover's speeds and with what a second game shows. Most tests first place the pet on open
 * ground and wait until it stands there, so that neither falling nor obstacles disturb the
 * measurement. Holding an input for one second makes the distance equal to the speed. Frames run
 * through the bed advance both games, while those run through Rex's host advance his alone, which
 * decides when Tom's copy can catch up.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Platform.Input;
using Pawland.Platform.Mathematics;

namespace Pawland.Game.Tests.Online;

/// <summary>The own pet moved by the stick and the keys in whole games in a room of a real server, and seen by another game.</summary>
public sealed class OwnPetMovementTests : IDisposable
{
    /// <summary>An open stretch of the town's square, away from the spawn point and the fountain.</summary>
    private static readonly Vector3 OpenGround = new(-8f, 0.5f, 122f);

    private readonly TownBed bed = new();

    /// <summary>
    /// Gives slot 0 a trail to wear, so that its particles can be watched on the copy.
    /// </summary>
    private static void WithTrail(Platform.Storage.SettingsStore store) => store.SetInt(StoredKeys.Worn(ItemCategory.Trail, 0), 3);

    /// <summary>
    /// Dashing shows the run flag as well, so on the copy those two gaits differ by speed and not
    /// by animation.
    /// </summary>
    [Theory]
    [InlineData(PetGait.Run, PetMover.RunSpeed, PetAnimatorFlags.Run)]
    [InlineData(PetGait.Walk, PetMover.WalkSpeed, PetAnimatorFlags.Walk)]
    [InlineData(PetGait.Dash, PetMover.DashSpeed, PetAnimatorFlags.Run)]
    public void The_stick_moves_the_own_pet_at_its_gaits_speed_and_the_other_game_sees_it_arrive_with_the_gait_and_the_trail(
        PetGait gait, float speed, string shownFlag)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, WithTrail);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));
        rex.Place(OpenGround);
        var pet = rex.Controller!;
        // Tom's copy must have caught up with the new place first; otherwise the later arrival
        // time would include this jump across the town.
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded && Vector2.Distance(Flat(tom.CopyOf(rex)!), rex.Flat) < 0.01f));
        // Running is the default gait and needs no call; the other two are chosen before the key
        // goes down.
        if (gait == PetGait.Walk)
            pet.ToggleWalk();
        else if (gait == PetGait.Dash)
            pet.Dash();
        var start = rex.Flat;

        rex.Host.Input.Hold(Key.D);
        // the copy plays the pose a little behind the owner
        bed.RunSeconds(0.95f);
        var seen = tom.CopyOf(rex)!;
        Assert.True(seen.GetComponent<Platform.Animation.Animator>()!.GetBool(shownFlag), $"the copy does not show {shownFlag}");
        Assert.True(seen.trailParticles!.Emitting);
        // With the 0.95 seconds above this makes one second of movement, split so that the copy is
        // checked while the key is still held.
        bed.RunSeconds(0.05f);
        rex.Host.Input.Release(Key.D);
        bed.RunFrames(1);

        var moved = rex.Flat - start;
        Assert.InRange(moved.X, speed * 0.92f, speed * 1.04f);
        // Y of the flat position is the world's Z, so this checks that the pet kept a straight
        // line.
        Assert.InRange(MathF.Abs(moved.Y), 0f, 0.05f);
        // the copy arrives within the pose delay and a send interval (and a few frames of the loopback)
        int limit = (int)((tom.Client.PoseDelay + 1.0 / tom.Client.SendRate) * 60) + 8;
        // Counts frames until the copy arrives. The limit turns the pose delay plus one send
        // interval into frames at 60 a second and adds 8: a delay of 0.25 s with 4 sends a second
        // would give 30 + 8 = 38.
        int frames = 0;
        while (frames < 200 && Vector2.Distance(Flat(seen), rex.Flat) > 0.02f)
        {
            bed.RunFrames(1);
            frames++;
        }
        Assert.InRange(frames, 0, limit);
        Assert.True(bed.RunAll(() => !seen.trailParticles!.Emitting && !seen.GetComponent<Platform.Animation.Animator>()!.GetBool(shownFlag)));
        // One call switches the trail on and one switches it off; holding the key sends nothing
        // more.
        Assert.Equal(2, rex.MyPet!.TrailCallsSent);
    }

    [Fact]
    public void A_flickering_stick_spaces_its_trail_switches_and_every_copy_ends_as_the_owner()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, WithTrail);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        Assert.True(bed.RunAll(() => tom.CopyOf(rex)?.Data is not null));

        // two seconds of the key going down and up every other frame
        for (int frame = 0; frame < 120; frame++)
        {
            // Down on even frames and up on odd ones, which makes 60 presses in 120 frames.
            // Sending a call for each change would come to far more than the limit below.
            if (frame % 2 == 0)
                rex.Host.Input.Hold(Key.W);
            else
                rex.Host.Input.Release(Key.W);
            bed.RunFrames(1);
        }
        rex.Host.Input.Release(Key.W);
        // A switch held back by the spacing can still go out in this second, so the final state is
        // not lost.
        bed.RunSeconds(1f);

        var own = rex.MyPet!;
        // At least one on and one off, and at most as many as fit into two seconds at the switch
        // interval, plus two for the ends. An interval of 0.5 s would allow 4 + 2 = 6.
        Assert.InRange(own.TrailCallsSent, 2, (int)(2f / Online_Pet.TrailSwitchInterval) + 2);
        Assert.False(own.trailParticles!.Emitting);
        Assert.True(bed.RunAll(() => !tom.CopyOf(rex)!.trailParticles!.Emitting));
    }

    /// <summary>
    /// Each row puts the pet in one state and tries one move; the two accepted rows show that the
    /// move works when nothing hinders it. The texts are matched by the switch in the test, so a
    /// new state needs its own case there, or the row runs as if on the ground.
    /// </summary>
    public static TheoryData<string, bool, bool> Refusals => new()
    {
        // state, the move tried (true: jump, false: dash), accepted
        { "on the ground", true, true },
        { "in the air", true, false },
        { "driving", true, false },
        { "eating", true, false },
        { "seated", true, false },
        { "gliding", true, false },
        { "on the ground", false, true },
        { "walking", false, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_jump_needs_the_ground_and_a_free_pet_and_a_dash_is_refused_while_walking(string state, bool jump, bool accepted)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        // Every row starts from a standing pet, so the state set below is the only reason for a
        // refusal.
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));
        switch (state)
        {
            case "in the air":
                rex.Place(OpenGround + new Vector3(0, 6f, 0));
                // One frame lets the controller notice that there is no ground under it any more.
                rex.Host.RunFrames(1);
                break;
            case "driving":
                // The flag is set directly, so the rule is tested without a vehicle; the seated
                // and gliding rows do the same.
                pet.driving = true;
                break;
            case "eating":
                pet.ToggleEating();
                break;
            case "seated":
                pet.seated = true;
                break;
            case "gliding":
                pet.slidingToTarget = true;
                break;
            case "walking":
                pet.ToggleWalk();
                break;
        }

        if (jump)
            pet.DoJump();
        else
            pet.Dash();

        // Read without running a frame: the move is accepted or refused within the call itself.
        Assert.Equal(accepted, jump ? pet.jumping : pet.dashing);
    }

    [Fact]
    public void Steering_turns_on_any_push_creeps_inside_the_dead_zone_and_goes_full_speed_beyond_it()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        rex.Place(OpenGround);
        Assert.True(bed.RunAll(() => pet.controller!.IsGrounded));
        pet.cameraMode = PetControlMode.Steer;

        // a fiftieth forward is beyond the zone: full running speed, straight ahead
        var from = rex.Flat;
        // Only the forward part is pushed, so the pet does not turn and the straight distance
        // equals the path it ran.
        rex.Drag(new Vector2(0f, 0.02f));
        bed.RunSeconds(1f);
        Assert.InRange(Vector2.Distance(from, rex.Flat), PetMover.RunSpeed * 0.92f, PetMover.RunSpeed * 1.04f);
        Assert.True(pet.animator!.GetBool(PetAnimatorFlags.Run));

        // half right and a two-hundredth forward: it turns and creeps, still showing its run
        var turnBefore = pet.Transform.Rotation;
        var start = rex.Flat;
        // The sideways push turns the pet although the forward part, 0.005, lies inside the dead
        // zone.
        rex.Drag(new Vector2(0.5f, 0.005f));
        bed.RunSeconds(0.5f);
        Assert.True(Rotation.Angle(turnBefore, pet.Transform.Rotation) > 25f);
        Assert.True(pet.animator.GetBool(PetAnimatorFlags.Run));
        // The lower bound shows that it does creep, the upper one that it stays far below running
        // speed, which would cover half of RunSpeed in this time.
        Assert.InRange(Vector2.Distance(start, rex.Flat), 0.002f, 0.05f);

        // A null drag lets go of the stick, which ends the run on the next frame.
        rex.Drag(null);
        bed.RunFrames(1);
        Assert.False(pet.animator.GetBool(PetAnimatorFlags.Run));
    }

    [Fact]
    public void A_pet_that_reaches_the_height_of_30_is_back_at_the_spawn_point_in_the_same_frame_and_other_copies_jump_there()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        // With the flying controls on, the pet hovers instead of falling and answers to the climb
        // key.
        pet.SetFlyingControls(true);
        rex.Place(new Vector3(-8f, 28f, 122f));
        // Tom's copy has to be in the sky before the reset; otherwise there would be no jump to
        // observe.
        Assert.True(bed.RunAll(() => tom.CopyOf(rex) is { } copy && copy.Transform.Position.Y > 27f));

        rex.Host.Input.Hold(Key.E);
        var heights = new List<float>();
        // Ends with the very frame of the reset, or after a second of climbing if none comes.
        for (int frame = 0; frame < 60 && pet.OutOfBoundsResets == 0; frame++)
        {
            // Only Rex's game runs here, so Tom's copy moves on later, where its heights are
            // recorded.
            rex.Host.RunFrames(1);
            heights.Add(pet.Transform.Position.Y);
        }
        rex.Host.Input.Release(Key.E);
        pet.SetFlyingControls(false);

        Assert.Equal(1, pet.OutOfBoundsResets);
        Assert.All(heights, y => Assert.True(y < Online_Pet_Controller.OutOfBoundsHeight, $"the pet ended a frame at {y}"));
        // Exact equality holds because no frame has run since the reset that could move the pet
        // again.
        Assert.Equal(Online_Pet_Spawner.SpawnPoint, pet.Transform.Position);
        // the copy glides nowhere between the sky and the spawn point
        var seen = new List<float>();
        Assert.True(bed.RunAll(() =>
        {
            // The condition doubles as a probe: each time it is checked it records the copy's
            // height on the way to the spawn point.
            seen.Add(tom.CopyOf(rex)!.Transform.Position.Y);
            return Vector3.Distance(tom.CopyOf(rex)!.Transform.Position, pet.Transform.Position) < 0.5f;
        }));
        // Anything from 5 to 27 would be a glide between the two poses instead of a jump.
        Assert.DoesNotContain(seen, y => y is > 5f and < 27f);
    }

    [Fact]
    public void In_a_flying_vehicle_the_pet_climbs_with_the_climb_button_or_both_hovers_with_none_and_sinks_with_descend()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        var up = rex.Engine.Objects.Find(PetControlNames.FlyUp)!.GetComponent<Platform.Ui.UiHoldButton>()!;
        // The climb button is off until the flying controls are switched on, and off again once
        // they are switched off.
        Assert.False(up.Enabled);
        pet.SetFlyingControls(true);
        Assert.True(up.Enabled);
        rex.Place(new Vector3(-8f, 5f, 122f));

        // Holds the keys for one second, so the height gained is the climbing speed. They are
        // released before returning, so that each call starts with no key down.
        float Climb(params Key[] keys)
        {
            foreach (var key in keys)
                rex.Host.Input.Hold(key);
            float before = pet.Transform.Position.Y;
            rex.Host.RunSeconds(1f);
            foreach (var key in keys)
                rex.Host.Input.Release(key);
            return pet.Transform.Position.Y - before;
        }

        Assert.InRange(Climb(Key.E), PetMover.FlyUpSpeed * 0.95f, PetMover.FlyUpSpeed * 1.02f);
        Assert.InRange(Climb(), -0.001f, 0.001f);
        // Climbing wins over descending: both keys together give the full climbing speed and do
        // not cancel out.
        Assert.InRange(Climb(Key.E, Key.Q), PetMover.FlyUpSpeed * 0.95f, PetMover.FlyUpSpeed * 1.02f);
        Assert.True(Climb(Key.Q) < -1f);

        pet.SetFlyingControls(false);
        Assert.False(up.Enabled);
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Leaves out the height, so that distances are measured along the ground only.
    /// </summary>
    private static Vector2 Flat(Online_Pet pet) => new(pet.Transform.Position.X, pet.Transform.Position.Z);
}
