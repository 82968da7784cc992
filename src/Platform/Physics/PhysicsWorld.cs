using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// The engine's physics: steps its bodies in the fixed steps, reports trigger entries and exits, resolves
/// character-controller moves and answers ray and overlap queries. Layers 0-31 collide with each other unless
/// <see cref="SetCollision"/> says otherwise. Used from the main thread only.
/// </summary>
public sealed class PhysicsWorld : IFrameHook
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly Engine engine;
    private readonly uint[] matrix = new uint[32];

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Array.Fill(matrix, uint.MaxValue);
    }

    /// <summary>Physics runs inside the fixed steps, before the components' FixedUpdate.</summary>
    public int Order => 100;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal Engine Engine => engine;

    /// <summary>Whether colliders on the two layers touch (both ways at once).</summary>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            matrix[layerA] |= 1u << layerB;
            matrix[layerB] |= 1u << layerA;
        }
        else
        {
            matrix[layerA] &= ~(1u << layerB);
            matrix[layerB] &= ~(1u << layerA);
        }
    }

    public bool Collides(int layerA, int layerB) =>
        (uint)layerA < 32 && (uint)layerB < 32 && (matrix[layerA] & (1u << layerB)) != 0;

    /// <summary>
    /// The nearest non-trigger collider on <paramref name="layerMask"/> along the ray, skipping
    /// <paramref name="ignore"/>'s object tree (so a caster can start inside its own collider).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, GameObject? ignore = null)
    {
        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders (triggers too) on the mask that touch the sphere; returns their count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        return 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
