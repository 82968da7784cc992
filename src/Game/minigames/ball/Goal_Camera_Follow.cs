using System.Numerics;

namespace Pawland.Game.Minigames.Ball;

/// <summary>Looks down on the field from high behind the pet, following it sideways too, and eases more slowly.</summary>
public sealed class Goal_Camera_Follow : MinigameCameraFollow
{
    protected override float Rate => 4f;

    protected override Vector3 Goal(Vector3 target) => new(target.X, target.Y + 8f, target.Z - 4f);
}
