namespace Pawland.Game.Minigames.Steering;

/// <summary>The steering pet's hit sensor: touching anything tagged as an obstacle ends the game, once.</summary>
public sealed class MinigameC_Hazard : ObstacleSensor
{
    public MinigameC_Manager? manager;

    protected override void Hit() => manager?.EndMinigame();
}
