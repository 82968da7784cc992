namespace Pawland.Game.Minigames.Runner;

/// <summary>The sensor in front of the runner's pet: touching anything tagged as an obstacle ends the run, once.</summary>
public sealed class Runner_Pet_Hit_Sensor : ObstacleSensor
{
    public Minigame_Runner_Manager? manager;

    protected override void Hit() => manager?.EndRun();
}
