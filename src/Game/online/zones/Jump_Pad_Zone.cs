namespace Pawland.Game.Online;

/// <summary>Lifts the own pet that steps on it.</summary>
public sealed class Jump_Pad_Zone : TownZone
{
    protected override void Entered(Online_Pet pet) => pet.GetComponent<Online_Pet_Controller>()?.StartJumpPadLift();
}
