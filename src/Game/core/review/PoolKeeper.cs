using Pawland.Platform.Core;

namespace Pawland.Game.Core;

/// <summary>Keeps the object that holds the object pool (short-lived effects) alive across scene loads.</summary>
public sealed class PoolKeeper : Component
{
    protected override void Start() => Engine.KeepAcrossLoads(GameObject);
}
