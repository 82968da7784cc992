namespace Pawland.Game.Online;

/// <summary>
/// Lies under the town's ground and puts the own pet that fell off back at the spawn point; a pet in a
/// vehicle falls too, so the driving tag counts here as well.
/// </summary>
public sealed class Online_Fall_Reset_Zone : TownZone
{
    protected override bool AnswersDriving => true;

    protected override void Entered(Online_Pet pet) => pet.MoveTo(Online_Pet_Spawner.SpawnPoint);
}
