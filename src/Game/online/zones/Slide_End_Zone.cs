namespace Pawland.Game.Online;

/// <summary>A slide's last point: the gliding pet is let go.</summary>
public sealed class Slide_End_Zone : TownZone
{
    protected override void Entered(Online_Pet pet) => pet.GetComponent<Online_Pet_Controller>()?.EndSlide();
}
