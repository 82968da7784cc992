using System.Numerics;

namespace Pawland.Game.Minigames.Runner;

/// <summary>A side view: the camera keeps level with the pet's z, beside the course.</summary>
public sealed class Runner_Camera_Follow : MinigameCameraFollow
{
    protected override float Rate => 32f;

    protected override Vector3 Goal(Vector3 target) => new(0f, 1f, target.Z);
}
