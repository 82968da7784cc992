namespace Pawland.Game.Minigames.Sprint;

/// <summary>The player's pet in the race; the manager sets its speed from the slider.</summary>
public sealed class Sprint_Player_Pet : Sprint_Runner
{
    public void StartPlayerRun() => Begin();

    public void StopPlayerRun() => End();
}
