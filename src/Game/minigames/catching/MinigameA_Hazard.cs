using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;

namespace Pawland.Game.Minigames.Catching;

/// <summary>The miss line behind the pet: the first treat that reaches it ends the game; then it lets the rest pass.</summary>
public sealed class MinigameA_Hazard : Component
{
    public MinigameA_Manager? manager;
    public string missEffect = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Player) || other.GetComponent<MinigameA_Mover>() is null || other.GameObject.IsDestroyPending)
            return;
        Engine.Instantiate(missEffect, other.Transform.Position, Rotation.Euler(0f, 180f, 0f));
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        Engine.Destroy(other.GameObject);
        manager?.EndMinigame();
    }
}
