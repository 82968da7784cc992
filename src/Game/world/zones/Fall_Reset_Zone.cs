using Pawland.Game.Core;
using Pawland.Platform.Core;

namespace Pawland.Game.World;

/// <summary>
/// Lies under the whole world and puts a pet that fell out back at the spawn point. It answers the minigames'
/// player tag and, so that the home world's own pet is caught too, the pet tag and the driving tag.
/// </summary>
public sealed class Fall_Reset_Zone : WorldZone
{
    protected override bool Answers(GameObject obj) =>
        obj.CompareTag(GameTags.Player) || obj.CompareTag(GameTags.Pet) || obj.CompareTag(GameTags.Driving);

    protected override void Entered(GameObject visitor) => Teleport(visitor, WorldPetSpawner.SpawnPoint);
}
