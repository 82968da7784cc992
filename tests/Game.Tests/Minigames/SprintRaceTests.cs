/*
 * Checks the sprint race at two levels: the speed tables are called directly, and the race itself
 * runs in a test scene. Each scene test builds its own MinigameTestBed and calls StartPlay before
 * it measures the race. From there it either lets the host run simulated time, to watch the
 * slider, the pet and the rivals, or pushes controllers into the finish line by hand, so that the
 * crossing order is fixed rather than left to the race. Results are read from the manager, the
 * line's reward and the bed's coins, total, experience and label.
 */
using Pawland.Game.Core;
using Pawland.Game.Minigames;
using Pawland.Game.Minigames.Sprint;
using Pawland.Game.Pet;
using Pawland.Platform.Input;

namespace Pawland.Game.Tests.Minigames;

public sealed class SprintRaceTests
{
    /// <summary>
    /// A boundary value belongs to the zone that starts there: 12.99 still gives 1.0 and 13 gives
    /// 1.7, while 87.9 gives 1.7 and 88 gives 1.0. The comparison is exact, so Zone must return the
    /// constants themselves.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f)]
    [InlineData(12.99f, 1.0f)]
    [InlineData(13f, 1.7f)]
    [InlineData(25f, 2.7f)]
    [InlineData(44f, 3.7f)]
    [InlineData(50f, 3.7f)]
    [InlineData(57f, 2.7f)]
    [InlineData(76f, 1.7f)]
    [InlineData(87.9f, 1.7f)]
    [InlineData(88f, 1.0f)]
    [InlineData(100f, 1.0f)]
    public void A_tap_sets_the_speed_of_the_slider_zone(float value, float speed) =>
        Assert.Equal(speed, SprintSpeeds.Zone(value));

    /// <summary>
    /// The bands change at 80, 95 and 98, and both sides of each cut are sampled. A draw of 100 is
    /// valid and falls in the slowest band.
    /// </summary>
    [Theory]
    [InlineData(0, 3.7f)]
    [InlineData(79, 3.7f)]
    [InlineData(80, 2.7f)]
    [InlineData(94, 2.7f)]
    [InlineData(95, 1.7f)]
    [InlineData(97, 1.7f)]
    [InlineData(98, 1.0f)]
    [InlineData(100, 1.0f)]
    public void A_rival_draw_gives_the_speed_of_its_band(int n, float speed) =>
        Assert.Equal(speed, SprintSpeeds.Rival(n));

    [Fact]
    public void The_slider_sweeps_0_to_100_in_3_125_s_bounces_and_a_tap_sets_the_speed_and_returns_it_to_0()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        var ui = (Minigame_Sprint_UI)bed.Manager.ui;
        var slider = ui.powerSlider!;
        bed.StartPlay();
        // Starting from a known 0 makes the sweep measurable: 100 units in 3.125 s is 32 a second,
        // so half that time ends at 50.
        slider.Value = 0f;
        bed.Host.RunSeconds(3.125f / 2f);
        Assert.Equal(50f, slider.Value, 0);
        // This reaches the top and runs 0.5 s past it, which puts the slider about 16 units down
        // again, near 84.
        bed.Host.RunSeconds(3.125f / 2f + 0.5f);
        Assert.True(slider.Value < 100f, "the slider turns down at the top");
        Assert.False(bed.Game<Minigame_Sprint_Manager>().sliderRising);

