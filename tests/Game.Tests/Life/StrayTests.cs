/*
 * Runs the strays inside a full home world and checks them through their public state, the
 * animator flags, the store and the panels. The bed loads a wild or an already tamed stray and
 * lets half a second pass before a test acts. From there a test moves the pet, sets the fullness
 * or presses a button, then runs frames until the stray has reacted. Hunger drains as time runs,
 * so tests that need an exact fullness hold the stray first, carry it, or allow a small range.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.Tests.Home;
using Pawland.Game.World;
using Pawland.Platform.Animation;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Life;

/// <summary>The strays of the home world: which one stays, taming, hunger, food seeking, eating, carrying, the signs and the prompts.</summary>
public sealed class StrayTests
{
    /// <summary>
    /// The same spot to which the bed's hungry-stray helper moves the pet.
    /// </summary>
    private static readonly Vector3 Avenue = new(0f, 0.5f, 100f);

    [Theory]
    [InlineData(PetRaces.First)]
    [InlineData(PetRaces.Second)]
    public void Only_the_stray_of_the_slots_race_stays_and_a_wild_one_rests_in_a_stray_coat(string race)
    {
        using var bed = new LifeBed(race);

        var stray = bed.Stray;

        Assert.Equal(race, stray.strayRace);
        Assert.Single(bed.Strays, s => s.GameObject.ActiveInHierarchy);
        Assert.False(stray.IsFollowing);
        Assert.True(stray.animator!.GetBool(PetAnimatorFlags.Poo));
        Assert.InRange(stray.wildSkinIndex, 0, StraySkins.Count(race) - 1);
        // The wild coat is checked by the texture on the body, so a skin index that was drawn but
        // not applied would fail here.
        Assert.Equal(bed.Engine.Resources.Texture(StraySkins.Path(race, stray.wildSkinIndex)!), PetDressing.BodyOf(stray.GameObject)!.Material.MainTexture);
    }

    [Fact]
    public void Naming_a_wild_stray_tames_it_it_follows_the_pet_and_keeps_its_coat()
    {
        using var bed = new LifeBed();
        var stray = bed.Stray;
        // The name has to be in the input before the button is pressed, because taming reads it
        // from there.
        bed.Home.Ui.renameInput!.Text = LifeBed.StrayName;

        bed.Home.Buttons.Button_Tame_Homeless_Pet_Name();
        var store = bed.Engine.Store;
        // on disk at once, before any timed save: a hard stop right after taming keeps the stray
        using (var disk = SettingsStore.Open(store.FilePath))
            Assert.Equal((HomeBed.PetName, LifeBed.StrayName), (disk.GetString(StoredKeys.StrayOwner(0)), disk.GetString(StoredKeys.StrayName(0))));
        // Gives the stray time to start following and catch up, so the distance check below
        // measures a settled follower.
        bed.Home.Seconds(12f);

        Assert.True(stray.IsFollowing);
        Assert.Equal(stray.wildSkinIndex, store.GetInt(StoredKeys.StraySkin(0, 0)));
        Assert.Equal("My friend: " + LifeBed.StrayName, bed.Home.Ui.GetText(HomeLabels.FashionStray));
        Assert.Equal("My friend: " + LifeBed.StrayName, bed.Home.Ui.GetText(HomeLabels.VipStray));
        Assert.True(Vector3.Distance(stray.Transform.Position, bed.Home.PetPosition) < 4f);
        // its fullness is stored from the next visit on
        Assert.False(store.HasKey(StoredKeys.StrayFullness(0)));
    }

    [Fact]
    public void A_following_stray_goes_from_full_to_empty_in_about_303_seconds_then_sits_with_its_trail_off()
    {
        using var bed = new LifeBed(tamed: true);
        var stray = bed.Stray;
        bed.MovePet(Avenue);
        // Waits for the first drop below full, so the frame count starts with the draining and not
        // with the stray's start-up.
        Assert.True(bed.Home.Host.RunUntil(() => stray.fullness < Homeless_Pet.Full, 120));

        int frames = 0;
        // The cap of 400 simulated seconds ends the loop if the hunger stalls, and the range check
        // then fails. At 60 frames a second, 100 points in about 303 seconds is roughly 0.33 a
        // second.
        while (stray.fullness > 0f && frames < 400 * 60)
        {
            bed.Home.Frames(1);
            frames++;
        }

        Assert.InRange(frames / 60f, 302f, 304.5f);
        // Runs past one save interval so that the store has received the empty value before it is
        // read below.
        bed.Home.Seconds(Homeless_Pet.SaveSeconds + 0.5f);
        Assert.False(stray.animator!.GetBool(PetAnimatorFlags.Walk));
        Assert.False(stray.animator.GetBool(PetAnimatorFlags.Run));
        Assert.True(stray.animator.GetBool(PetAnimatorFlags.Poo));
        Assert.False(stray.agent!.HasPath);
        Assert.False(stray.appearance!.trailParticles?.Emitting ?? false);
        Assert.False(stray.walkTarget!.ActiveSelf);
        // and the fullness is saved every 5 s
        Assert.True(bed.Engine.Store.GetFloat(StoredKeys.StrayFullness(0)) <= 0f);
    }

    /// <summary>
    /// The first row is the base case and each later row breaks one condition: a fullness of
    /// exactly 10 is not hungry, layer 0 is not food, and 2.6 metres is out of reach even with the
    /// food's radius of 0.2.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Food, 0.6f, 9.9f, true)]
    [InlineData(GameLayers.Food, 0.6f, 10f, false)]
    [InlineData(0, 0.6f, 9.9f, false)]
    [InlineData(GameLayers.Food, 2.6f, 9.9f, false)]
    public void A_hungry_stray_seeks_food_within_two_metres_on_the_food_layer_only(int layer, float away, float fullness, bool seeks)
    {
        using var bed = new LifeBed(tamed: true);
        var stray = bed.HungryBeside(fullness, new Vector3(away, 0f, 0f), layer);

        // Slightly over a second is enough for the stray's next look for food; checking sooner
        // could miss a seek that is still to come.
        bed.Home.Seconds(1.1f);

        Assert.Equal(seeks, stray.isSeekingFood);
        if (seeks)
            Assert.Equal(Homeless_Pet.WalkSpeed, stray.agent!.Speed);
    }

    [Fact]
    public void At_the_food_it_eats_five_a_second_until_full_then_follows_the_pet_again()
    {
        using var bed = new LifeBed(tamed: true);
        var stray = bed.HungryBeside(9.9f, new Vector3(1.2f, 0f, 0f));
        // The food lies 1.2 metres off, so the stray must walk to it first; eight seconds is the
        // limit for getting there.
        Assert.True(bed.Home.Host.RunUntil(() => stray.isEating, 8 * 60));
        float start = stray.fullness;

        bed.Home.Seconds(2f);

        // Two seconds at five a second give 10, with 0.2 either way for where the frames fall.
        Assert.InRange(stray.fullness - start, 9.8f, 10.2f);
        Assert.True(stray.animator!.GetBool(PetAnimatorFlags.Eat));
        Assert.True(bed.Home.Host.RunUntil(() => !stray.isEating, 30 * 60));
        // Eating may carry the fullness slightly past full; one frame's share at five a second is
        // about 0.08.
        Assert.InRange(stray.fullness, Homeless_Pet.Full, Homeless_Pet.Full + 0.2f);
        Assert.False(stray.isSeekingFood);
        Assert.False(stray.animator.GetBool(PetAnimatorFlags.Eat));
        // The bed switched the walk target off to hold the stray, so finding it on shows that the
        // stray resumed following by itself.
        Assert.True(stray.walkTarget!.ActiveSelf);
        bed.Home.Seconds(1f);
        Assert.True(stray.agent!.HasPath);
    }

    [Fact]
    public void A_stray_that_ran_out_still_reaches_the_food_it_was_put_beside()
    {
        using var bed = new LifeBed(tamed: true);
        var stray = bed.HungryBeside(0f, new Vector3(1.5f, 0f, 0f));

        Assert.True(bed.Home.Host.RunUntil(() => stray.isEating, 8 * 60));
        // The fullness was set to 0, yet it already reads between 1 and 2 when eating begins, so
        // an empty stray is lifted above zero on its way to the food.
        Assert.InRange(stray.fullness, 1f, 2f);
    }

    /// <summary>
    /// The offsets are local to the attach point in the mouth and differ by race, because the same
    /// point is used for both bodies.
    /// </summary>
    [Theory]
    [InlineData(PetRaces.First, 0f, -0.335f, 0.085f)]
    [InlineData(PetRaces.Second, 0f, -0.25f, 0.2f)]
    public void A_carried_stray_rides_in_the_pets_mouth_neither_hungry_nor_seeking_and_is_put_down_beside_it(string race, float x, float y, float z)
    {
        using var bed = new LifeBed(race, tamed: true);
        var stray = bed.Stray;
        bed.MovePet(Avenue);
        bed.Home.Seconds(2f);
        // At 5 the stray is hungry enough to seek, and the food lands half a metre from the pet,
        // so being carried is what must stop it. The exact 5 checked below also shows that the
        // draining has stopped.
        stray.fullness = 5f;
        bed.Home.Buttons.Button_Take_Pet();
        bed.Food(bed.Home.PetPosition + new Vector3(0.5f, 0.1f, 0f), GameLayers.Food);

        bed.Home.Seconds(3f);

        var mouth = bed.Home.Pet.GetComponent<PetAppearance>()!.extraAttachPoint!;
        Assert.True(stray.isCarried);
        Assert.Same(mouth, stray.Transform.Parent);
        Assert.Equal(new Vector3(x, y, z), stray.Transform.LocalPosition);
        Assert.False(stray.agent!.Enabled);
        Assert.True(stray.animator!.GetBool(PetAnimatorFlags.Carried));
        Assert.Equal(5f, stray.fullness);
        Assert.False(stray.isSeekingFood);
        Assert.Equal("Put down", bed.Home.Ui.GetText(HomeLabels.TakeStray));

        // The same button puts the stray down when it is carried. The panel closes at once, while
        // the stray's own state is checked two frames later.
        bed.Home.Buttons.Button_Take_Pet();

        Assert.False(bed.Home.Shown(HomePanels.StrayButtons));
        bed.Home.Frames(2);
        Assert.False(stray.isCarried);
        Assert.Null(stray.Transform.Parent);
        Assert.True(stray.agent.Enabled);
        Assert.False(stray.animator.GetBool(PetAnimatorFlags.Carried));
        // Height is ignored. The limit is the diagonal of a drop within 2 units on both X and Z: 2
        // times the root of 2, about 2.83, plus a little slack.
        Assert.True(Vector3.Distance(stray.walkTarget!.Transform.Position with { Y = 0f }, bed.Home.PetPosition with { Y = 0f }) <= 2f * MathF.Sqrt(2f) + 0.01f);
        // put down beside food while hungry, the next seek finds it
        bed.Home.Seconds(1.1f);
        Assert.True(stray.isSeekingFood);
    }

    [Fact]
    public void The_take_button_does_nothing_while_the_pet_is_in_the_air()
    {
        using var bed = new LifeBed(tamed: true);
        bed.Home.Controller.Jump();
        // A few frames after the jump the pet has left the ground; pressing at once could still
        // find it standing.
        bed.Home.Frames(3);

        bed.Home.Buttons.Button_Take_Pet();

        Assert.False(bed.Stray.isCarried);
    }

    /// <summary>
    /// The two halves go in different directions, 42.5 down to 42 and 43.5 up to 44. Rounding
    /// halves up would give 43 for the first row, and cutting off would give 43 for the second.
    /// </summary>
    [Theory]
    [InlineData(42.5f, "Fullness: 42%")]
    [InlineData(43.5f, "Fullness: 44%")]
    public void The_signs_show_the_name_and_the_fullness_rounded_halves_to_even(float fullness, string shown)
    {
        using var bed = new LifeBed(tamed: true);
        var stray = bed.Stray;
        // Held, the stray does not get hungry, so the sign is drawn from exactly the value set
        // below.
        bed.Hold(stray);
        stray.fullness = fullness;

        bed.Home.Frames(1);

        Assert.Equal(LifeBed.StrayName, bed.Home.Ui.textMeshes[HomeSigns.StrayName]!.Text);
        Assert.Equal(shown, bed.Home.Ui.textMeshes[HomeSigns.StrayFullness]!.Text);
    }

    [Fact]
    public void A_stray_tamed_before_starts_at_its_stored_fullness_and_a_newly_stored_one_at_100()
    {
        using var stored = new LifeBed(tamed: true, slot: store => store.SetFloat(StoredKeys.StrayFullness(0), 37f));
        // The half point below 37 covers what drains while the bed starts up.
        Assert.InRange(stored.Stray.fullness, 36.5f, 37f);

        using var fresh = new LifeBed(tamed: true);
        Assert.InRange(fresh.Stray.fullness, 99.5f, 100f);
    }

    /// <summary>
    /// A wild stray gets only the adoption prompt, a tamed and empty one gets a prompt and the
    /// carry button, and a tamed one at 50 gets the button alone. The prompt takes the place of the
    /// main panel, so those two are expected to be opposites.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, true, false, "This little one has no home. Would you like to adopt it?")]
    [InlineData(true, 0f, true, true, "Your friend is hungry! Carry it to the food bowl.")]
    [InlineData(true, 50f, false, true, null)]
    public void The_pet_walking_up_to_a_stray_opens_its_prompt_or_its_carry_button(bool tamed, float fullness, bool prompt, bool carry, string? message)
    {
        using var bed = new LifeBed(tamed: tamed);
        var stray = bed.Stray;
        bed.Hold(stray);
        stray.fullness = fullness;

        // Called directly, so the outcome does not depend on the two bodies meeting in the
        // physics.
        stray.PetEntered(bed.Home.Pet);

        Assert.Equal(prompt, bed.Home.Shown(HomePanels.Tame));
        Assert.Equal(carry, bed.Home.Shown(HomePanels.StrayButtons));
        Assert.Equal(!prompt, bed.Home.Shown(HomePanels.Main));
        if (message is not null)
            Assert.Equal(message, bed.Home.Ui.GetText(HomeLabels.TameQuestion));
        stray.PetLeft(bed.Home.Pet);
        // The expected value works out to false for all three rows: leaving must close the carry
        // button where it was open and must not open it for a wild stray.
        Assert.Equal(!tamed && carry, bed.Home.Shown(HomePanels.StrayButtons));
    }

    [Fact]
    public void A_following_stray_that_comes_up_to_the_pet_shows_its_carry_button()
    {
        using var bed = new LifeBed(tamed: true);
        bed.MovePet(Avenue);

        // Here the stray walks up by itself and no enter call is made, so the contact must come
        // from the running world within a minute.
        Assert.True(bed.Home.Host.RunUntil(() => bed.Home.Shown(HomePanels.StrayButtons), 60 * 60));
        Assert.Equal("Pick up", bed.Home.Ui.GetText(HomeLabels.TakeStray));
    }
}
