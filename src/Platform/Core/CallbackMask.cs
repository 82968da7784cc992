/*
 * Finds by reflection which per-frame callbacks a component type overrides and caches the answer
 * per type as combined bit flags, which Component.Attach reads through Of.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pawland.Platform.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the engine calls only those.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    /// <summary>
    /// True when the two share any bit, so asking for None gives false.
    /// </summary>
    public static bool Has(this CallbackMask mask, CallbackMask flag) => (mask & flag) != 0;

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Component.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the callbacks are protected internal. The lookup finds the
        // most derived version, so an override inherited from an intermediate base class counts
        // too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
