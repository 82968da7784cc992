using System.Diagnostics.CodeAnalysis;

namespace Pawland.Platform.Core;

public static class ObjectExtensions
{
    /// <summary>False for null and for an object that was destroyed (or is about to be at the frame's end).</summary>
    public static bool Exists([NotNullWhen(true)] this GameObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsDestroyPending;

    /// <summary>False for null and for a component that was removed or whose object was destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed && component.GameObject.Exists();
}
