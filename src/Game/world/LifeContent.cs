using Pawland.Game.Pet;
using Pawland.Platform.Resources;

namespace Pawland.Game.World;

/// <summary>Registers the textures of the home world's other animals: the strays' coats, the placed pets' skins and the quest giver's coat.</summary>
public static class LifeContent
{
    public static void Register(ResourceLibrary resources)
    {
        StraySkins.Register(resources);
        QuestGiverLook.Register(resources);
    }
}
