using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Game.Minigames.Ball;

/// <summary>
/// Looks down on the field from high behind the pet, following it sideways too, and eases more slowly. It looks
/// a little ahead of the pet, and no farther than halfway to the goal: pushing toward the goal, the pet and the
/// goal are both in view, the pet below the middle, and the camera never looks past the end of the field.
/// </summary>
public sealed class Goal_Camera_Follow : MinigameCameraFollow
{
    /// <summary>How far ahead of the pet the camera looks, on the ground.</summary>
    public const float LookAhead = 1.5f;

    /// <summary>The goal the game is played toward; without it the camera looks ahead without bound.</summary>
    public Transform? goal;

    protected override float Rate => 4f;

    protected override Vector3 Goal(Vector3 target) => new(target.X, target.Y + 8f, target.Z - 4f);

    protected override Vector3? LookPoint(Vector3 target)
    {
        float ahead = LookAhead;
        if (goal is not null && !goal.GameObject.IsDestroyed)
            ahead = Math.Clamp((goal.Position.Z - target.Z) / 2f, 0f, LookAhead);
        float z = target.Z + ahead;
        return new Vector3(cameraTransform!.Position.X, 0f, z);
    }
}
