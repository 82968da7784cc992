using Pawland.Platform.Core;

namespace Pawland.Platform.Animation;

/// <summary>
/// Named boolean and float parameters that game code sets and reads back; a model's rig reads them every
/// frame to pose itself (idle, walk, run, sleep ...). Unknown names read false or 0.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>Playback speed of the rig's motion; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyDictionary<string, bool> Bools => bools;

    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value) => bools[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;
}
