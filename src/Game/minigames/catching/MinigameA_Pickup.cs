using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Catching;

/// <summary>
/// The catcher that rides on the pet. It takes only launched treats (never the ground or the pet itself);
/// catches are worth 2, then 3 from the 11th, then 4 from the 22nd.
/// </summary>
public sealed class MinigameA_Pickup : Component
{
    public const int FirstPoints = 2;
    public const int MostPoints = 4;
    public const int CatchesPerStep = 11;

    public MinigameA_Manager? manager;
    public string catchEffect = "";
    public int catches;
    public int pointsPerCatch = FirstPoints;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<MinigameA_Mover>() is null || other.GameObject.IsDestroyPending)
            return;
        Engine.Instantiate(catchEffect, other.Transform.Position, Rotation.Euler(0f, 180f, 0f));
        Count();
        Engine.Destroy(other.GameObject);
    }

    /// <summary>Counts one catch and gives its points to the manager.</summary>
    public void Count()
    {
        catches++;
        if (catches % CatchesPerStep == 0 && pointsPerCatch < MostPoints)
            pointsPerCatch++;
        manager?.AddScore(pointsPerCatch);
    }
}
