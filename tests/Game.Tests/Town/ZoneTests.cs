/*
 * Exercises the town's trigger zones with one or two game clients in the same room. Most tests
 * move the player's pet into a zone with Place and run the games until a panel or flag changes;
 * others call Enter and Leave on the zones directly to cover many at once. Zones are found by type
 * name and index through ZoneOf, and Inside gives a standing point in their volume. Where a zone
 * must do nothing, a Snapshot of screen and pet is taken before and after and compared by value.
 */
using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.Pet;
using Pawland.Game.Scenes;
using Pawland.Game.Tests.Online;
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Game.Tests.Town;

/// <summary>The town's zones on whole games in a room of a real server: each acts on its player's own pet on foot alone.</summary>
public sealed class ZoneTests : IDisposable
{
    private readonly TownBed bed = new();

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, int, int, bool> Prompts => new()
    {
        // zone, its index, the panel it opens, whether the HUD goes meanwhile
        { nameof(Food_Stand_Zone), 0, TownPanels.EatPanel, false },
        { nameof(Slide_Prompt_Zone), 0, TownPanels.SlidePrompt, false },
        { nameof(Slide2_Prompt_Zone), 0, TownPanels.Slide2Prompt, false },
        { nameof(Online_Prompt_Zone), 0, TownPanels.ZonePrompt, true },
        { nameof(Online_Apartment_Enter_Zone), 0, TownPanels.ApartmentEnter, true },
        { nameof(Online_Apartment_Enter_Zone), 2, TownPanels.ApartmentEnter, true },
        { nameof(Online_Apartment_Exit_Zone), 1, TownPanels.ApartmentExit, true },
        { nameof(InteractionZone), 5, TownPanels.SeatButton, false },
    };

    [Theory]
    [MemberData(nameof(Prompts))]
    public void Walking_into_a_zone_opens_its_prompt_and_walking_out_closes_it(string zone, int index, int panel, bool hidesHud)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var screen = rex.Screen;
        var spot = ZoneOf(rex, zone, index);
        // No apartment has the index -1, so a later match shows that the zone wrote it, even for
        // apartment 0.
        screen.apartmentIndex = -1;
        Assert.False(screen.IsShown(panel));

        // The pet is only placed here; the zone has to notice it while the games run.
        rex.Place(Inside(spot));
        Assert.True(bed.RunAll(() => screen.IsShown(panel)), $"{zone} {index} did not open its prompt");
        // Rows that hide the HUD expect it gone while the prompt is open, the others expect it
        // still there.
        Assert.Equal(!hidesHud, screen.IsShown(TownPanels.Hud));
        if (zone.StartsWith("Online_Apartment", StringComparison.Ordinal))
            Assert.Equal(index, screen.apartmentIndex);
        // The seat zone also has to hand the controller its own object, which is what the pet
        // would sit on.
        if (zone == nameof(InteractionZone))
            Assert.Same(spot.GameObject, rex.Controller!.seat);
        // The caption is compared with the player's loaded text table, not with a fixed string.
        if (zone == nameof(Food_Stand_Zone))
            Assert.Equal(rex.Engine.Texts().textsB[63], screen.TextOf(TownLabels.EatCaption));

