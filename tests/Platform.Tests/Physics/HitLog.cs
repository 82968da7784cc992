/*
 * Lets a test see what physics told one object: add it beside the controller or collider, run
 * frames, then read the lists, which keep callback order and grow until the test ends.
 */
using Pawland.Platform.Core;
using Pawland.Platform.Physics;

namespace Pawland.Platform.Tests.Physics;

/// <summary>Records the controller hits and trigger callbacks its object receives.</summary>
internal sealed class HitLog : Component
{
    public List<ControllerHit> Hits { get; } = new();

    public List<string> Triggers { get; } = new();

    protected internal override void OnControllerHit(ControllerHit hit) => Hits.Add(hit);

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Triggers.Add("exit " + other.Name);
}
