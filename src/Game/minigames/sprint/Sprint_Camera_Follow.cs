using System.Numerics;

namespace Pawland.Game.Minigames.Sprint;

/// <summary>Follows the pet from behind and above, centred on the track.</summary>
public sealed class Sprint_Camera_Follow : MinigameCameraFollow
{
    protected override float Rate => 32f;

    protected override Vector3 Goal(Vector3 target) => new(0f, target.Y + 3f, target.Z - 3.2f);
}