        // The spawn point serves as a place outside the zone, so moving there counts as walking
        // out.
        rex.Place(Online_Pet_Spawner.SpawnPoint);
        Assert.True(bed.RunAll(() => !screen.IsShown(panel)), $"{zone} {index} kept its prompt open");
        Assert.True(screen.IsShown(TownPanels.Hud));
        // Checked for all rows: the seat zone has to clear the seat again, and the others must not
        // have set one.
        Assert.Null(rex.Controller!.seat);
    }

    [Fact]
    public void The_safe_zone_takes_the_attack_button_and_protects_the_pet_on_foot_or_driving_until_it_walks_out()
    {
        // A stored vehicle lets ToggleDrive work in the second pass.
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1));
        var screen = rex.Screen;
        var safe = ZoneOf(rex, nameof(SafeZone), 0);
        // On foot comes first, because the toggle in the second pass leaves the pet driving for
        // the rest of the test.
        foreach (bool driving in new[] { false, true })
        {
            if (driving)
                rex.Controller!.ToggleDrive();
            rex.Place(Inside(safe));
            // The flag is awaited, and the button is checked once it has changed; the same order
            // is used on the way out.
            Assert.True(bed.RunAll(() => rex.MyPet!.invulnerable));
            Assert.False(screen.IsShown(TownPanels.AttackButton));
            rex.Place(Online_Pet_Spawner.SpawnPoint);
            Assert.True(bed.RunAll(() => !rex.MyPet!.invulnerable));
            Assert.True(screen.IsShown(TownPanels.AttackButton));
        }
    }

    [Fact]
    public void Another_players_pet_in_any_zone_changes_nothing_on_this_screen_whatever_its_tag()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var tom = bed.InScene("Tom", PetRaces.Second, SceneNames.OnlineTown);
        // Tom's pet reaches Rex's game over the network, so the test waits until Rex has a copy of
        // it that carries data.
        Assert.True(bed.RunAll(() => rex.CopyOf(tom)?.Data is not null));
        var other = rex.CopyOf(tom)!;
        var zones = rex.Engine.Objects.FindObjectsOfType<TownZone>();
        // Without a minimum count, a town with no zones would pass the loops below unnoticed.
        Assert.True(zones.Count > 40, $"only {zones.Count} zones in the town");
        // Taken after the copy has arrived, so its arrival cannot show up as a difference.
        var before = Snapshot.Of(rex);
        var otherAt = other.Transform.Position;

        // The last tag is the one a player's own pet wears on foot. With it the zones cannot tell
        // the pets apart by tag and must recognise the owner in another way.
        foreach (string tag in new[] { GameTags.OtherPet, GameTags.Driving, GameTags.Pet })
        {
            other.GameObject.Tag = tag;
            foreach (var zone in zones)
            {
                // Calling the zones directly covers all of them without moving the pet through the
                // town, and no frames pass in between that could change the snapshot by
                // themselves.
                zone.Enter(other.GameObject);
                zone.Leave(other.GameObject);
            }
        }

        Assert.Equal(before, Snapshot.Of(rex));
        // The snapshot holds only Rex's own pet and screen, so the copy's place and life are
        // checked separately.
        Assert.Equal(otherAt, other.Transform.Position);
        Assert.False(other.isDead);
    }

    [Fact]
    public void A_driving_pet_passes_every_zone_but_the_safe_zone_and_the_fall_resets()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1));
        rex.Controller!.ToggleDrive();
        var own = rex.MyPet!;
        // Confirms that driving changed the tag, without which the loop would be testing a pet on
        // foot.
        Assert.Equal(GameTags.Driving, own.Tag);
        var before = Snapshot.Of(rex);

        // These two kinds are left out because they act on a driving pet as well; the snapshot
        // would differ after them.
        foreach (var zone in rex.Engine.Objects.FindObjectsOfType<TownZone>().Where(z => z is not (SafeZone or Online_Fall_Reset_Zone)))
        {
            zone.Enter(own.GameObject);
            zone.Leave(own.GameObject);
        }

        Assert.Equal(before, Snapshot.Of(rex));
        Assert.True(rex.Controller.driving);
    }

    [Fact]
    public void The_portal_sends_the_pet_to_the_dead_area_where_it_faints_with_the_overlay_on_the_camera_in_use_and_it_faints_again_after_getting_up()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var screen = rex.Screen;
        var own = rex.MyPet!;
        // Both cameras carry a death overlay of their own, and which of them shows depends on the
        // camera in use.
        var follow = rex.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.GetComponent<Online_Camera_Follow>()!;
        var chase = rex.Engine.Objects.FindWithTag(GameTags.SecondCamera)!.GetComponent<Online_Camera_Follow>()!;
        var portal = rex.Engine.Objects.Find("TeleportZone")!.GetComponent<TownZone>()!;

        // The second visit shows that getting up restores the pet far enough for the portal and
        // the faint to work again.
        for (int visit = 0; visit < 2; visit++)
        {
            // the second time the player watches through the second camera
            if (visit == 1)
                rex.Host.Press("Camera");
            rex.Place(Inside(portal));
            Assert.True(bed.RunAll(() => own.isDead), $"visit {visit}: the pet at {own.Transform.Position} did not faint");
            Assert.True(Vector3.Distance(own.Transform.Position, Online_Pet_Spawner.DeadArea) < 1f);
            Assert.False(screen.IsShown(TownPanels.AttackButton));
            // The button is disabled at first and can be pressed only after the wait below.
            Assert.False(screen.reviveButton!.Interactable);
            // The faint is also written to the store, under the key for pet slot 0.
            Assert.Equal(1, rex.Host.Store.GetInt(StoredKeys.DiedInTown(0)));
            Assert.True(screen.IsShown(TownPanels.DeathPanel));
            // The pair reads follow camera, then chase camera: (true, false) on the first visit
            // and (false, true) on the second.
            Assert.Equal((visit == 0, visit == 1), (follow.deathOverlay!.Enabled, chase.deathOverlay!.Enabled));
            // The first camera has to move with the pet to the dead area on both visits, even
            // while the second one is in use. Height is ignored.
            Assert.True(Vector2.Distance(new(follow.Transform.Position.X, follow.Transform.Position.Z), new(-200f, 120f)) < 5f);
            // A little over one second lets the countdown take its first step without reaching the
            // second.
            rex.Host.RunSeconds(1.05f);
            Assert.Equal("19", screen.TextOf(TownLabels.ReviveCountdown));

            // With the 1.05 seconds above this makes just over 21, enough for the button to be
            // usable.
            rex.Host.RunSeconds(20f);
            rex.Host.Press("Revive");
            Assert.False(own.isDead);
            // The pet comes back above the ground, so its place is measured once it has landed.
            Assert.True(bed.RunAll(() => own.GetComponent<CharacterController>()!.IsGrounded));
            // The margin leaves room for the spread of pets round the spawn point.
            Assert.True(Vector3.Distance(own.Transform.Position, Online_Pet_Spawner.SpawnPoint) < 2.5f);
        }
    }

    [Fact]
    public void A_pet_whose_vehicle_shows_as_it_comes_into_the_dead_area_leaves_it_first()
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown, s => s.SetInt(StoredKeys.Worn(ItemCategory.Vehicle, 0), 1));
        var own = rex.MyPet!;
        // Toggling brings the vehicle out and sets the driving tag, which is then overwritten by
        // hand.
        rex.Controller!.ToggleDrive();
        Assert.True(own.vehicle!.ActiveSelf);
        // no zone sees a driving pet: only a pet tagged on foot with its vehicle out gets here
        own.GameObject.Tag = GameTags.Pet;

        // Enter is called directly and the results are read without running a frame, so leaving
        // the vehicle and fainting must both happen within the call.
        ZoneOf(rex, nameof(Death_Zone), 0).Enter(own.GameObject);

        Assert.False(rex.Controller.driving);
        Assert.False(own.vehicle.ActiveSelf);
        Assert.True(own.isDead);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pet_running_over_a_jump_pad_is_lifted_onto_the_deck_beside_it(int which)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var pet = rex.Controller!;
        var (deck, _, pad) = TownLayout.Decks[which];
        // The direction from pad to deck with height removed, so the run stays level and its speed
        // is not spent on climbing.
        var toward = Vector3.Normalize((deck - pad) with { Y = 0f });
        // The start lies 1.5 short of the pad on the side away from the deck, so the run crosses
        // the pad before it reaches the deck.
        rex.Place(pad - toward * 1.5f + new Vector3(0f, 0.05f, 0f));
        // The run begins only once the pet has settled, so that the later landing cannot be the
        // drop from its placement.
        Assert.True(rex.Host.RunUntil(() => pet.controller!.IsGrounded, 60));
        bool lifted = false;
        float top = 0f;

        // Each frame pushes the pet by a sixtieth of its run speed, as a held stick would. The
        // lift is remembered with |=, because lifting may be over again when the pet lands.
        // Landing counts only after a lift and above a height of 1, so touching the street does
        // not end the run. It gives up after 300 frames.
        bool landed = rex.Host.RunUntil(() =>
        {
            pet.controller!.Move(toward * (PetMover.RunSpeed / 60f));
            lifted |= pet.lifting;
            top = MathF.Max(top, pet.Transform.Position.Y);
            return lifted && pet.controller.IsGrounded && pet.Transform.Position.Y > 1f;
        }, 300);

        Assert.True(lifted, "the pad did not lift the pet");
        Assert.True(landed, $"the pet came down at {pet.Transform.Position}, {top} at the highest");
        // Being above 1 is not enough: the pet has to stand at the deck's own height.
        Assert.InRange(pet.Transform.Position.Y, deck.Y - 0.05f, deck.Y + 0.2f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_doors_take_the_pet_and_the_camera_into_their_own_apartment_and_back_out_and_a_dead_pet_only_out(int apartment, bool dead)
    {
        var rex = bed.InScene("Rex", PetRaces.First, SceneNames.OnlineTown);
        var screen = rex.Screen;
        var own = rex.MyPet!;
        var camera = rex.Engine.Objects.FindWithTag(GameTags.FirstCamera)!.Transform;
        rex.Place(Inside(ZoneOf(rex, nameof(Online_Apartment_Enter_Zone), apartment)));
        Assert.True(bed.RunAll(() => screen.IsShown(TownPanels.ApartmentEnter)));
        // The pet dies only after the prompt has opened, so it is the Yes button that has to
        // refuse it.
        own.isDead = dead;

        rex.Host.Press("ApartmentEnter/Card/EnterYes");
        rex.Host.RunFrames(2);
        var inside = TownPoints.ApartmentInsides[apartment];
        // A living pet must be inside and a dead one must not; the next line expects the prompt to
        // stay open for the dead one alone.
        Assert.Equal(!dead, Vector3.Distance(own.Transform.Position, inside) < 1f);
        Assert.Equal(dead, screen.IsShown(TownPanels.ApartmentEnter));
        // The refused pet closes the prompt with No and is put inside by hand, so the way out can
        // be tested for it as well.
        if (dead)
        {
            rex.Host.Press("ApartmentEnter/Card/EnterNo");
            Assert.False(screen.IsShown(TownPanels.ApartmentEnter));
            Assert.True(screen.IsShown(TownPanels.Hud));
            rex.Place(inside);
        }
        else
        {
            // the camera is put there with the pet and eases on from it
            Assert.True(Vector3.Distance(camera.Position, TownPoints.ApartmentInsideCameras[apartment]) < 2f);
        }

        rex.Place(Inside(ZoneOf(rex, nameof(Online_Apartment_Exit_Zone), apartment)));
        Assert.True(bed.RunAll(() => screen.IsShown(TownPanels.ApartmentExit)));
        rex.Host.Press("ApartmentExit/Card/ExitYes");
        // Pet and camera are checked straight after the press, before the camera has had frames in
        // which to ease away.
        Assert.True(Vector3.Distance(own.Transform.Position, TownPoints.ApartmentExits[apartment]) < 0.5f);
        Assert.True(Vector3.Distance(camera.Position, TownPoints.ApartmentExitCameras[apartment]) < 2f);
        Assert.True(bed.RunAll(() => !screen.IsShown(TownPanels.ApartmentExit) && screen.IsShown(TownPanels.Hud)));
        // Half a second gives the entry zone time to react if the arrival point touched it.
        rex.Host.RunSeconds(0.5f);
        Assert.False(screen.IsShown(TownPanels.ApartmentEnter), "coming out at the door asked the pet straight back in");
    }

    /// <summary>The zone of a kind with an index (the apartment of a door, the number of a seat); the first of its kind otherwise.</summary>
    private static TownZone ZoneOf(TownPlayer player, string kind, int index) =>
        player.Engine.Objects.FindObjectsOfType<TownZone>().First(z => z.GetType().Name == kind && Index(z) == index);

    /// <summary>
    /// Kinds without a number answer 0, so asking ZoneOf for index 0 of such a kind yields the
    /// first one found, and any other index finds nothing and throws. For an InteractionZone, index
    /// 5 means the seat whose seatNumber is 5.
    /// </summary>
    private static int Index(TownZone zone) => zone switch
    {
        InteractionZone seat => seat.seatNumber,
        Online_Apartment_Enter_Zone door => door.apartmentIndex,
        Online_Apartment_Exit_Zone door => door.apartmentIndex,
        _ => 0,
    };

    /// <summary>A point on the floor of the zone's volume, where a pet stands inside it.</summary>
    private static Vector3 Inside(TownZone zone)
    {
        // The result is the middle of the box, lowered by half its height and raised by 0.05. With
        // the centre at height 1 and a box 2 high, the point lies at 0.05. The size is used as it
        // stands, so the zone must be upright and unscaled.
        var box = zone.GetComponent<BoxCollider>()!;
        var at = zone.Transform.TransformPoint(box.Center);
        return at with { Y = at.Y - box.Size.Y / 2f + 0.05f };
    }

    /// <summary>What a zone could change on a player's screen and pet.</summary>
    private sealed record Snapshot(string Panels, Vector3 Position, string Controller, bool Protected, bool Dead, int Apartment, bool CableRiding)
    {
        /// <summary>
        /// Reads the state once into plain values. Since a record compares its members by value,
        /// two snapshots are equal only if all of them match, the position exactly.
        /// </summary>
        public static Snapshot Of(TownPlayer player)
        {
            var screen = player.Screen;
            var pet = player.Controller!;
            // One character per panel, in index order, so a failed comparison shows which panel
            // changed.
            string panels = string.Concat(Enumerable.Range(0, TownPanels.Count).Select(i => screen.IsShown(i) ? '1' : '0'));
            // A pet without a seat contributes empty text there; a seat is compared by its
            // object's name.
            string controller = $"{pet.canMove} {pet.seat?.Name} {pet.heldByRide} {pet.slidingToTarget} {pet.lifting} {pet.seated} {pet.driving}";
            return new Snapshot(panels, player.MyPet!.Transform.Position, controller, player.MyPet.invulnerable, player.MyPet.isDead, screen.apartmentIndex,
                player.Engine.Objects.FindObjectOfType<Cable_Ride>()!.riding);
        }
    }
}
