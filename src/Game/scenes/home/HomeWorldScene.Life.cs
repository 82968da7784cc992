using System.Numerics;
using Pawland.Game.Content;
using Pawland.Game.Core;
using Pawland.Game.Pet;
using Pawland.Game.World;
using Pawland.Platform.Animation;
using Pawland.Platform.Core;
using Pawland.Platform.Navigation;
using Pawland.Platform.Physics;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// The home world's life, after the screen is in place: the two strays with their signs, the quest giver, the
/// daily coins, the reward creature, the roaming and placed pets, the day-night sky with its lamps, and the
/// walkable grid they all walk on, baked as the scene's last loading step.
/// </summary>
internal sealed partial class HomeWorldScene
{
    /// <summary>Where the strays rest: on the lawn beside the cottage's walk, where a player sees them on arrival.</summary>
    public static readonly Vector3 StraySpot = new(-5f, 0f, 131.6f);

    /// <summary>The creature starts beside the cottage, in sight of the spawn, and trots off from there.</summary>
    public static readonly Vector3 CreatureStart = new(4.5f, 0f, 135f);

    public static readonly Vector3[] CoinSpots =
    [
        new(0.8f, 0, 133.2f), new(-12f, 0, 122.5f), new(0f, 0, 100f), new(0f, 0, 60f), new(-24f, 0, 78f),
        new(24f, 0, 78f), new(-28f, 0, 18f), new(26f, 0, 18f), new(16f, 0, -19f), new(0f, 0, -30f),
    ];

    public static readonly Vector3[] RoamingStarts = [new(1f, 0, 108f), new(-1f, 0, 92f), new(1f, 0, 52f), new(-10f, 0, 78f), new(10f, 0, 18f)];

    /// <summary>Placed pets: race, skin kind and number, place, facing and pose.</summary>
    private static readonly (string Race, int Kind, int Number, Vector3 At, float Yaw, string Pose)[] PlacedPets =
    [
        (PetRaces.Second, 0, 6, new(-8.6f, 0.15f, 131.4f), 160f, PetAnimatorFlags.Sleep),
        (PetRaces.First, 1, 3, new(-20f, 0f, 82.5f), 200f, PetAnimatorFlags.Sit),
        (PetRaces.Second, 0, 2, new(10f, 0f, 22f), 150f, PetAnimatorFlags.Sit),
        (PetRaces.First, 1, 9, new(22f, 0f, -14.5f), 180f, PetAnimatorFlags.Sit),
    ];

    private void BuildLife()
    {
        BuildStrays();
        BuildQuestGiver();
        for (int i = 0; i < CoinSpots.Length; i++)
            RewardModels.Coin(engine, i, CoinSpots[i]);
        RewardModels.Creature(engine, CreatureStart).GetComponent<Cyber_Dog>()!.worldButtons = buttons;
        for (int i = 0; i < RoamingStarts.Length; i++)
            NpcPets.Roaming(engine, i % 2 == 0 ? PetRaces.First : PetRaces.Second, i, RoamingStarts[i]);
        for (int i = 0; i < PlacedPets.Length; i++)
        {
            var (race, kind, number, at, yaw, pose) = PlacedPets[i];
            NpcPets.Placed(engine, race, kind, number, at, yaw, pose);
        }
        HomeSky.Install(context, LampPositions());
        context.AddBakeStep(c => NavigationWorld.BakeInSteps(c, HomeNavigation.Bounds, HomeNavigation.CellSize, BakeOrder.Navigation), BakeOrder.Navigation);
    }

    private void BuildStrays()
    {
        var first = StrayPetBuilder.Build(engine, PetRaces.First, StraySpot, ui);
        var second = StrayPetBuilder.Build(engine, PetRaces.Second, StraySpot, ui);
        if (buttons is not null)
            buttons.strayPets = [first.GameObject, second.GameObject];
        for (int index = HomeSigns.StrayName; index <= HomeSigns.StrayFullness; index++)
        {
            var sign = context.Create("Sign" + index);
            sign.Transform.Position = StraySpot + new Vector3(0f, Homeless_Pet.SignHeight, 0f);
            var text = sign.AddComponent(new WorldText { Size = index == HomeSigns.StrayName ? 0.42f : 0.32f, Color = Rgba.Hex("#4a3b73"), OutlineColor = new Rgba(1, 1, 1, 0.95f) });
            if (ui is not null)
                ui.textMeshes[index] = text;
        }
    }

    private void BuildQuestGiver()
    {
        var at = HomeLayout.QuestGiverSpot + new Vector3(0f, 0.2f, 0f);
        // facing the avenue, where the pet comes from
        var giver = NpcPets.Bare(engine, PetRaces.Second, "QuestGiver", at, 180f);
        giver.Transform.LocalScale = new Vector3(1.6f);
        giver.GetComponent<Animator>()?.SetBool(PetAnimatorFlags.Sit, true);
        PetDressing.PlaceOn(engine, ItemPaths.Path(ItemCategory.Hat, 4), PetDressing.FindPoint(giver.Transform, PetRaces.Second, PetBones.Hat));
        giver.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.6f, 0.6f), Center = new Vector3(0f, 0.3f, 0f) });
        var component = giver.AddComponent(new Daily_Quest_Giver { giverId = 0, hud = ui, sign = ui?.textMeshes[HomeSigns.Quest] });
        giver.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.95f, Center = new Vector3(0f, 0.3f, 0f) });
        if (buttons is not null)
            buttons.questGiver = component.GameObject;
    }

    /// <summary>Lamp posts a step off the paths: by the cottage's walk, along the avenue, the three streets, the green and the east area.</summary>
    private static List<Vector3> LampPositions()
    {
        var lamps = new List<Vector3>();
        for (int i = 0; i * 16f - 36f <= 112f; i++)
            lamps.Add(new Vector3(i % 2 == 0 ? 3.7f : -3.7f, 0f, i * 16f - 36f));
        foreach (float x in new[] { -34f, -24f, -8f, 8f, 26f })
        {
            lamps.Add(new Vector3(x, 0f, 81.3f));
            lamps.Add(new Vector3(x + 6f, 0f, 14.7f));
        }
        lamps.Add(new Vector3(12f, 0f, -15.7f));
        lamps.Add(new Vector3(28f, 0f, -15.7f));
        lamps.Add(new Vector3(-6f, 0f, 132.8f));
        lamps.Add(new Vector3(2.2f, 0f, 132.8f));
        lamps.Add(new Vector3(-20f, 0f, 126.3f));
        lamps.Add(new Vector3(-8f, 0f, 118.8f));
        lamps.Add(new Vector3(17f, 0f, 118.8f));
        lamps.Add(new Vector3(80.8f, 0f, 120f));
        lamps.Add(new Vector3(80.8f, 0f, 132f));
        lamps.Add(new Vector3(99.3f, 0f, 130f));
        return lamps;
    }
}
