/*
 * Looks both cameras up once at start, then each late update copies the view of an enabled one,
 * the first winning if both are on.
 */
using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Rendering;

namespace Pawland.Game.World;

/// <summary>Turns its object like whichever of the two tagged cameras is enabled (billboards that face the view).</summary>
public sealed class MatchActiveCamera : Component
{
    private Camera? first;
    private Camera? second;

    protected override void Start()
    {
        // Not repeated later, so a camera tagged after this point is not picked up.
        first = Engine.Objects.FindWithTag(GameTags.FirstCamera)?.GetComponent<Camera>();
        second = Engine.Objects.FindWithTag(GameTags.SecondCamera)?.GetComponent<Camera>();
    }

    protected override void LateUpdate()
    {
        // With neither camera enabled, the object keeps its last rotation.
        if (first.Exists() && first.IsActiveAndEnabled)
            Transform.Rotation = first.Transform.Rotation;
        else if (second.Exists() && second.IsActiveAndEnabled)
            Transform.Rotation = Rotation.LookRotation(second.Transform.Forward, second.Transform.Up);
    }
}