        // 50 lies well inside the 44 to 57 zone, so the slider's movement during the frame of the
        // tap can't change the speed it picks.
        slider.Value = 50f;
        bed.Host.Input.Tap(Key.Space);
        bed.Host.RunFrames(1);
        var pet = bed.Pet.GetComponent<Sprint_Player_Pet>()!;
        Assert.Equal(3.7f, pet.speed, 1);
        Assert.True(slider.Value < 1f, $"the slider stands at {slider.Value}");
    }

    [Fact]
    public void An_untapped_pet_slows_by_half_a_unit_a_second_down_to_0_8()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        bed.StartPlay();
        var pet = bed.Pet.GetComponent<Sprint_Player_Pet>()!;
        float z0 = bed.Pet.Transform.Position.Z;
        bed.Host.RunSeconds(2f);
        // With no tap the pet starts at 3.7, and two seconds at 0.5 a second bring it to 2.7.
        Assert.Equal(2.7f, pet.speed, 1);
        // z after t seconds of 3.7 - 0.5 t: 3.7 t - 0.25 t²
        Assert.Equal(3.7f * 2f - 0.25f * 4f, bed.Pet.Transform.Position.Z - z0, 1);
        // From 2.7 the floor of 0.8 is 3.8 s away. Ten more seconds would take the speed below
        // zero if nothing held it.
        bed.Host.RunSeconds(10f);
        Assert.Equal(0.8f, pet.speed, 3);
    }

    [Fact]
    public void Rivals_redraw_their_speed_every_1_5_s_the_same_way_for_the_same_seed()
    {
        // Each call builds a fresh scene, so two runs differ in nothing but the seed passed in.
        List<float> Draws(int seed)
        {
            using var bed = new MinigameTestBed(SceneNames.SprintRace, seed);
            bed.StartPlay();
            var rival = bed.Game<Minigame_Sprint_Manager>().rivals[0]!.GameObject.GetComponent<Sprint_Rival_Pet>()!;
            var speeds = new List<float>();
            // One sample per redraw interval. The bands hold few distinct speeds, so a single draw
            // could easily match under two seeds; a run of eight tells them apart.
            for (int i = 0; i < 8; i++)
            {
                bed.Host.RunSeconds(SprintSpeeds.RivalRedraw);
                speeds.Add(rival.speed);
            }
            return speeds;
        }
        var first = Draws(7);
        Assert.Equal(first, Draws(7));
        Assert.All(first, s => Assert.InRange(s, SprintSpeeds.Lowest, SprintSpeeds.Highest));
        Assert.NotEqual(first, Draws(8));
    }

    [Fact]
    public void Each_rival_across_the_line_first_takes_10_off_the_reward_other_things_are_ignored_and_the_finish_pays_once()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        bed.StartPlay();
        var line = bed.Engine.Objects.FindObjectOfType<Sprint_Finish_Line>()!;
        var manager = bed.Game<Minigame_Sprint_Manager>();
        int coins = bed.Coins;
        // Three rivals ahead of the pet bring the reward from 100 to 70. The ball that follows
        // must leave it there.
        foreach (var rival in manager.rivals[..3])
            MinigameTestBed.Enter(line, rival!.GameObject.GetComponent<Platform.Physics.CharacterController>()!);
        MinigameTestBed.Enter(line, bed.Thing("LooseBall"));
        Assert.Equal(70, line.reward);
        Assert.False(manager.rivals[0]!.GameObject.GetComponent<Sprint_Rival_Pet>()!.running);

        var pet = bed.Pet.GetComponent<Platform.Physics.CharacterController>()!;
        MinigameTestBed.Enter(line, pet);
        // The fourth rival and the pet's second entry both come after the payout, so neither may
        // change the 70 that is already paid, totalled and shown.
        MinigameTestBed.Enter(line, manager.rivals[3]!.GameObject.GetComponent<Platform.Physics.CharacterController>()!);
        MinigameTestBed.Enter(line, pet);
        Assert.Equal(coins + 70, bed.Coins);
        Assert.Equal(70, bed.Total(MinigameTotals.Sprint));
        Assert.Equal(70f, bed.Experience);
        Assert.Equal("70", bed.Label(MinigamePanels.LabelResult));
        Assert.False(bed.Pet.GetComponent<Sprint_Player_Pet>()!.running);
    }

    [Fact]
    public void With_all_four_rivals_ahead_the_race_pays_60()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        bed.StartPlay();
        var line = bed.Engine.Objects.FindObjectOfType<Sprint_Finish_Line>()!;
        foreach (var rival in bed.Game<Minigame_Sprint_Manager>().rivals)
            MinigameTestBed.Enter(line, rival!.GameObject.GetComponent<Platform.Physics.CharacterController>()!);
        // Read after the rivals have crossed, so the difference measured is the pet's own payout:
        // 100 less four times 10.
        int coins = bed.Coins;
        MinigameTestBed.Enter(line, bed.Pet.GetComponent<Platform.Physics.CharacterController>()!);
        Assert.Equal(coins + 60, bed.Coins);
        Assert.Equal(GameTags.Player, bed.Pet.Tag);
    }

    [Fact]
    public void Each_rival_wears_a_random_look_of_its_race_and_shows_its_trail_only_while_it_runs()
    {
        using var bed = new MinigameTestBed(SceneNames.SprintRace);
        var rivals = bed.Game<Minigame_Sprint_Manager>().rivals.Select(r => r!.GameObject).ToArray();
        var looks = rivals.Select(r => r.GetComponent<RandomPetAppearance>()!).ToArray();
        for (int i = 0; i < rivals.Length; i++)
        {
            // Pairs by index: the manager's rivals must stay in the same order as the spawner's
            // lanes.
            Assert.Equal(Sprint_Pet_Spawner.RivalLanes[i].Race, looks[i].raceText);
            Assert.NotNull(looks[i].hatItem);
            // nobody's pet: the slot's stored look is not theirs to wear
            Assert.Null(rivals[i].GetComponent<PetAppearance>());
        }
        var trails = looks.Select(l => l.trailParticles).OfType<Platform.Effects.ParticleEmitter>().ToArray();
        // Assert.All passes on an empty list, so without this the trail checks would prove nothing
        // if no look had a trail.
        Assert.NotEmpty(trails);
        Assert.All(trails, t => Assert.False(t.Emitting));

        bed.StartPlay();
        Assert.All(trails, t => Assert.True(t.Emitting));
        foreach (var rival in rivals)
            rival.GetComponent<Sprint_Rival_Pet>()!.StopRunning();
        Assert.All(trails, t => Assert.False(t.Emitting));
    }
}
