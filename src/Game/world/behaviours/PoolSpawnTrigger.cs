using System.Numerics;
using Pawland.Platform.Core;
using Pawland.Platform.Mathematics;
using Pawland.Platform.Physics;
using Pawland.Platform.Services.Pooling;

namespace Pawland.Game.World;

/// <summary>Drops a pooled effect flat on the ground where a collider of the configured tag enters (footprints, splashes).</summary>
public sealed class PoolSpawnTrigger : Component
{
    public string effectPath = "";
    public string triggerTag = "";
    public float effectLifetime = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(triggerTag))
            SpawnFor(other.Transform.Position);
    }

    /// <summary>Places the effect under a point: its x and z, this object's height plus a little.</summary>
    public GameObject? SpawnFor(Vector3 point)
    {
        var pool = Engine.Objects.FindObjectOfType<ObjectPool>();
        if (pool is null || effectPath.Length == 0)
            return null;
        var position = new Vector3(point.X, Transform.Position.Y + 0.05f, point.Z);
        return pool.Spawn(effectPath, position, Rotation.Euler(-90f, 0f, 0f), effectLifetime);
    }
}
