using System.Numerics;
using Jitter2;
using Pawland.Platform.Core;

namespace Pawland.Platform.Physics;

/// <summary>
/// The engine's physics: steps its bodies in the fixed steps, reports trigger entries and exits, resolves
/// character-controller moves and answers ray and overlap queries. Layers 0-31 collide with each other unless
/// <see cref="SetCollision"/> says otherwise. Used from the main thread only; stepping is single-threaded, so
/// a run repeats exactly.
/// </summary>
public sealed partial class PhysicsWorld : IFrameHook, IDisposable
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly Engine engine;
    private readonly uint[] matrix = new uint[32];
    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private bool disposed;
    private readonly TriggerPairs triggers = new();
    private readonly CharacterMover mover;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Array.Fill(matrix, uint.MaxValue);
        mover = new CharacterMover(this);
    }

    /// <summary>Physics runs inside the fixed steps, before the components' FixedUpdate.</summary>
    public int Order => 100;

    /// <summary>Pulls dynamic bodies with gravity and character controllers' gravity moves, in units/s².</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null)
                world.Gravity = value;
        }
    }

    /// <summary>Fixed steps run so far (none while the time scale is 0).</summary>
    public long StepCount { get; private set; }

    internal Engine Engine => engine;

    /// <summary>The engine's world, made when the first body joins (an engine without physics holds no memory for it).</summary>
    internal World Jitter
    {
        get
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (world is null)
            {
                world = new World { Gravity = gravity };
                world.BroadPhaseFilter = new PairFilter(this, triggers);
            }
            return world;
        }
    }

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

    /// <summary>A layer mask holding the given layers.</summary>
    public static int MaskOf(params int[] layers)
    {
        int mask = 0;
        foreach (var layer in layers)
        {
            CheckLayer(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    void IFrameHook.FixedStep(Engine engine, float step)
    {
        if (step <= 0f || !float.IsFinite(step) || disposed)
            return;
        StepCount++;
        Flush();
        if (world is null)
            return;
        SyncBeforeStep(step);
        world.Step(step, multiThread: false);
        WriteBackAfterStep();
        triggers.EndStep();
    }

    /// <summary>Frees the physics engine's memory, which the garbage collector does not; the host calls it when done with the engine.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        // nothing may reach into the freed bodies afterwards
        foreach (var list in new[] { statics, moving, controllers })
        {
            foreach (var body in list)
            {
                foreach (var collider in body.Colliders)
                    collider.Body = null;
                if (body.Owner is { } owner)
                    owner.Body = null;
            }
        }
        world?.Dispose();
        world = null;
        pending.Clear();
        pendingSet.Clear();
        statics.Clear();
        moving.Clear();
        controllers.Clear();
    }

    void IFrameHook.AfterFixedStep(Engine engine) => triggers.Dispatch(engine);

    /// <summary>Two colliders are parts of one object tree when one's object is the other's or below it.</summary>
    internal static bool SameTree(Collider a, Collider b)
    {
        var ta = a.Transform;
        var tb = b.Transform;
        return ta.IsChildOf(tb) || tb.IsChildOf(ta);
    }

    internal Vector3 MoveController(CharacterController controller, Vector3 motion)
    {
        if (disposed)
        {
            controller.Transform.Position += motion;
            return motion;
        }
        Flush();
        return mover.Move(controller, motion);
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= 32)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
