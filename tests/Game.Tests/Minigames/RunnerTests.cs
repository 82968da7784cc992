/*
 * Tests the runner game: the speed of the run, the timing of a jump, what ends a run and what it
 * pays. Runner_Pet moves the pet and handles the jump, the manager derives the score from the
 * pet's z and pays it in EndRun, and a contact reported by Runner_Pet_Hit_Sensor or
 * Runner_Obstacle ends the run. As the score follows the position, the test of exact payouts sets
 * it by hand and ends the run before another frame. Contacts are entered by hand in one test and
 * left to physics in the last.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Runner;
using Pawland.Game.Pet;
using Pawland.Platform.Animation;
using Pawland.Platform.Input;

namespace Pawland.Game.Tests.Minigames;

public sealed class RunnerTests
{
    [Fact]
    public void Without_taps_the_pet_runs_at_3_7_and_the_label_shows_the_whole_score()
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        bed.StartPlay();
        float z0 = bed.Pet.Transform.Position.Z;
        Assert.Equal(1.5f, z0, 1);
        // 1.5 s: short of the course's first obstacle at z = 9
        bed.Host.RunSeconds(1.5f);
        float z = bed.Pet.Transform.Position.Z;
        // 3.7 a second for 1.5 s is 5.55 units, from z = 1.5 to about 7.05.
        Assert.Equal(z0 + 3.7f * 1.5f, z, 0.05f);
        // The cast drops the fraction: 7.05 * 1.1 is about 7.76 and shows as "7".
        Assert.Equal(((int)(z * 1.1f)).ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Label(MinigamePanels.LabelScore));
    }

    [Fact]
    public void A_jump_stalls_the_run_for_0_9_s_allows_no_new_jump_before_1_4_s_and_brings_the_run_flag_back_at_1_6_s()
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        bed.StartPlay();
        var pet = bed.Pet.GetComponent<Runner_Pet>()!;
        var animator = bed.Pet.GetComponent<Animator>()!;
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        float z = bed.Pet.Transform.Position.Z;
        Assert.True(animator.GetBool(PetAnimatorFlags.Jump));
        Assert.False(animator.GetBool(PetAnimatorFlags.Run));

        // The checks sit either side of each switch, timed from the tap: 0.85 and 0.95 s around
        // 0.9, about 1.32 and 1.47 s around 1.4, and about 1.67 s after 1.6.
        bed.Host.RunSeconds(0.85f);
        Assert.Equal(z, bed.Pet.Transform.Position.Z, 3);
        Assert.False(pet.rising);
        bed.Host.RunSeconds(0.1f);
        Assert.True(pet.rising && pet.boosting);

        // a tap during the jump does nothing
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        bed.Host.RunSeconds(0.35f);
        Assert.False(pet.groundRun);
        bed.Host.RunSeconds(0.15f);
        // Ground running is back on the first jump's schedule, so the tap at about 0.95 s did not
        // start another jump.
        Assert.True(pet.groundRun);
        Assert.False(pet.boosting);
        // The jump flag outlasts the jump's movement: the pet already runs on the ground while the
        // animator still has it set.
        Assert.True(animator.GetBool(PetAnimatorFlags.Jump));
        bed.Host.RunSeconds(0.2f);
        Assert.False(animator.GetBool(PetAnimatorFlags.Jump));
        Assert.True(animator.GetBool(PetAnimatorFlags.Run));
    }

    /// <summary>
    /// Coins round and experience truncates: 7.9 pays 8 coins but 7 experience. Halves go to the
    /// even number, so 2.5 pays 2 and 3.5 pays 4.
    /// </summary>
    [Theory]
    [InlineData(11.000001f, 11, 11f)]
    [InlineData(2.5f, 2, 2f)]
    [InlineData(3.5f, 4, 3f)]
    [InlineData(7.9f, 8, 7f)]
    [InlineData(0.4f, 0, 0f)]
    public void The_run_pays_its_score_rounded_halves_to_even_with_the_whole_score_as_experience(float score, int coins, float experience)
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        bed.StartPlay();
        int before = bed.Coins;
        var manager = bed.Game<Minigame_Runner_Manager>();
        manager.score = score;
        manager.EndRun();
        Assert.Equal(before + coins, bed.Coins);
        Assert.Contains($"\"coins\":{before + coins}", bed.SavedCurrency);
        Assert.Equal(coins, bed.Total(MinigameTotals.Runner));
        Assert.Equal(experience, bed.Experience);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), bed.Label(MinigamePanels.LabelResult));
    }

    [Fact]
    public void A_hurdle_or_a_tagged_obstacle_ends_the_run_once_and_other_contacts_do_nothing()
    {
        using var bed = new MinigameTestBed(SceneNames.Runner);
        bed.StartPlay();
        // A second of running gives the score something to pay: z is about 5.2, which makes 5.7
        // points and 6 coins.
        bed.Host.RunSeconds(1f);
        var sensor = bed.Engine.Objects.FindObjectOfType<Runner_Pet_Hit_Sensor>()!;
        var hurdle = bed.Engine.Objects.FindObjectOfType<Runner_Obstacle>()!;
        // Neither contact counts: the sensor meets a thing without the obstacle tag, and the
        // hurdle meets something other than the pet.
        MinigameTestBed.Enter(sensor, bed.Thing("Ground"));
        MinigameTestBed.Enter(hurdle, bed.Thing("Rival"));
        Assert.False(bed.Manager.gameOver);

        int before = bed.Coins;
        MinigameTestBed.Enter(hurdle, bed.Pet.GetComponent<Platform.Physics.CharacterController>()!);
        int paid = bed.Coins - before;
        // The other way to end a run, tried after the hurdle has ended it, must leave the coins as
        // they are.
        MinigameTestBed.Enter(sensor, bed.Thing("Rock", Pawland.Game.Core.GameTags.Obstacle));
        Assert.True(bed.Manager.gameOver);
        Assert.True(paid > 0);
        Assert.Equal(before + paid, bed.Coins);
        Assert.False(bed.Pet.GetComponent<Runner_Pet>()!.running);
        Assert.Same(bed.Pet.Transform, sensor.Transform.Parent);
    }

    // the course's first obstacle is a crate at z = 9: a jump from 0.8 to 2.8 units before it carries the pet
    // over, a later one runs into it
    [Theory]
    [InlineData(1.8f, true)]
    [InlineData(0.6f, false)]
    public void A_jump_timed_before_the_first_obstacle_clears_it_through_physics_and_the_run_pays_the_longer_way(float before, bool clears)
    {
        const float Crate = 9f;
        using var bed = new MinigameTestBed(SceneNames.Runner);
        var manager = bed.Game<Minigame_Runner_Manager>();
        bed.StartPlay();
        int coins = bed.Coins;
        // Waits until z reaches 7.2 for the jump that clears the crate and 8.4 for the one that
        // comes too late.
        Assert.True(bed.Host.RunUntil(() => bed.Pet.Transform.Position.Z >= Crate - before, 600));

        bed.Host.Input.Tap(Key.Space);
        // no more taps: the run ends at the crate or at the next obstacle past it
        Assert.True(bed.Host.RunUntil(() => manager.gameOver, 60 * 10));

        Assert.Equal(clears, bed.Pet.Transform.Position.Z > Crate);
        int paid = bed.Coins - coins;
        Assert.Equal((int)Pawland.Game.Core.MathHelper.RoundToDecimals(manager.score, 0), paid);
        // 9 * 1.1 is 9.9, so only a payout of 10 coins or more counts as having got past the
        // crate.
        Assert.Equal(clears, paid > Crate * Minigame_Runner_Manager.ScoreFactor);
    }
}
