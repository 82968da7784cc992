namespace Pawland.Game.Online;

/// <summary>Sends the own pet that walks in to the dead area.</summary>
public sealed class Teleport_Zone : TownZone
{
    protected override void Entered(Online_Pet pet) => pet.MoveTo(Online_Pet_Spawner.DeadArea);
}
