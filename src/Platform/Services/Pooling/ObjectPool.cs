using System.Numerics;
using Pawland.Platform.Core;

namespace Pawland.Platform.Services.Pooling;

/// <summary>
/// Reuses short-lived effect objects made from model resources. A spawned object goes back to the pool after
/// its lifetime (game seconds): deactivated and kept, never destroyed, so the next spawn of the same path
/// takes it again. Pool objects live across scene loads.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<string, Stack<GameObject>> idle = new(StringComparer.Ordinal);
    private readonly List<(GameObject Obj, string Path, float Left)> live = new();

    public int IdleCount(string path) => idle.TryGetValue(path, out var stack) ? stack.Count : 0;

    public int LiveCount => live.Count;

    /// <summary>Places an effect; null when there is no model at the path.</summary>
    public GameObject? Spawn(string path, Vector3 position, Quaternion rotation, float lifetime)
    {
        GameObject? obj = null;
        if (idle.TryGetValue(path, out var stack))
        {
            while (stack.Count > 0 && obj is null)
            {
                var candidate = stack.Pop();
                if (candidate.Exists())
                    obj = candidate;
            }
        }
        obj ??= Engine.Instantiate(path, position, rotation, Transform);
        if (obj is null)
            return null;
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.SetActive(true);
        live.Add((obj, path, lifetime));
        return obj;
    }

    protected internal override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var (obj, path, left) = live[i];
            left -= dt;
            if (!obj.Exists())
            {
                live.RemoveAt(i);
                continue;
            }
            if (left > 0f)
            {
                live[i] = (obj, path, left);
                continue;
            }
            live.RemoveAt(i);
            obj.SetActive(false);
            if (!idle.TryGetValue(path, out var stack))
            {
                stack = new Stack<GameObject>();
                idle[path] = stack;
            }
            stack.Push(obj);
        }
    }
}
