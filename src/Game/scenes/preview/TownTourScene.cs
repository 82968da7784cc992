using System.Numerics;
using Pawland.Game.Core;
using Pawland.Game.Online;
using Pawland.Game.World;
using Pawland.Platform.Core;
using Pawland.Platform.Rendering;
using Pawland.Platform.Scenes;

namespace Pawland.Game.Scenes;

/// <summary>
/// The online town's place without a room, for looking at it: the rides turning, the day-night sky at the
/// clock's hour (with the desktop program's --clock), and a camera that steps through the places a pet goes
/// (Space or the right arrow for the next, the left arrow for the one before), with a pet standing there.
/// </summary>
internal static class TownTourScene
{
    public static void Build(SceneContext context)
    {
        var town = TownPlace.Build(context);
        town.SetRidesMoving(true);
        // the tour always follows the clock; a settings object that never starts holds the switch
        var settings = context.Create("TourSettings");
        settings.SetActive(false);
        if (town.Sky is { } sky)
            sky.Switcher.settings = settings.AddComponent(new Manager_Settings { dayNightSetting = Manager_Settings.On });

        var cameraObject = context.Create("Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.AddComponent(new Camera { FieldOfView = 52f, Far = 90f });
        var pet = NpcPets.Bare(context.Engine, PetRaces.First, "TourPet", Online_Pet_Spawner.SpawnPoint);
        cameraObject.AddComponent(new TownTourCamera { pet = pet.Transform });
    }
}
