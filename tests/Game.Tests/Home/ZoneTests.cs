/*
 * Checks what the zones do to panels, banner, pet and camera when something enters or leaves them.
 * The tests call Enter and Leave directly, mostly without running a frame in between, so the
 * effects have to happen inside the handlers. What a zone does depends on the visitor's tag, which
 * some tests change first. Theory rows name a zone by its type name, and Find turns that name into
 * the object in the scene.
 */
using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.World;
using Pawland.Platform.Core;

namespace Pawland.Game.Tests.Home;

/// <summary>The zones placed in the home world, entered and left by calling their trigger handlers as the physics world would.</summary>
public sealed class ZoneTests
{
    /// <summary>
    /// Zone type, the panel it opens and whether it hides the banner; the online portal is the one
    /// row that leaves the banner up.
    /// </summary>
    public static TheoryData<string, int, bool> Places => new()
    {
        { nameof(Feature_Entrance_Zone), HomePanels.BarberShop, true },
        { nameof(Exp_Store_Zone), HomePanels.ExperienceStore, true },
        { nameof(Minigames_Zone), HomePanels.Minigames, true },
        { nameof(Fashion_Shop_Zone), HomePanels.FashionShop, true },
        { nameof(VIP_Store_Zone), HomePanels.VipStore, true },
        { nameof(Online_Town_Portal_Zone), HomePanels.GoOnline, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_opens_its_window_over_the_hud_and_leaving_restores_both(string zone, int panel, bool hidesBanner)
    {
        using var bed = new HomeBed();
        var place = Find(bed, zone);
        var banner = bed.Ui.bannerPanels[0]!;

        place.Enter(bed.Pet);

        Assert.True(bed.Shown(panel));
        Assert.False(bed.Shown(HomePanels.Main));
        Assert.Equal(!hidesBanner, banner.ActiveSelf);
        // Leaving has to undo all three changes: the window closes, and the main panel and the
        // banner return.
        place.Leave(bed.Pet);
        Assert.False(bed.Shown(panel));
        Assert.True(bed.Shown(HomePanels.Main));
        Assert.True(banner.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(VIP_Store_Zone), false)]
    [InlineData(nameof(Fashion_Shop_Zone), true)]
    public void The_vip_store_closes_the_places_menu_and_the_fashion_shop_leaves_it(string zone, bool stillOpen)
    {
        using var bed = new HomeBed();
        // The menu must be open beforehand, or the row that expects it closed would pass without
        // the zone doing anything.
        bed.Buttons.Button_Show_Pause_Menu();

        Find(bed, zone).Enter(bed.Pet);

        Assert.Equal(stillOpen, bed.Shown(HomePanels.Places));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(HomeBed.PetName, false)]
    public void A_shop_shows_the_item_view_unless_a_tamed_stray_can_be_dressed_too(string strayOwner, bool itemView)
    {
        // The second row stores the pet's own name as the stray's owner, which makes the stray one
        // that can be dressed, so the shop asks first which pet is meant.
        using var bed = new HomeBed(slot: store => store.SetString(StoredKeys.StrayOwner(0), strayOwner));

        bed.Zone<Fashion_Shop_Zone>().Enter(bed.Pet);

        Assert.Equal(itemView, bed.Shown(HomePanels.FashionItemView));
        Assert.Equal(!itemView, bed.Shown(HomePanels.FashionPetChoice));
    }

    [Fact]
    public void Spots_show_their_buttons_and_the_food_bowl_becomes_where_the_pet_looks_to_eat()
    {
        using var bed = new HomeBed();
        var bowl = bed.Zone<Food_Bowl_Zone>();

        // The three spots are entered without leaving any, so their buttons have to be able to
        // show side by side, and the main panel stays up, unlike in a shop.
        bowl.Enter(bed.Pet);
        bed.Zone<Pet_Action_Zone>().Enter(bed.Pet);
        bed.Zone<Pet_Action_Zone_2>().Enter(bed.Pet);

        Assert.True(bed.Shown(HomePanels.FoodBowl) && bed.Shown(HomePanels.SleepSpot) && bed.Shown(HomePanels.PottySpot));
        Assert.True(bed.Shown(HomePanels.Main));
        Assert.Same(bowl.Transform, bed.Buttons.foodPoint);
        bed.Buttons.Button_Eat();
        // The pet turns about the upright axis, so height is removed from the direction. That
        // shortens the vector, hence the second Normalize below; a dot product above 0.99 allows
        // about 8 degrees of error.
        var facing = Vector3.Normalize(bowl.Transform.Position - bed.PetPosition) * new Vector3(1, 0, 1);
        Assert.True(Vector3.Dot(bed.Pet.Transform.Forward, Vector3.Normalize(facing)) > 0.99f);
        bowl.Leave(bed.Pet);
        Assert.False(bed.Shown(HomePanels.FoodBowl));
    }

    [Fact]
    public void The_pads_send_the_pet_between_the_two_areas_with_the_camera()
    {
        using var bed = new HomeBed();
        var camera = bed.Engine.Objects.FindWithTag(GameTags.FirstCamera)!;

        bed.Zone<Town_Teleport_A>().Enter(bed.Pet);
        Assert.Equal(new Vector3(90, 1, 128), bed.PetPosition);
        // The camera is moved by the handler itself, 4 units above the pet's arrival point; no
        // frame has run in which it could have followed.
        Assert.Equal(new Vector3(90, 5, 128), camera.Transform.Position);
        bed.Zone<Town_Teleport_B>().Enter(bed.Pet);
        Assert.Equal(new Vector3(-2, 1, 130), bed.PetPosition);
    }

    [Theory]
    [InlineData(GameTags.Pet)]
    [InlineData(GameTags.Driving)]
    [InlineData(GameTags.Player)]
    public void The_fall_reset_brings_a_fallen_pet_back_to_the_spawn(string tag)
    {
        using var bed = new HomeBed();
        // The reset has to accept a riding pet as well as one on foot, so it runs once for each of
        // the three tags.
        bed.Pet.Tag = tag;
        bed.Pet.Transform.Position = new Vector3(60, -25, 0);

        bed.Zone<Fall_Reset_Zone>().Enter(bed.Pet);

        Assert.Equal(WorldPetSpawner.SpawnPoint, bed.PetPosition);
    }

    [Fact]
    public void A_driving_pet_opens_nothing_and_an_untagged_visitor_is_not_reset()
    {
        using var bed = new HomeBed();
        // Setting the tag is enough to count as driving here; no vehicle is mounted.
        bed.Pet.Tag = GameTags.Driving;
        bed.Zone<Minigames_Zone>().Enter(bed.Pet);
        Assert.False(bed.Shown(HomePanels.Minigames));

        // Starts at the same depth as the fallen pet, so its missing tag is what keeps it from
        // being moved.
        var crate = bed.Engine.CreateObject("Stone");
        crate.Transform.Position = new Vector3(0, -25, 0);
        bed.Zone<Fall_Reset_Zone>().Enter(crate);
        Assert.Equal(new Vector3(0, -25, 0), crate.Transform.Position);
    }

    /// <summary>
    /// Matches the exact type name. Single throws when the world holds no such zone or more than
    /// one, so a missing or doubled zone fails the test here.
    /// </summary>
    private static WorldZone Find(HomeBed bed, string zone) =>
        bed.Engine.Objects.FindObjectsOfType<WorldZone>().Single(z => z.GetType().Name == zone);
}
