using Pawland.Platform.Core;

namespace Pawland.Game.Online;

/// <summary>A point of a slide: a pet gliding onto it glides on toward <see cref="target"/>.</summary>
public sealed class Slide_Target_Zone : TownZone
{
    public Transform? target;

    protected override void Entered(Online_Pet pet)
    {
        if (target is not null && pet.GetComponent<Online_Pet_Controller>() is { } controller)
            controller.SetSlideTarget(target);
    }
}
