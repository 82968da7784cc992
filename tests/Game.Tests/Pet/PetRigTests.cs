/*
 * Checks the procedural poses of the pet's rig by setting flags on its Animator, letting the
 * engine run, and reading either the weights the rig reports or the bones themselves.
 * PetModel.Build makes the pet directly in a GameTestBed, without stored data or a slot. Pose
 * takes the bones at one moment and Difference turns two such moments into one number. Weights
 * move over time, so nearly every check first runs a full second to let them settle.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Pet;

public sealed class PetRigTests
{
    /// <summary>
    /// Paths below the rig's root, which Pose puts in front, so seven transforms are compared. Both
    /// races must have these bones under the same names.
    /// </summary>
    private static readonly string[] PosePaths = ["Hips", "Hips/Spine/Neck/Head", "Hips/Spine/Neck/Head/EarR", "Hips/Spine/LegFR", "Hips/LegBL", "Hips/Tail1"];

    /// <summary>Every posed bone's local pose, so two moments of the rig can be compared.</summary>
    private static (Vector3, Quaternion)[] Pose(GameObject pet, string race) =>
        PosePaths.Select(p => pet.Transform.Find(PetBones.RigName(race) + "/" + p)!)
            .Prepend(pet.Transform.Find(PetBones.RigName(race))!)
            .Select(t => (t.LocalPosition, t.LocalRotation)).ToArray();

    /// <summary>
    /// Adds up all bones, with distances times 100 so that small shifts count beside angles. One
    /// bone moved by 0.1 and turned by 10 gives 10 + 10 = 20, which is just not enough for the test
    /// below.
    /// </summary>
    private static float Difference((Vector3, Quaternion)[] a, (Vector3, Quaternion)[] b) =>
        a.Zip(b).Sum(p => Vector3.Distance(p.First.Item1, p.Second.Item1) * 100f + Platform.Mathematics.Rotation.Angle(p.First.Item2, p.Second.Item2));

    public static TheoryData<string, string> Flags()
    {
        var data = new TheoryData<string, string>();
        // Built from the full list of flags, so a new flag is tested for both races without a
        // change here.
        foreach (var flag in PetAnimatorFlags.All)
        {
            data.Add(PetRaces.First, flag);
            data.Add(PetRaces.Second, flag);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void Every_flag_has_a_pose_of_its_own_and_the_tail_never_stops(string race, string flag)
    {
        using var bed = new GameTestBed();
        // Both pets run in the same engine for the same second, so the flag is the only setting in
        // which they differ.
        var idle = PetModel.Build(bed.Engine, race);
        var posed = PetModel.Build(bed.Engine, race);
        posed.GetComponent<Animator>()!.SetBool(flag, true);
        bed.Host.RunSeconds(1f);

        Assert.True(posed.GetComponent<PetRig>()!.WeightOf(flag) > 0.95f);
        Assert.True(Difference(Pose(idle, race), Pose(posed, race)) > 20f, $"{flag} looks like standing still");

        var tail = posed.Transform.Find(PetBones.RigName(race) + "/Hips/Tail1")!;
        var before = tail.LocalRotation;
        bed.Host.RunSeconds(0.2f);
        Assert.True(Platform.Mathematics.Rotation.Angle(before, tail.LocalRotation) > 1f, $"the tail froze while {flag}");
    }

    [Fact]
    public void Poses_ease_in_rather_than_jump()
    {
        using var bed = new GameTestBed();
        var pet = PetModel.Build(bed.Engine, PetRaces.First);
        var rig = pet.GetComponent<PetRig>()!;
        pet.GetComponent<Animator>()!.SetBool(PetAnimatorFlags.Sleep, true);
        bed.Host.RunFrames(1);
        // After one frame the weight must have left zero but not passed half: below 0.05 the pose
        // has not started, above 0.5 it jumps.
        Assert.InRange(rig.WeightOf(PetAnimatorFlags.Sleep), 0.05f, 0.5f);
        bed.Host.RunSeconds(1f);
        Assert.True(rig.EyesClosed);

        pet.GetComponent<Animator>()!.SetBool(PetAnimatorFlags.Sleep, false);
        bed.Host.RunSeconds(1f);
        Assert.True(rig.WeightOf(PetAnimatorFlags.Sleep) < 0.01f);
    }

    [Fact]
    public void A_posture_holds_the_body_over_the_gait()
    {
        using var bed = new GameTestBed();
        var pet = PetModel.Build(bed.Engine, PetRaces.Second);
        var animator = pet.GetComponent<Animator>()!;
        // Both flags stay set, so the low weight of Run below comes from Drive pushing it down and
        // not from a cleared flag.
        animator.SetBool(PetAnimatorFlags.Drive, true);
        animator.SetBool(PetAnimatorFlags.Run, true);
        bed.Host.RunSeconds(1f);
        var rig = pet.GetComponent<PetRig>()!;
        Assert.True(rig.WeightOf(PetAnimatorFlags.Drive) > 0.95f);
        Assert.True(rig.WeightOf(PetAnimatorFlags.Run) < 0.05f);
    }

    [Fact]
    public void The_eyes_blink_now_and_then()
    {
        using var bed = new GameTestBed();
        var rig = PetModel.Build(bed.Engine, PetRaces.First).GetComponent<PetRig>()!;
        int closed = 0;
        for (int i = 0; i < 60 * 12; i++)
        {
            bed.Host.RunFrames(1);
            closed += rig.EyesClosed ? 1 : 0;
        }
        // Counts frames with closed eyes, not blinks: of 720 frames, 6 to 60 may be closed, about
        // 1 to 8 percent. This fails for eyes that never close and for eyes that stay shut.
        Assert.InRange(closed, 6, 60);
    }
}
